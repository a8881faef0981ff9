namespace Velkarion.Engine;

/// <summary>A running routine: an iterator of <see cref="Wait"/>s that the world resumes after the per-frame hooks.</summary>
public sealed class FrameTask
{
    /// <summary>Lets sixty frames count as a full second whichever way their sum rounds.</summary>
    internal const float TimeTolerance = 1e-5f;

    private readonly Routine routine;
    private readonly int epoch;
    private Wait wait;
    private float secondsLeft;
    private long waitingSince;
    private bool ended;

    internal FrameTask(Component owner, Routine routine)
    {
        (Owner, this.routine, epoch) = (owner, routine, owner.RoutineEpoch);
        ended = !owner.Object.ActiveInHierarchy;
    }

    public bool IsRunning => !ended && epoch == Owner.RoutineEpoch;

    internal Component Owner { get; }

    /// <summary>A routine that stops itself still runs on to its next yield.</summary>
    public void Stop() => ended = true;

    /// <summary>Counts this frame against the wait, unless the wait began in it.</summary>
    internal bool IsDue(GameTime time)
    {
        if (waitingSince == time.Frame)
            return false;
        if (wait.Task is { } other)
            return !other.IsRunning && (wait.InRealTime || time.Delta > 0);
        if (wait.Duration <= 0)
            return true;

        secondsLeft -= wait.InRealTime ? time.RealDelta : time.Delta;
        return secondsLeft <= TimeTolerance;
    }

    internal void Resume(World world)
    {
        bool yielded = false;
        try
        {
            yielded = routine.MoveNext();
        }
        catch (Exception error) when (world.Survives(error))
        {
        }
        finally
        {
            ended |= !yielded;
        }

        if (yielded)
            (wait, secondsLeft, waitingSince) = (routine.Current, routine.Current.Duration, world.Time.Frame);
    }
}
