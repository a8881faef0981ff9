namespace Velkarion.Engine;

/// <summary>What a routine yields: the thing it waits for before its next stretch runs.</summary>
public readonly struct Wait
{
    private Wait(float seconds, bool inRealTime, FrameTask? task) => (Duration, InRealTime, Task) = (seconds, inRealTime, task);

    /// <summary>The next frame, also while time stands still.</summary>
    public static Wait Frame => default;

    internal float Duration { get; }
    internal bool InRealTime { get; }
    internal FrameTask? Task { get; }

    /// <summary>Scaled time: stands still while paused, hurries during a speed-up.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false, null);

    public static Wait RealSeconds(float seconds) => new(seconds, true, null);

    /// <summary>
    /// The end of another routine, however it ends. In scaled time the waiter goes on only in a frame in which time runs, so
    /// nothing behind a pause takes a step; in real time, in the frame that the other routine ends.
    /// </summary>
    public static Wait For(FrameTask task, bool inRealTime = false) => new(0, inRealTime, task);
}
