namespace Velkarion.Engine;

/// <summary>
/// Everything outside that a <see cref="World"/> stands on. Seed, clock and input decide all that happens in it.
/// </summary>
public sealed record Platform
{
    public required IResourceFiles Files { get; init; }
    public required IPreferences Preferences { get; init; }
    public required ILog Log { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public IAudioDevice? Audio { get; init; }
    public ITextMeasurer Text { get; init; } = new RoughTextMeasurer();
    public int Seed { get; init; }
    public Vector2 ScreenSize { get; init; } = new(720, 1280);

    /// <summary>Lets an exception in a hook or routine end the frame and reach the caller, instead of only logging it.</summary>
    public bool FailFast { get; init; }
}
