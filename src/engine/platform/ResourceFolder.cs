namespace Velkarion.Engine;

/// <summary>The packaged files, by their path below the resources folder with forward slashes.</summary>
public interface IResourceFiles
{
    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string path);

    /// <summary>The paths of all files in and below a folder, in ordinal order.</summary>
    IEnumerable<string> List(string folder);
}

public sealed class ResourceFolder(string root) : IResourceFiles
{
    public string Root => root;

    /// <summary>Finds <c>resources</c> beside the program or, for a build inside the repository, above it.</summary>
    public static ResourceFolder Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "resources");
            if (Directory.Exists(Path.Combine(candidate, "localization")))
                return new(candidate);
        }

        throw new DirectoryNotFoundException($"There is no resources folder in or above {AppContext.BaseDirectory}.");
    }

    public byte[]? Read(string path)
    {
        string file = Path.Combine(root, path);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    public IEnumerable<string> List(string folder)
    {
        string top = Path.Combine(root, folder);
        return Directory.Exists(top)
            ? Directory.EnumerateFiles(top, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];
    }
}
