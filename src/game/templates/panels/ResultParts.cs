namespace Velkarion;

/// <summary>What the panels at the end of play have in common.</summary>
internal static class ResultParts
{
    /// <summary>The row "time_ad": what is about to happen, and the seconds left in a turning ring.</summary>
    public static SceneObject Countdown(Action elapsed) => Kit.Group("time_ad",
        Kit.Sliced("plate", "kit_pill", 420, 56),
        Kit.Icon("icon", "icon_ad", 36, Palette.Good).At(-170, 0),
        Kit.Text("caption", "ad_countdown", Kit.SmallSize, 280, Palette.SoftText),
        Kit.Icon("ring", "result_ring", 68).At(182, 0).With(new RotationTween(0, -360, 1) { Style = TweenStyle.Loop }),
        Kit.Value("Label", "", 30, 44).At(182, 0)).With(new AdCountdown(elapsed));

    /// <summary>Plays once, in real time, whenever its object is shown.</summary>
    public static ClipPlayer Entrance(params Track[] tracks) => Kit.Playing(new("entrance", tracks));
}
