namespace Velkarion.Engine;

public sealed partial class World
{
    private readonly Catalog catalog;
    private readonly List<(SceneObject Object, double Due)> doomed = [];
    private SceneLoad? load;

    /// <summary>Empty until the first scene has been loaded.</summary>
    public string SceneName { get; private set; } = "";

    /// <summary>How many scenes have begun; tells a scene from the same one loaded again.</summary>
    public int SceneCount { get; private set; }

    /// <summary>The top-level objects: the scene's and those that outlive it.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Brings a newly built object into the world, under a parent or at the top level of the scene.</summary>
    public SceneObject Spawn(SceneObject built, SceneObject? parent = null)
    {
        if (parent != null)
        {
            parent.Add(built);
        }
        else
        {
            RootList.Add(built);
            built.Enter(this);
        }

        return built;
    }

    /// <summary>Every such component in the world, on inactive objects too. Walks everything: not for every frame.</summary>
    public List<T> All<T>() where T : class => [.. RootList.SelectMany(root => root.GetAll<T>())];

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public void LoadScene(string name) => LoadSceneInBackground(name).AllowActivation = true;

    /// <summary>
    /// Builds a scene while the current one goes on; it takes over at the end of a frame once it is allowed to.
    /// </summary>
    public SceneLoad LoadSceneInBackground(string name) => load = new(name, catalog.Scene(name));

    internal void DestroyLater(SceneObject target, float delay) => doomed.Add((target, Time.Now + delay));

    private void DestroyDueObjects()
    {
        for (int i = doomed.Count - 1; i >= 0; i--)
        {
            var (target, due) = doomed[i];
            if (due > Time.Now && !target.IsDestroyed)
                continue;
            doomed.RemoveAt(i);
            target.DestroyNow();
        }
    }

    private void AdvanceSceneLoad()
    {
        if (load is not { } next)
            return;

        var scene = next.Build();
        if (!next.AllowActivation)
            return;

        load = null;
        DestroyRoots(static root => !root.OutlivesScene);
        SceneName = next.Name;
        SceneCount++;
        Spawn(scene);
    }

    private void DestroyRoots(Predicate<SceneObject> which)
    {
        while (RootList.Find(which) is { } root)
            root.DestroyNow();
    }
}

public sealed class SceneLoad
{
    private readonly Func<SceneObject> builder;
    private SceneObject? built;

    internal SceneLoad(string name, Func<SceneObject> builder) => (Name, this.builder) = (name, builder);

    public string Name { get; }
    public bool IsDone => built != null;
    public bool AllowActivation { get; set; }

    internal SceneObject Build() => built ??= builder();
}
