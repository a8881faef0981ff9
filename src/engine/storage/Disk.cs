namespace Velkarion.Engine;

/// <summary>The steps that a <see cref="SafeFile"/> is made of. Tests override them to fail.</summary>
public class Disk
{
    /// <summary>True for a folder as well, which stands in the way of a file of that name.</summary>
    public virtual bool Exists(string path) => Path.Exists(path);

    public virtual bool IsFolder(string path) => Directory.Exists(path);

    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    public virtual void Write(string path, ReadOnlySpan<byte> bytes) => File.WriteAllBytes(path, bytes);

    /// <summary>Returns when the file has reached the medium.</summary>
    public virtual void Flush(string path)
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        RandomAccess.FlushToDisk(handle);
    }

    /// <summary>Moves a file, or a folder.</summary>
    public virtual void Move(string from, string to)
    {
        if (IsFolder(from))
            Directory.Move(from, to);
        else
            File.Move(from, to);
    }

    /// <summary>Atomically puts one file in the place of another, which lives on as <paramref name="keepAs"/>.</summary>
    public virtual void Replace(string from, string to, string keepAs) => File.Replace(from, to, keepAs);
}
