using Microsoft.Win32.SafeHandles;

namespace Velkarion.Engine;

/// <summary>Another running copy of the game has the folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception cause)
    : IOException($"Another copy of the game is already running with the data in {folder}.", cause);

/// <summary>
/// The folder of a player's files, every one of which is opened through it. One running copy holds it at a time; a copy that
/// dies lets go of it. A folder that cannot take a new file, or that cannot be held, is only read: it keeps nothing, and a
/// disk that refuses every change stands for it.
/// </summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>What holds the folder where the folder itself cannot be locked, and on Windows.</summary>
    private const string LockName = "lock";

    private readonly IDisposable? hold;
    private readonly ILog log;

    /// <summary>Creates the folder if need be and takes hold of it, or finds that it cannot be written.</summary>
    /// <param name="disk">For tests: the disk that the files are read and written through.</param>
    /// <exception cref="DataFolderInUseException"/>
    public DataFolder(string root, ILog log, Disk? disk = null)
    {
        (Root, this.log, Disk) = (root, log, disk ?? new());
        bool made = MakeFolder();
        hold = Hold();

        // Asked only while the folder is held, as another copy may ask at the same moment.
        if (made && hold != null && !Disk.TakesNewFiles(root))
            log.Warning($"{root} cannot be written, so nothing is kept.");
        else if (made && hold != null && Holding(Disk) is { } holding)
        {
            Disk = holding;
            return;
        }

        Disk = new ReadOnlyDisk(Disk);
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

    private bool MakeFolder()
    {
        try
        {
            Disk.CreateFolder(Root);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not make {Root}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Keeps out a second copy by a lock that is never removed, so that copies that start together find the same one, and
    /// that nothing put in its place lets a second copy in. On Linux and macOS it is the folder itself, which every user who
    /// may read the folder can lock. Where the file system locks no folder, as a network disk may refuse, and on Windows,
    /// where the system itself keeps others out of an open file, it is a file that is opened for writing, or else for
    /// reading: one made by a run as another user may be only readable. Without a lock, the copy only reads.
    /// </summary>
    /// <returns>What holds the folder until it is disposed, or null.</returns>
    /// <exception cref="DataFolderInUseException"/>
    private IDisposable? Hold()
    {
        if (OperatingSystem.IsWindows())
            return HoldFile();

        var folder = Disk.OpenFolder(Root, out int error);
        if (folder == null)
        {
            NoLock(Root, $"could not be opened (error {error})");
            return null;
        }

        error = Disk.Lock(folder);
        if (error == 0)
            return folder;
        folder.Dispose();
        if (error == SharingViolation)
            throw InUse(Root, error);
        log.Warning($"{Root} could not be locked (error {error}), so the file {LockName} in it keeps out a second copy.");
        return HoldFile();
    }

    private IDisposable? HoldFile()
    {
        string path = PathOf(LockName);
        Exception? refusal = null;
        var file = TryOpen(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, ref refusal)
            ?? TryOpen(path, FileMode.Open, FileAccess.Read, ref refusal);
        if (file == null)
        {
            NoLock(path, $"could not be opened: {refusal?.Message}");
            return null;
        }

        if (OperatingSystem.IsWindows())
            return file;
        int error = Disk.Lock(file.SafeFileHandle);
        if (error == 0)
            return file;
        file.Dispose();
        if (error == SharingViolation)
            throw InUse(path, error);
        NoLock(path, $"could not be locked (error {error})");
        return null;
    }

    /// <exception cref="DataFolderInUseException">When someone else has it open alone.</exception>
    private FileStream? TryOpen(string path, FileMode mode, FileAccess access, ref Exception? refusal)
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
            refusal = error;
            return null;
        }
    }

    /// <summary>
    /// A disk that writes only while the hold still stands at its path. On Windows, nobody can remove or rename the open lock
    /// file, nor the folder that holds it.
    /// </summary>
    /// <returns>Null, with the reason in the log, when the system cannot say what the hold is.</returns>
    private Disk? Holding(Disk disk)
    {
        if (OperatingSystem.IsWindows())
            return disk;

        var (handle, path, kind, throughLink) = hold is FileStream file
            ? (file.SafeFileHandle, PathOf(LockName), "lock file", false)
            : ((SafeFileHandle)hold!, Root, "folder", true);
        int error = FileIdentity.Of(handle, out var identity);
        if (error == 0)
            return new HoldingDisk(disk, path, kind, identity, throughLink, log);
        log.Warning($"{path} is held, but the system cannot say which {kind} it is (error {error}), so nothing is kept.");
        return null;
    }

    private void NoLock(string path, string why) =>
        log.Warning($"{path} {why}, so a second copy is not kept out, and nothing is kept.");

    private DataFolderInUseException InUse(string path, int error) =>
        new(Root, new IOException($"{path} is locked (error {error}).", error));

    /// <summary>Reads through another disk, and refuses every change, as a folder without the right to write does.</summary>
    internal sealed class ReadOnlyDisk(Disk reads, string refusal = "is in a folder that cannot be written") : Disk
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

        private UnauthorizedAccessException Refused(string path) =>
            new($"{path} {refusal}.");
    }
}
