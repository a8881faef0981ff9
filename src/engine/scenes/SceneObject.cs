using System.Collections;

namespace Velkarion.Engine;

/// <summary>
/// A named node of the scene, with components and children. Written as a nested initialiser it is inert, until a scene load
/// or <see cref="World.Spawn"/> brings it into a world:
/// <code>new SceneObject("Score", 0, 500) { new Sprite("pill", 200, 48), new SceneObject("Label") { new Label("0", 28, 180, 40) }
/// }</code>
/// </summary>
public sealed partial class SceneObject(string name, float x = 0, float y = 0) : IEnumerable<SceneObject>
{
    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];
    private World? world;
    private bool kept;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public World World => world ?? throw new InvalidOperationException($"{Path} has not been spawned.");
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool OutlivesScene => Parent?.OutlivesScene ?? kept;

    /// <summary>The sprite, label, panel or other widget on this object; it can have only one.</summary>
    public Widget? Widget { get; internal set; }

    internal Collider? Collider { get; set; }
    internal ReadOnlySpan<SceneObject> ChildSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(children);

    /// <summary>On an object that is in a world already, the component's creation hook runs at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        if (world != null)
        {
            component.Create();
            component.Sync();
        }

        return component;
    }

    /// <summary>Adds a newly built child, which keeps its local placement.</summary>
    public void Add(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
        child.MarkMoved();
        if (world != null)
            child.Enter(world);
    }

    public void Add(IEnumerable<SceneObject> newChildren)
    {
        foreach (var child in newChildren)
            Add(child);
    }

    /// <summary>For templates: starts inactive.</summary>
    public SceneObject Hidden()
    {
        SetActive(false);
        return this;
    }

    /// <summary>For templates: adds to what a shared builder returned.</summary>
    public SceneObject With(params ReadOnlySpan<Component> more)
    {
        foreach (var component in more)
            Add(component);
        return this;
    }

    /// <inheritdoc cref="With(ReadOnlySpan{Component})"/>
    public SceneObject With(params ReadOnlySpan<SceneObject> more)
    {
        foreach (var child in more)
            Add(child);
        return this;
    }

    /// <summary>For templates: the tag and layer that casts see.</summary>
    public SceneObject Tagged(string tag, int layer)
    {
        (Tag, Layer) = (tag, layer);
        return this;
    }

    /// <summary>The descendant at a path of child names such as "Group/Button/Label"; the empty path is this object.</summary>
    public SceneObject? TryFind(string path)
    {
        if (path.Length == 0)
            return this;

        var found = this;
        foreach (var step in path.AsSpan().Split('/'))
            found = found?.Child(path.AsSpan(step));
        return found;
    }

    public SceneObject Find(string path) => TryFind(path) ?? throw new KeyNotFoundException($"{Path} has no child \"{path}\".");

    public T Find<T>(string path) where T : class => Find(path).Get<T>();

    public T? TryGet<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T wanted)
                return wanted;
        }

        return null;
    }

    public T Get<T>() where T : class => TryGet<T>() ?? throw new KeyNotFoundException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? TryGetAbove<T>() where T : class => TryGet<T>() ?? Parent?.TryGetAbove<T>();

    /// <summary>Every such component on this object and below it, parents first.</summary>
    /// <param name="includeInactive">Otherwise descendants that are switched off are passed over, with all they hold.</param>
    public List<T> GetAll<T>(bool includeInactive = true) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Moves the object to the end of another parent's children, or to the top level.</summary>
    /// <param name="keepWorldPosition">Otherwise the local position stays. Local rotation and scale always do.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
            return;

        var place = keepWorldPosition ? ToWorld.Apply(default) : default;
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        MarkMoved();
        if (keepWorldPosition)
            LocalPosition = (Vector2)ParentToWorld.Undo(place);
        RefreshActivity();
    }

    /// <summary>Moves the object to the top level, where scene changes leave it alone.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        kept = true;
    }

    /// <summary>
    /// Destroys the object at the end of the frame in which <paramref name="delay"/> seconds of scaled time have passed.
    /// </summary>
    public void Destroy(float delay = 0) => World.DestroyLater(this, delay);

    /// <summary>Destroys the object and all it holds. A destruction hook may still move descendants to safety.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        foreach (var component in components.ToArray())
            World.Guard(static component => component.OnDestroy(), component);
        while (children.Count > 0)
            children[^1].DestroyNow();
        IsDestroyed = true;
        RefreshActivity();
        Siblings.Remove(this);
    }

    public IEnumerator<SceneObject> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Path;

    internal void Enter(World host)
    {
        List<Component> toCreate = [], toEnable = [];
        Join(host, toCreate, toEnable);
        foreach (var component in toCreate)
            component.Create();
        foreach (var component in toEnable)
            component.Sync();
    }

    private List<SceneObject> Siblings => Parent?.children ?? World.RootList;
    private bool ShouldBeActive => world != null && ActiveSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    private void Join(World host, List<Component> childrenFirst, List<Component> parentsFirst)
    {
        world = host;
        ActiveInHierarchy = ShouldBeActive;
        parentsFirst.AddRange(components);
        foreach (var child in children)
            child.Join(host, childrenFirst, parentsFirst);
        childrenFirst.AddRange(components);
    }

    private void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        for (int i = 0; i < components.Count; i++)
        {
            if (!ActiveInHierarchy)
                components[i].EndScheduledWork();
            components[i].Sync();
        }

        for (int i = 0; i < children.Count; i++)
            children[i].RefreshActivity();
    }

    private SceneObject? Child(ReadOnlySpan<char> childName)
    {
        foreach (var child in children)
        {
            if (childName.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in components)
        {
            if (component is T wanted)
                found.Add(wanted);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
        }
    }
}
