namespace Velkarion.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Its hooks, in order:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, when the object enters the world, active or not; children before their parents.</item>
/// <item><see cref="OnEnable"/>: whenever it becomes live (enabled, on an object that is active in the hierarchy).</item>
/// <item><see cref="OnStart"/>: once, at the beginning of the first frame that finds it live.</item>
/// <item><see cref="OnFrame"/>, <see cref="OnAnimate"/>, <see cref="OnLateFrame"/>: every frame while live.</item>
/// <item><see cref="OnDisable"/>: whenever it stops being live.</item>
/// <item><see cref="OnDestroy"/>: once, while the object is still whole; parents before their children.</item>
/// </list>
/// Routines and delayed calls end when the object is deactivated.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>This component's place in the world's list for each <see cref="Phase"/>.</summary>
    internal PhaseSlots Slots;

    public SceneObject Object { get; private set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Sync();
        }
    }

    /// <summary>Enabled, and its object is active in the hierarchy.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed => Object.IsDestroyed;

    protected World World => Object.World;
    protected GameTime Time => World.Time;
    protected PlayerInput Input => World.Input;

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; set; }
    internal Hooks Hooks { get; private set; }

    /// <summary>
    /// Raised to end every routine of this component at once; a routine only runs while it has the number it began with.
    /// </summary>
    internal int RoutineEpoch { get; private set; }

    internal int PendingCalls { get; set; }

    /// <summary>Runs the routine's first stretch at once. On an inactive object it does not run at all.</summary>
    public FrameTask StartRoutine(Routine routine) => World.Scheduler.Start(this, routine);

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Calls back after <paramref name="delay"/> seconds of scaled time.</summary>
    public void CallLater(Action call, float delay) => World.Scheduler.Call(this, call, delay, period: 0);

    public void CallRepeating(Action call, float delay, float period) => World.Scheduler.Call(this, call, delay, period);

    public bool IsCallPending(Action call) => World.Scheduler.IsPending(this, call);

    public void CancelCall(Action call) => World.Scheduler.Cancel(this, call);

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After the frame's routines: where tweens, clips and particles move.</summary>
    protected internal virtual void OnAnimate() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The application goes to the background or comes back. Live components only.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Comes to every component before the last <see cref="OnDestroy"/> calls.</summary>
    protected internal virtual void OnApplicationQuit() { }

    internal virtual void Attach(SceneObject owner) => Object = owner;

    internal void Create()
    {
        Hooks = HookTable.Of(GetType());
        IsStarted = !Hooks.HasFlag(Hooks.Start);
        OnCreate();
        IsCreated = true;
    }

    internal void EndScheduledWork()
    {
        StopAllRoutines();
        World.Scheduler.Cancel(this, call: null);
    }

    internal void Sync()
    {
        bool live = IsCreated && enabled && Object.ActiveInHierarchy;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live)
        {
            World.Loop.Add(this);
            OnEnable();
        }
        else
        {
            World.Loop.Remove(this);
            OnDisable();
        }
    }
}
