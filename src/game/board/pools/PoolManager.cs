namespace Velkarion;

/// <summary>Marks a template whose copies go back to a pool; a copy without it is destroyed instead.</summary>
public sealed class PooledObject : Component;

/// <summary>The copies of one template, in the order they were made.</summary>
public sealed class ObjectPool(string fullPath, Template? source)
{
    public readonly string fullPath = fullPath;
    public readonly Template? source = source;
    public readonly List<SceneObject> instances = [];
}

/// <summary>
/// Keeps copies of templates for the whole run and lends them out. A copy is free while it is inactive, except that the board's
/// containers also hold the rows that are not shown yet as inactive children.
/// </summary>
public abstract class PoolManager<TSelf> : Singleton<TSelf> where TSelf : PoolManager<TSelf>, new()
{
    public static readonly Vector2 INITIAL_POSITION = new(1000, 1000);

    protected readonly Dictionary<(string Folder, string Name), ObjectPool> objectPools = [];

    /// <summary>The copies that are not with the manager.</summary>
    public IEnumerable<SceneObject> Taken =>
        objectPools.Values.SelectMany(pool => pool.instances).Where(copy => copy.Parent != Object);

    /// <summary>Adds <paramref name="size"/> copies to a template's pool; false when there is no such template.</summary>
    public bool CreatePool(string filePath, string fileName, int size)
    {
        if (!objectPools.TryGetValue((filePath, fileName), out var pool))
        {
            pool = new($"{filePath}/{fileName}", ResourceManager.Load<Template>(filePath, fileName));
            objectPools[(filePath, fileName)] = pool;
        }

        if (pool.source == null)
            return false;

        for (int i = 0; i < size; i++)
            pool.instances.Add(World.Spawn(pool.source.Build().Hidden().At(INITIAL_POSITION.X, INITIAL_POSITION.Y), Object));
        return true;
    }

    /// <summary>Lends the first free copy, upright and active; null when there is none.</summary>
    /// <param name="pos_local">The position is in the parent's units, not the world's.</param>
    public SceneObject? GetObject(string filePath, string fileName, Vector2 position, bool pos_local, SceneObject? parent)
    {
        var copy = FindFree(filePath, fileName, parent) ?? OnNoneFree(filePath, fileName, parent);
        if (copy == null)
            return null;

        copy.SetParent(parent);
        copy.LocalScale = parent == null ? new(UiRoot.UnitScale) : Vector2.One;
        copy.WorldRotation = 0;
        if (pos_local)
            copy.LocalPosition = position;
        else
            copy.WorldPosition = position;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Whether <see cref="GetObject"/> would find a free copy for a parent outside the board.</summary>
    public bool HasFree(string filePath, string fileName) => FindFree(filePath, fileName, parent: null) != null;

    /// <summary>Takes a copy back, leaving it where it was in the world. Harmless for one that is free already.</summary>
    public void ReleaseObject(SceneObject instance)
    {
        if (instance.IsDestroyed)
            return;

        if (instance.TryGet<PooledObject>() == null)
        {
            instance.Destroy();
            return;
        }

        instance.SetActive(false);
        instance.SetParent(Object, keepWorldPosition: true);
    }

    public void ChangeParent() => Object.KeepAcrossScenes();

    protected virtual SceneObject? OnNoneFree(string filePath, string fileName, SceneObject? parent)
    {
        if (objectPools.TryGetValue((filePath, fileName), out var pool))
            World.Log.Warning($"ObjectPoolManager.GetObject > CreatePool {pool.fullPath}");
        return null;
    }

    protected SceneObject? FindFree(string filePath, string fileName, SceneObject? parent)
    {
        if (!objectPools.TryGetValue((filePath, fileName), out var pool))
            return null;

        bool forBoard = IsBoardContainer(parent);
        foreach (var copy in pool.instances)
        {
            if (!copy.ActiveSelf && !copy.IsDestroyed && !(forBoard && IsBoardContainer(copy.Parent)))
                return copy;
        }

        return null;
    }

    private static bool IsBoardContainer(SceneObject? candidate) =>
        candidate?.Name is "BrickContainer" or "ItemContainer" or "WallContainer";
}

/// <summary>Bricks, items, collected-ball icons, most effects and the message box.</summary>
public sealed class ObjectPoolManager : PoolManager<ObjectPoolManager>;

/// <summary>Break bursts and blasts.</summary>
public sealed class ObjectPoolManager_Effect_Item : PoolManager<ObjectPoolManager_Effect_Item>;

/// <summary>The volley's balls and the launcher's three display balls.</summary>
public sealed class ObjectPoolManager_Ball : PoolManager<ObjectPoolManager_Ball>
{
    /// <summary>Destroys every copy of a template and forgets its pool.</summary>
    public void DeleteObject(string filePath, string fileName)
    {
        if (objectPools.Remove((filePath, fileName), out var pool))
            pool.instances.ForEach(copy => copy.DestroyNow());
    }
}

/// <summary>The wall glows; the one pool that grows on demand.</summary>
public sealed class ObjectPoolManager_Effect : PoolManager<ObjectPoolManager_Effect>
{
    public const int DEFAULT_POOL_SIZE = 20;

    protected override SceneObject? OnNoneFree(string filePath, string fileName, SceneObject? parent) =>
        CreatePool(filePath, fileName, DEFAULT_POOL_SIZE) ? FindFree(filePath, fileName, parent) : null;
}
