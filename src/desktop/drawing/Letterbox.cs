namespace Velkarion.Desktop;

/// <summary>Where the game's screen lies in a target of another shape: scaled evenly and centred, with bars beside it.</summary>
internal readonly record struct Letterbox(Vector2 Offset, float Scale)
{
    public static Letterbox Fit(Vector2 screen, Vector2 target)
    {
        float scale = MathF.Min(target.X / screen.X, target.Y / screen.Y);
        return new(Vector2.Round((target - screen * scale) / 2), scale);
    }

    public Vector2 ToTarget(Vector2 onScreen) => Offset + onScreen * Scale;

    public Vector2 ToScreen(Vector2 onTarget) => (onTarget - Offset) / Scale;
}
