namespace Velkarion.Desktop;

/// <summary>Turns real time into whole frames of logic, sixty a second whatever the display does. All in seconds.</summary>
internal sealed class FramePacer
{
    /// <summary>Time beyond this many frames in one picture is given up, so that the game does not rush after a stall.</summary>
    private const int MostFramesAtOnce = 4;

    /// <summary>A frame may run this early, so that the jitter of a 60 Hz display does not make frames come in twos.</summary>
    private const double Slack = 0.002;

    private const double FrameLength = 1.0 / GameTime.FramesPerSecond;

    private double owed;

    public double UntilNextFrame => Math.Max(0, FrameLength - owed);

    /// <summary>How many frames to run for the time that has passed since the last call.</summary>
    public int Advance(double elapsed)
    {
        owed = Math.Min(owed + elapsed, MostFramesAtOnce * FrameLength);
        int frames = (int)((owed + Slack) / FrameLength);
        owed -= frames * FrameLength;
        return frames;
    }
}
