namespace Velkarion.Engine;

/// <summary>Another running copy of the game has the folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception cause)
    : IOException($"Another copy of the game is already running with the data in {folder}.", cause);

/// <summary>
/// The folder of a player's files. One running copy holds it at a time; a copy that dies lets go of it. A folder that cannot
/// be written is only read: it keeps nothing, and so no other copy can spoil it either.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream? hold;
    private readonly ILog log;
    private readonly Disk? disk;

    /// <summary>Creates the folder if need be and takes hold of it, or finds that it cannot be written.</summary>
    /// <param name="disk">For tests: the disk that the files are read and written through.</param>
    /// <exception cref="DataFolderInUseException"/>
    public DataFolder(string root, ILog log, Disk? disk = null)
    {
        (Root, this.log, this.disk) = (root, log, disk);
        try
        {
            Directory.CreateDirectory(root);
            hold = new(Path.Combine(root, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (error.HResult == SharingViolation)
        {
            throw new DataFolderInUseException(root, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{root} cannot be written, so nothing is kept: {error.Message}");
            (IsReadOnly, this.disk) = (true, new ReadOnlyDisk(disk ?? new()));
        }
    }

    public string Root { get; }

    /// <summary>The folder cannot be written: what it holds is read, and every change is refused.</summary>
    public bool IsReadOnly { get; }

    /// <summary>ERROR_SHARING_VIOLATION on Windows, EWOULDBLOCK elsewhere.</summary>
    private static int SharingViolation =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>Among the user's data, which on Linux is in <c>XDG_DATA_HOME</c> or <c>~/.local/share</c>.</summary>
    public static string DefaultRoot(string game) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        game);

    public SafeFile OpenFile(string name) => new(Path.Combine(Root, name), log, disk);

    public FilePreferences OpenPreferences() => new(OpenFile("preferences.json")) { IsReadOnly = IsReadOnly };

    public void Dispose() => hold?.Dispose();

    /// <summary>Reads through another disk, and refuses every change, as a folder without the right to write does.</summary>
    private sealed class ReadOnlyDisk(Disk reads) : Disk
    {
        public override bool Exists(string path) => reads.Exists(path);

        public override bool IsFolder(string path) => reads.IsFolder(path);

        public override byte[] Read(string path) => reads.Read(path);

        public override void Write(string path, ReadOnlySpan<byte> bytes) => throw Refused(path);

        public override void Flush(string path) => throw Refused(path);

        public override void Move(string from, string to) => throw Refused(from);

        public override void Replace(string from, string to, string keepAs) => throw Refused(to);

        public override void Delete(string path) => throw Refused(path);

        private static UnauthorizedAccessException Refused(string path) =>
            new($"{path} is in a folder that cannot be written.");
    }
}
