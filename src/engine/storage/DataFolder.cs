namespace Velkarion.Engine;

/// <summary>Another running copy of the game has the folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception cause)
    : IOException($"Another copy of the game is already running with the data in {folder}.", cause);

/// <summary>The folder of a player's files. One running copy holds it at a time; a copy that dies lets go of it.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream hold;
    private readonly ILog log;

    /// <summary>Creates the folder if need be and takes hold of it.</summary>
    /// <exception cref="DataFolderInUseException"/>
    /// <exception cref="IOException">The folder cannot be made or written.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise.</exception>
    public DataFolder(string root, ILog log)
    {
        (Root, this.log) = (root, log);
        Directory.CreateDirectory(root);
        try
        {
            hold = new(Path.Combine(root, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (error.HResult == SharingViolation)
        {
            throw new DataFolderInUseException(root, error);
        }
    }

    public string Root { get; }

    /// <summary>ERROR_SHARING_VIOLATION on Windows, EWOULDBLOCK elsewhere.</summary>
    private static int SharingViolation =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>Among the user's data, which on Linux is in <c>XDG_DATA_HOME</c> or <c>~/.local/share</c>.</summary>
    public static string DefaultRoot(string game) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        game);

    public SafeFile OpenFile(string name) => new(Path.Combine(Root, name), log);

    public FilePreferences OpenPreferences() => new(OpenFile("preferences.json"));

    public void Dispose() => hold.Dispose();
}
