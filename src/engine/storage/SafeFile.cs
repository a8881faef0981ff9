namespace Velkarion.Engine;

/// <summary>
/// A file that is wholly old or wholly new after a kill, a power cut or a full disk. Its previous contents stay beside it as
/// "NAME.bak", and contents that cannot be read are kept as "NAME.damaged-N". For one thread at a time.
/// </summary>
public sealed class SafeFile(string path, ILog log, Disk? disk = null)
{
    private readonly Disk disk = disk ?? new();

    /// <summary>
    /// The file in its place is unreadable, or holds a damaged value, so it must not become the backup: the next write keeps
    /// it aside and puts the new contents in its place with one rename.
    /// </summary>
    private bool damaged;

    /// <summary>The last good copy holds nothing to read, and could not be kept aside as it was read: the next write does so.</summary>
    private bool backupDamaged;

    /// <summary>Tells a file that <see cref="Read"/> could not make sense of from one that was never written.</summary>
    public bool WasLost { get; private set; }

    /// <summary>
    /// <see cref="Read"/> found the file, or its last good copy, in its place but the system refused it: with no right to, on
    /// an I/O error, or being no regular file. Both are left as they are, and every write is refused, for it would replace one.
    /// A link whose target is missing, or a file longer than any the game writes, is no such file but a damaged one.
    /// </summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>Whether what is written is kept, and why not.</summary>
    public PreferenceAccess Access =>
        IsUnreadable ? PreferenceAccess.Unreadable : disk.IsReadOnly ? PreferenceAccess.ReadOnly : PreferenceAccess.ReadWrite;

    private string Draft => path + ".tmp";
    private string Backup => path + ".bak";

    /// <summary>Whether there is a file, or anything else, in its place.</summary>
    public bool Exists => disk.Exists(path);

    /// <summary>Another file in the same folder, on the same disk.</summary>
    public SafeFile Beside(string name) => new(Path.Combine(Path.GetDirectoryName(path) ?? "", name), log, disk);

    /// <summary>
    /// The file's contents or, when they make no sense, those of the last good copy; null when there are none. A file that
    /// cannot be read gives the copy, but is no damaged file: see <see cref="IsUnreadable"/>.
    /// </summary>
    /// <param name="parse">Returns null for bytes that make no sense.</param>
    public T? Read<T>(Func<byte[], T?> parse) where T : class
    {
        (damaged, backupDamaged, WasLost, IsUnreadable) = (false, false, false, false);
        if (!disk.Exists(path))
            return ReadMissing(parse);

        var found = TryRead(path);
        if (found.IsRefused)
            return ReadAroundUnreadable(path, parse);
        if (found.Bytes != null && parse(found.Bytes) is { } contents)
            return contents;

        damaged = true;
        bool hasBackup = disk.Exists(Backup);
        var copy = hasBackup ? TryRead(Backup) : default;
        if (copy.IsRefused)
            return ReadAroundUnreadable(Backup, parse);
        if (copy.Bytes != null && parse(copy.Bytes) is { } recovered)
        {
            log.Warning($"{path} cannot be read. It is set aside and the last good copy is used.");
            Write(copy.Bytes);
            return recovered;
        }

        log.Warning($"{path} cannot be read and there is no good copy of it. It is set aside.");
        WasLost = true;
        damaged = !TrySetAside(path);
        backupDamaged = hasBackup && !TrySetAside(Backup);
        return null;
    }

    /// <summary>Says that the file reads, but what it holds is damaged (see <see cref="damaged"/>).</summary>
    public void MarkDamaged() => damaged = true;

    /// <summary>
    /// The contents of the last good copy, which the next <see cref="Write"/> replaces; null when there is none or it makes no
    /// sense.
    /// </summary>
    public T? ReadBackup<T>(Func<byte[], T?> parse) where T : class => ReadBackupBytes() is { } bytes ? parse(bytes) : null;

    /// <summary>The bytes in the file's place, with no recovery; null when there is no file or it cannot be read.</summary>
    public byte[]? ReadAsItIs() => disk.Exists(path) ? TryRead(path).Bytes : null;

    /// <summary>True when the bytes are on disk. False, with a warning in the log, when the file is still as it was.</summary>
    public bool Write(ReadOnlySpan<byte> bytes)
    {
        if (IsUnreadable)
        {
            log.Warning($"Nothing is written to {path} while it or its last good copy cannot be read.");
            return false;
        }

        try
        {
            SetAsideFolder(Draft);
            disk.SetAsideLink(Draft, path, log);
            disk.Write(Draft, bytes);
            disk.Flush(Draft);
            if (!disk.Exists(path))
            {
                disk.Move(Draft, path);
            }
            else if (disk.IsFolder(path))
            {
                // Nothing replaces a folder in one step. It is set aside, and the file takes its place. In between, a read
                // finds the last good copy.
                disk.SetAside(path, path);
                disk.Move(Draft, path);
            }
            else
            {
                if (!damaged)
                {
                    SetAsideFolder(Backup);
                    if (backupDamaged && disk.Exists(Backup))
                        disk.SetAside(Backup, path);
                    backupDamaged = false;
                }

                disk.Replace(Draft, path, damaged ? disk.AsideName(path, path) : Backup);
            }
        }
        catch (Exception error) when (Logged(error, "write"))
        {
            RemoveDraft();
            return false;
        }

        damaged = false;
        try
        {
            // .NET cannot flush a folder. Flushing the file under its new name has a journalling file system commit the rename.
            disk.Flush(path);
        }
        catch (Exception error) when (Logged(error, "flush"))
        {
            // The new contents are in place and are what every reader gets, so the write stands.
        }

        return true;
    }

    /// <summary>A draft that is not in place is of no use, and one cut short by a full disk only takes room.</summary>
    private void RemoveDraft()
    {
        try
        {
            if (disk.Exists(Draft) && !disk.IsFolder(Draft))
                disk.Delete(Draft);
        }
        catch (Exception error) when (Logged(error, "remove the draft of"))
        {
        }
    }

    /// <summary>
    /// A folder in the file's place holds no file that could be lost: it gives no bytes, and is moved aside. So does whatever
    /// the disk finds damaged without reading it whole.
    /// </summary>
    private Found TryRead(string file)
    {
        if (disk.IsFolder(file))
            return default;

        try
        {
            return new(disk.Read(file));
        }
        catch (Exception error) when (Logged(error, "read", file))
        {
            return new(null, IsRefused: error is not FileFaultException { IsRefused: false });
        }
    }

    /// <summary>
    /// A file that is gone while its last good copy is still there was being replaced when the program stopped: the copy is
    /// put back. Otherwise there has never been a file.
    /// </summary>
    private T? ReadMissing<T>(Func<byte[], T?> parse) where T : class
    {
        bool hasBackup = disk.Exists(Backup);
        var found = hasBackup ? TryRead(Backup) : default;
        if (found.IsRefused)
            return ReadAroundUnreadable(Backup, parse);
        if (found.Bytes is not { } bytes || parse(bytes) is not { } copy)
        {
            if (!hasBackup)
                return null;

            // It must not be replaced, as a last good copy is, by the second write.
            log.Warning($"{path} is missing, and its last good copy cannot be read. It is set aside.");
            WasLost = true;
            backupDamaged = !TrySetAside(Backup);
            return null;
        }

        log.Warning($"{path} is missing. The last good copy is used.");
        Write(bytes);
        return copy;
    }

    /// <summary>
    /// Leaves a file that is there but cannot be read as it is: it may hold the newest contents, and be read again once the
    /// rights are back. The newest copy that can be read is used meanwhile, and nothing is written.
    /// </summary>
    private T? ReadAroundUnreadable<T>(string unreadable, Func<byte[], T?> parse) where T : class
    {
        IsUnreadable = true;
        log.Warning($"{unreadable} cannot be read. It is left as it is, and nothing is written until it can be.");
        return unreadable == path && ReadBackupBytes() is { } copy ? parse(copy) : null;
    }

    private byte[]? ReadBackupBytes() => disk.Exists(Backup) ? TryRead(Backup).Bytes : null;

    private bool TrySetAside(string file)
    {
        try
        {
            disk.SetAside(file, path);
            return true;
        }
        catch (Exception error) when (Logged(error, "set aside"))
        {
            return false;
        }
    }

    /// <summary>A folder where the draft or the backup goes would stop every write. It is kept, out of the way.</summary>
    private void SetAsideFolder(string file)
    {
        if (!disk.IsFolder(file))
            return;

        log.Warning($"A folder stands where {file} goes. It is set aside.");
        disk.SetAside(file, path);
    }

    /// <summary>An exception filter that takes, and logs, what a disk can throw.</summary>
    private bool Logged(Exception error, string action, string? file = null)
    {
        if (error is not (IOException or UnauthorizedAccessException))
            return false;

        log.Warning($"Could not {action} {file ?? path}: {error.Message}");
        return true;
    }

    /// <summary>What a read found: the bytes, or none, because the system refused them or because they are damaged.</summary>
    private readonly record struct Found(byte[]? Bytes, bool IsRefused = false);
}
