namespace Velkarion;

/// <summary>Loads each packaged resource at most once a run. That a resource is missing is remembered too.</summary>
public static class ResourceManager
{
    private static Cache resources => WorldLocal<Cache>.Value ??= [];

    /// <summary>Null when there is no such resource, or when it was first asked for as another type.</summary>
    public static T? Load<T>(string filePath, string fileName) where T : class
    {
        string key = $"{filePath}/{fileName}";
        if (!resources.TryGetValue(key, out object? resource))
            resources[key] = resource = World.Current.Resources.Load<T>(key);
        return resource as T;
    }

    private sealed class Cache : Dictionary<string, object?>;
}
