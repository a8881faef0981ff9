namespace Velkarion.Engine;

/// <summary>The steps that a <see cref="SafeFile"/> is made of. Tests override them to fail.</summary>
public class Disk
{
    public virtual bool Exists(string path) => File.Exists(path);

    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    public virtual void Write(string path, ReadOnlySpan<byte> bytes) => File.WriteAllBytes(path, bytes);

    /// <summary>Returns when the file has reached the medium.</summary>
    public virtual void Flush(string path)
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        RandomAccess.FlushToDisk(handle);
    }

    public virtual void Move(string from, string to) => File.Move(from, to);

    /// <summary>Atomically puts one file in the place of another, which lives on as <paramref name="keepAs"/>.</summary>
    public virtual void Replace(string from, string to, string keepAs) => File.Replace(from, to, keepAs);
}
