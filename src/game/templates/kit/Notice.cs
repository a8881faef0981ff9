namespace Velkarion;

/// <summary>
/// A text that shows for a while near the bottom of the screen, over whatever scene is up, and takes no input. One that comes
/// while others show stands above them.
/// </summary>
public sealed class Notice : Component
{
    private const float FadeSeconds = 0.2f, FontSize = 28, TextWidth = 460, Gap = 12;

    /// <summary>The plate's height less that of one line of text.</summary>
    private const float Margin = 84 - FontSize * 1.6f;

    /// <summary>Where the lowest plate ends, a little above the screen's bottom edge.</summary>
    private const float Bottom = -602;

    private readonly float seconds;
    private float age;

    /// <summary>Where the plate ends above.</summary>
    private float top;

    private Notice(float seconds) => this.seconds = seconds;

    /// <summary>That what the player asked for is done: one line, for a moment.</summary>
    public static SceneObject Show(string key) =>
        Show(key, Kit.Icon("icon", "icon_check", 36, Palette.Good), lines: 1, chosen: true, seconds: 2.2f);

    /// <summary>That something has gone wrong which the player should know of: up to two lines, long enough to read.</summary>
    public static SceneObject Warn(string key) =>
        Show(key, Kit.Icon("icon", "icon_warning", 36, Palette.Danger), lines: 2, chosen: false, seconds: 6);

    protected override void OnCreate() => Object.Widget!.Alpha = 0;

    protected override void OnFrame()
    {
        age += Time.RealDelta;
        Object.Widget!.Alpha = Math.Clamp(MathF.Min(age, seconds - age) / FadeSeconds, 0, 1);
        if (age >= seconds)
            Object.Destroy();
    }

    private static SceneObject Show(string key, SceneObject icon, int lines, bool chosen, float seconds)
    {
        var text = Kit.Text("Label", key, FontSize, TextWidth).With(new IconBesideText(icon));
        var label = text.Get<Label>();
        (label.Height, label.Wraps) = (label.Height * lines, lines > 1);

        float height = label.Height + Margin;
        float bottom = World.Current.All<Notice>().Select(shown => shown.top + Gap).DefaultIfEmpty(Bottom).Max();
        var notice = new Notice(seconds) { top = bottom + height };
        var plate = Kit.Card("Plate", 560, height, chosen).At(0, bottom + height / 2).With(icon, text);
        return Overlay.Show("Notice", OverlayDepth.Notice, plate, notice);
    }
}
