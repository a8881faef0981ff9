namespace Velkarion.Desktop;

/// <summary>The desktop's cloud: a folder with one file for each saved game. A data folder that is only read has none.</summary>
internal sealed class CloudFolder(DataFolder data, ILog log)
{
    private const string Name = "cloud";

    /// <summary>Makes the folder if need be, and tries whether a file can be written there.</summary>
    public bool IsUsable()
    {
        string root = data.PathOf(Name);
        try
        {
            data.Disk.CreateFolder(root);
            if (data.Disk.TakesNewFiles(root))
                return true;
            log.Warning($"Could not use {root}: it takes no new file.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not use {root}: {error.Message}");
        }

        return false;
    }

    public ISavedGame? Open(string name) => IsUsable() ? new SavedGame(data.OpenFile(Path.Combine(Name, name))) : null;

    private sealed class SavedGame(SafeFile file) : ISavedGame
    {
        /// <summary>Null when the saved game is there but could not be read, or made no sense; empty when there is none.</summary>
        public void Read(Action<byte[]?> done) =>
            done(file.Read(static bytes => bytes) ?? (file.WasLost || file.IsUnreadable ? null : []));

        public void Commit(byte[] content, Action<bool> done) => done(file.Write(content));
    }
}
