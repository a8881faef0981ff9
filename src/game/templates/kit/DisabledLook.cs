namespace Velkarion;

/// <summary>
/// Shows that a button is unavailable: while its <see cref="Button"/> is disabled or its "cover" is shown, a face from the kit
/// turns grey. With no cover to dim it, it fades as well.
/// </summary>
public sealed class DisabledLook : Component
{
    private const float FadedAlpha = 0.6f;

    private Button button = null!;
    private SceneObject? cover;
    private Sprite? face;
    private string faceInColour = "";
    private List<Widget> inked = [];
    private (bool Disabled, bool Covered) shown;

    protected override void OnCreate()
    {
        (button, cover) = (Object.Get<Button>(), Object.TryFind("cover"));
        face = Object.GetAll<Sprite>().Find(sprite => sprite.Object.Name == "Btnimg" && Greyed(sprite.SpriteName) != null);
        inked = Object.GetAll<Widget>().FindAll(widget => widget.Color == Palette.Ink);
    }

    protected override void OnLateFrame()
    {
        (bool Disabled, bool Covered) now = (!button.Enabled, cover is { ActiveSelf: true });
        if (now == shown)
            return;

        Object.Widget!.Alpha = now is (true, false) ? FadedAlpha : 1;
        if (face != null && (now == default || shown == default))
            Paint(face, grey: now != default);
        shown = now;
    }

    private void Paint(Sprite sprite, bool grey)
    {
        if (grey)
            faceInColour = sprite.SpriteName;
        sprite.SpriteName = grey ? Greyed(faceInColour) ?? faceInColour : faceInColour;

        // Dark ink cannot be read on grey.
        foreach (var widget in inked)
            widget.Color = grey ? Palette.SoftText : Palette.Ink;
    }

    private static string? Greyed(string face) =>
        face.StartsWith("kit_button_", StringComparison.Ordinal) ? "kit_button_grey"
        : face.StartsWith("kit_knob_", StringComparison.Ordinal) ? "kit_knob_grey"
        : null;
}
