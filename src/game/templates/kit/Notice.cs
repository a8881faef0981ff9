namespace Velkarion;

/// <summary>A line that shows for a moment near the bottom of the screen, and takes no input.</summary>
public sealed class Notice : Component
{
    private const float Seconds = 2.2f, FadeSeconds = 0.2f;

    private float age;

    public static SceneObject Show(string key)
    {
        var tick = Kit.Icon("icon", "icon_check", 36, Palette.Good);
        var plate = Kit.Card("Plate", 560, 84, chosen: true).At(0, -560).With(
            tick,
            Kit.Text("Label", key, 28, 460).With(new IconBesideText(tick)));
        return Overlay.Show("Notice", OverlayDepth.Notice, plate, new Notice());
    }

    protected override void OnCreate() => Object.Widget!.Alpha = 0;

    protected override void OnFrame()
    {
        age += Time.RealDelta;
        Object.Widget!.Alpha = Math.Clamp(MathF.Min(age, Seconds - age) / FadeSeconds, 0, 1);
        if (age >= Seconds)
            Object.Destroy();
    }
}
