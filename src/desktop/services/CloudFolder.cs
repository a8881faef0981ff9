namespace Velkarion.Desktop;

/// <summary>The desktop's cloud: a folder with one file for each saved game.</summary>
internal sealed class CloudFolder(string root, ILog log)
{
    /// <summary>In a data folder that cannot be written, there is no cloud.</summary>
    public bool IsReadOnly { get; init; }

    /// <summary>Makes the folder if need be, and tries whether a file can be written there.</summary>
    public bool IsUsable()
    {
        if (IsReadOnly)
            return false;

        try
        {
            Directory.CreateDirectory(root);
            File.Create(Path.Combine(root, "probe"), 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not use {root}: {error.Message}");
            return false;
        }
    }

    public ISavedGame? Open(string name) => IsUsable() ? new SavedGame(new(Path.Combine(root, name), log)) : null;

    private sealed class SavedGame(SafeFile file) : ISavedGame
    {
        public void Read(Action<byte[]?> done) => done(file.Read(static bytes => bytes) ?? (file.WasLost ? null : []));

        public void Commit(byte[] content, Action<bool> done) => done(file.Write(content));
    }
}
