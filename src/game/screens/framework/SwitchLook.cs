namespace Velkarion;

public static class SwitchLook
{
    /// <summary>Sets the toggle of a <see cref="Kit.SwitchRow"/> and shows the picture that goes with it.</summary>
    public static void Show(this Toggle toggle, bool on)
    {
        toggle.Value = on;
        toggle.Object.Find("Btnimg").SetActive(on);
        toggle.Object.Find("img_off").SetActive(!on);
    }
}
