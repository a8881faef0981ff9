namespace Velkarion.Engine;

/// <summary>Another running copy of the game has the folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception cause)
    : IOException($"Another copy of the game is already running with the data in {folder}.", cause);

/// <summary>
/// The folder of a player's files, every one of which is opened through it. One running copy holds it at a time; a copy that
/// dies lets go of it. A folder that cannot take a new file is only read: it keeps nothing, and a disk that refuses every
/// change stands for it.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream? hold;
    private readonly ILog log;

    /// <summary>Creates the folder if need be and takes hold of it, or finds that it cannot be written.</summary>
    /// <param name="disk">For tests: the disk that the files are read and written through.</param>
    /// <exception cref="DataFolderInUseException"/>
    public DataFolder(string root, ILog log, Disk? disk = null)
    {
        (Root, this.log, Disk) = (root, log, disk ?? new());
        bool writable = TakesNewFiles();
        hold = Hold(Path.Combine(root, "lock"), writable);
        if (!writable)
        {
            log.Warning($"{root} cannot be written, so nothing is kept.");
            Disk = new ReadOnlyDisk(Disk);
        }
    }

    public string Root { get; }

    /// <summary>The folder cannot be written: what it holds is read, and every change is refused.</summary>
    public bool IsReadOnly => Disk.IsReadOnly;

    /// <summary>What the folder's files are read and written through.</summary>
    public Disk Disk { get; }

    /// <summary>ERROR_SHARING_VIOLATION on Windows, EWOULDBLOCK elsewhere.</summary>
    private static int SharingViolation =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>Among the user's data, which on Linux is in <c>XDG_DATA_HOME</c> or <c>~/.local/share</c>.</summary>
    public static string DefaultRoot(string game) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        game);

    public string PathOf(string name) => Path.Combine(Root, name);

    public SafeFile OpenFile(string name) => new(PathOf(name), log, Disk);

    public FilePreferences OpenPreferences() => new(OpenFile("preferences.json"));

    public void Dispose() => hold?.Dispose();

    private bool TakesNewFiles()
    {
        try
        {
            Disk.CreateFolder(Root);
            return Disk.TakesNewFiles(Root);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not make {Root}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Keeps out a second copy, by a lock that is opened for writing, or else for reading, which locks as well: one left by a
    /// run as another user may be only readable. One that cannot be opened at all is made anew where the folder takes new
    /// files. Without a lock, where the folder cannot be written, a second copy only reads too.
    /// </summary>
    private FileStream? Hold(string path, bool writable) =>
        TryHold(path, writable ? FileMode.OpenOrCreate : FileMode.Open, FileAccess.ReadWrite)
        ?? TryHold(path, FileMode.Open, FileAccess.Read)
        ?? (writable ? HoldAnew(path) : null);

    private FileStream? HoldAnew(string path)
    {
        try
        {
            Disk.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not remove {path}, so a second copy is not kept out: {error.Message}");
            return null;
        }

        return TryHold(path, FileMode.CreateNew, FileAccess.ReadWrite);
    }

    private FileStream? TryHold(string path, FileMode mode, FileAccess access)
    {
        try
        {
            return Disk.OpenAlone(path, mode, access);
        }
        catch (IOException error) when (error.HResult == SharingViolation)
        {
            throw new DataFolderInUseException(Root, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Reads through another disk, and refuses every change, as a folder without the right to write does.</summary>
    private sealed class ReadOnlyDisk(Disk reads) : Disk
    {
        public override bool IsReadOnly => true;

        public override bool Exists(string path) => reads.Exists(path);

        public override bool IsFolder(string path) => reads.IsFolder(path);

        public override byte[] Read(string path) => reads.Read(path);

        public override void Write(string path, ReadOnlySpan<byte> bytes) => throw Refused(path);

        public override void Flush(string path) => throw Refused(path);

        public override void Move(string from, string to) => throw Refused(from);

        public override void Replace(string from, string to, string keepAs) => throw Refused(to);

        public override void Delete(string path) => throw Refused(path);

        public override FileStream OpenToAdd(string path) => throw Refused(path);

        public override FileStream OpenAlone(string path, FileMode mode, FileAccess access) =>
            access == FileAccess.Read ? reads.OpenAlone(path, mode, access) : throw Refused(path);

        public override void CreateFolder(string path) => throw Refused(path);

        public override bool TakesNewFiles(string folder) => false;

        private static UnauthorizedAccessException Refused(string path) =>
            new($"{path} is in a folder that cannot be written.");
    }
}
