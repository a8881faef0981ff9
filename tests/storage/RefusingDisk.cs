namespace Velkarion.Tests;

/// <summary>
/// The real disk, refusing what a data folder of another owner, or on a read-only mount, refuses. Root, which runs the tests,
/// would be granted all of it.
/// </summary>
internal sealed class RefusingDisk : Disk
{
    /// <summary>The folder takes no new file, as one without the right to write.</summary>
    public bool TakesNoNewFile { get; init; }

    /// <summary>Reading a file whose name ends so throws <see cref="ReadError"/>.</summary>
    public string? Unreadable { get; init; }

    public Exception ReadError { get; init; } = new UnauthorizedAccessException("Access to the path is denied.");

    /// <summary>How a lock file left in the folder may be opened: a run as another user left it.</summary>
    public FileAccess? LockOpensFor { get; init; } = FileAccess.ReadWrite;

    public override bool TakesNewFiles(string folder) => !TakesNoNewFile && base.TakesNewFiles(folder);

    public override byte[] Read(string path) =>
        Unreadable != null && path.EndsWith(Unreadable, StringComparison.Ordinal) ? throw ReadError : base.Read(path);

    public override FileStream OpenAlone(string path, FileMode mode, FileAccess access)
    {
        if (LockOpensFor == null || (access & ~LockOpensFor) != 0)
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        return base.OpenAlone(path, mode, access);
    }
}
