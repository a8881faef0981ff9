using System.Runtime.InteropServices;

namespace Velkarion.Engine;

/// <summary>A world's routines and delayed calls, each kind in the order it was started.</summary>
internal sealed class Scheduler(World world)
{
    private readonly List<FrameTask> routines = [];
    private readonly List<DelayedCall> calls = [];

    private Span<DelayedCall> Calls => CollectionsMarshal.AsSpan(calls);

    public FrameTask Start(Component owner, Routine routine)
    {
        var task = new FrameTask(owner, routine);
        if (task.IsRunning)
            task.Resume(world);

        // Listed after its first stretch, and so after any routine it started and now waits for: it goes on in the frame that one
        // ends.
        if (task.IsRunning)
            routines.Add(task);
        return task;
    }

    public void RunRoutines()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var task = routines[i];
            if (task.IsRunning && !world.Holds(task.Owner) && task.IsDue(world.Time))
                task.Resume(world);
        }

        routines.RemoveAll(static task => !task.IsRunning);
    }

    public void Call(Component owner, Action call, float delay, float period)
    {
        if (!owner.Object.ActiveInHierarchy)
            return;
        calls.Add(new() { Owner = owner, Action = call, Due = world.Time.Now + delay, Period = period });
        owner.PendingCalls++;
    }

    public bool IsPending(Component owner, Action call) =>
        calls.Exists(pending => pending.Owner == owner && pending.Action == call);

    /// <summary>Cancels the owner's calls of one action, or all of them.</summary>
    public void Cancel(Component owner, Action? call)
    {
        for (int i = 0; owner.PendingCalls > 0 && i < calls.Count; i++)
        {
            if (Calls[i].Owner == owner && (call == null || Calls[i].Action == call))
                Calls[i].End();
        }
    }

    public void RunCalls()
    {
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            ref var call = ref Calls[i];
            if (call.Owner == null || call.Due > world.Time.Now + FrameTask.TimeTolerance || world.Holds(call.Owner))
                continue;

            if (call.Period > 0)
                call.Due += call.Period;
            else
                call.End();
            world.Guard(static action => action(), call.Action);
        }

        calls.RemoveAll(static call => call.Owner == null);
    }

    private struct DelayedCall
    {
        public Component? Owner;
        public Action Action;
        public double Due;
        public float Period;

        public void End()
        {
            Owner!.PendingCalls--;
            Owner = null;
        }
    }
}
