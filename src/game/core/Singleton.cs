namespace Velkarion;

/// <summary>A manager of which each running game has one, made on first use on an object of its own.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    public static T Instance => instance is { IsDestroyed: false } existing ? existing : Create();

    /// <summary>A manager that overrides this with false dies with its scene and is made again in the next.</summary>
    protected virtual bool OutlivesScene => true;

    private static T? instance
    {
        get => WorldLocal<T>.Value;
        set => WorldLocal<T>.Value = value;
    }

    private static T Create()
    {
        var host = World.Current.Spawn(new SceneObject(typeof(T).Name));
        var manager = new T();
        if (manager.OutlivesScene)
            host.KeepAcrossScenes();

        // Stored before its creation hook runs, which may lead back here.
        instance = manager;
        return host.Add(manager);
    }
}
