namespace Velkarion;

/// <summary>The game's side of an outside service: made at boot, one to a world, and kept across scenes.</summary>
public abstract class ServiceManager<T> : Component where T : ServiceManager<T>
{
    protected static T Running => WorldLocal<T>.Value ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes();
        WorldLocal<T>.Value = (T)this;
    }

    /// <summary>
    /// Wraps a handler so that a service may call it from any thread; it runs at the beginning of the next frame.
    /// </summary>
    protected Action<TAnswer> OnMainThread<TAnswer>(Action<TAnswer> handler) => answer => World.Post(() => handler(answer));
}
