namespace Velkarion.Engine;

/// <summary>All in seconds. "Real" time is counted in frames too; it only ignores <see cref="Scale"/>.</summary>
public sealed class GameTime
{
    public const int FramesPerSecond = 60;
    public const float FrameLength = 1f / FramesPerSecond;

    /// <summary>0 stands still, 1 is normal. A change counts at once, for the rest of the frame too.</summary>
    public float Scale { get; set; } = 1;

    public float Delta => FrameLength * Scale;
    public float RealDelta => FrameLength;
    public double Now { get; private set; }
    public double RealNow => (double)Frame / FramesPerSecond;
    public long Frame { get; private set; }

    internal void BeginFrame(bool held)
    {
        Frame++;
        if (!held)
            Now += Delta;
    }
}
