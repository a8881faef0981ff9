using System.Text;

namespace Velkarion.Engine;

/// <summary>The scenes and templates that a game declares in code.</summary>
public sealed class Catalog
{
    private readonly Dictionary<string, Func<SceneObject>> scenes = [];
    private readonly Dictionary<string, Template> templates = [];

    public IReadOnlyDictionary<string, Template> Templates => templates;
    public IEnumerable<string> SceneNames => scenes.Keys;

    /// <summary>A later entry under the same name replaces the earlier.</summary>
    public void AddScene(string name, Func<SceneObject> build) => scenes[name] = build;

    /// <summary>Registers a template under its resource path, such as "Prefab/UI/Panel_Help".</summary>
    public void Add(string path, Func<SceneObject> build) => templates[path] = new(path[(path.LastIndexOf('/') + 1)..], build);

    public Func<SceneObject> Scene(string name) =>
        scenes.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no scene \"{name}\".");
}

/// <summary>A recipe for an object.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    private readonly string copyName = name + "(Clone)";

    public string Name => name;

    /// <summary>A copy that is in no world yet, named after the template with "(Clone)" added.</summary>
    public SceneObject Build()
    {
        var copy = build();
        copy.Name = copyName;
        return copy;
    }

    public SceneObject Instantiate(SceneObject? parent = null) => World.Current.Spawn(Build(), parent);
}

public sealed class TextAsset(byte[] bytes)
{
    public byte[] Bytes => bytes;
    public string Text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}

/// <summary>Loads what is packaged by its path, without the file's ending. Keeps nothing.</summary>
public sealed class Resources(IResourceFiles files, Catalog catalog)
{
    /// <summary>
    /// A <see cref="Template"/>, <see cref="TextAsset"/> (.txt or .bytes) or <see cref="AudioClip"/> (.wav), or null.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Template))
            return catalog.Templates.GetValueOrDefault(path) as T;
        if (typeof(T) == typeof(TextAsset))
            return (files.Read(path + ".txt") ?? files.Read(path + ".bytes")) is { } bytes ? new TextAsset(bytes) as T : null;
        if (typeof(T) == typeof(AudioClip))
            return files.Read(path + ".wav") is { } wav ? AudioClip.FromWav(Path.GetFileName(path), wav) as T : null;
        throw new NotSupportedException($"{typeof(T).Name} is not a kind of resource.");
    }
}
