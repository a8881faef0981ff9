using System.Collections.Concurrent;

namespace Velkarion.Engine;

/// <summary>
/// One running game: its objects, time, input and physics. A world belongs to one thread at a time, and any number can run
/// side by side. It has no loop of its own; the host calls <see cref="Step"/> and <see cref="Draw"/>.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly Painter painter = new();
    private bool disposed;

    /// <summary>The new world becomes <see cref="Current"/> on this thread.</summary>
    public World(Platform platform, Catalog catalog)
    {
        current = this;
        Platform = platform;
        Random = new(platform.Seed);
        EffectRandom = new(~platform.Seed);
        Resources = new(platform.Files, catalog);
        Localization = new(platform);
        Input = new(this);
        Loop = new(this);
        Scheduler = new(this);
        this.catalog = catalog;
    }

    /// <summary>The world that was last created, stepped or entered on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public Platform Platform { get; }
    public GameTime Time { get; } = new();
    public PlayerInput Input { get; }
    public Physics Physics { get; } = new();
    public Resources Resources { get; }
    public Localization Localization { get; }
    public IPreferences Preferences => Platform.Preferences;
    public ILog Log => Platform.Log;
    public Vector2 ScreenSize => Platform.ScreenSize;

    /// <summary>The local date and time.</summary>
    public DateTime Now => DateTime.SpecifyKind(Platform.Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>For whatever decides the game.</summary>
    public Random Random { get; }

    /// <summary>For what only decorates it, so that changing an effect never changes how a seed plays.</summary>
    public Random EffectRandom { get; }

    /// <summary>
    /// The scene's live interface roots, oldest first; not those of overlays that outlive it. Not for every frame.
    /// </summary>
    public IReadOnlyList<UiRoot> UiRoots => UiRootList.FindAll(static root => !root.Object.OutlivesScene);

    public bool QuitRequested { get; private set; }

    /// <summary>A <see cref="Modal"/> is holding all else still.</summary>
    public bool IsHeld => Modals.Count > 0;

    internal HookLoop Loop { get; }
    internal Scheduler Scheduler { get; }
    internal Voices Voices { get; } = new();
    internal List<UiRoot> UiRootList { get; } = [];
    internal List<Modal> Modals { get; } = [];
    internal object?[] Locals { get; set; } = [];

    /// <summary>Makes this the <see cref="Current"/> world, for a thread that takes turns with several.</summary>
    public void Enter() => current = this;

    /// <summary>Runs one frame, which is always <see cref="GameTime.FrameLength"/> long.</summary>
    public void Step()
    {
        Enter();
        Time.BeginFrame(IsHeld);
        for (int count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Guard(static action => action(), action);
        Guard(static input => input.Deliver(), Input);
        Loop.RunStarts();
        Loop.Run(Phase.SceneFrame);
        Loop.Run(Phase.LongLivedFrame);
        Scheduler.RunCalls();
        Scheduler.RunRoutines();
        Loop.Run(Phase.Animate);
        Loop.Run(Phase.LateFrame);
        DestroyDueObjects();
        Guard(static world => world.AdvanceSceneLoad(), this);
    }

    /// <summary>The picture as it stands, back to front. Valid until the next call.</summary>
    public ReadOnlySpan<DrawItem> Draw() => painter.Paint(this);

    /// <summary>
    /// Has <paramref name="action"/> run at the beginning of the next frame. The one member that any thread may call.
    /// </summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>The host reports that the application has gone to the background, or come back.</summary>
    public void NotifyPaused(bool paused)
    {
        Enter();
        foreach (var component in All<Component>())
        {
            if (component.IsLive)
                Guard(component => component.OnApplicationPause(paused), component);
        }
    }

    /// <summary>Asks the host to end the program.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>From screen coordinates (origin top-left, y down).</summary>
    public Vector2 ScreenToWorld(Vector2 point) => (point - ScreenSize / 2) * new Vector2(2, -2) / ScreenSize.Y;

    public Vector2 WorldToScreen(Vector2 point) => ScreenSize / 2 + point * new Vector2(0.5f, -0.5f) * ScreenSize.Y;

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        Enter();
        foreach (var component in All<Component>())
            Guard(static component => component.OnApplicationQuit(), component);
        DestroyRoots(static root => !root.OutlivesScene);
        DestroyRoots(static _ => true);
        current = null;
    }

    /// <summary>Whether a <see cref="Modal"/> keeps this component from running.</summary>
    internal bool Holds(Component component) => IsHeld && !component.Object.IsWithin(Modals[^1].Object);

    internal void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception error) when (Survives(error))
        {
        }
    }

    /// <summary>An exception filter: logs the error and lets the frame go on, unless the platform wants to fail fast.</summary>
    internal bool Survives(Exception error)
    {
        if (!Platform.FailFast)
            Log.Error(error.ToString());
        return !Platform.FailFast;
    }
}
