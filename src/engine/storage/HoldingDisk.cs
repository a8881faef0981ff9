using Microsoft.Win32.SafeHandles;

namespace Velkarion.Engine;

/// <summary>
/// A disk that changes nothing unless what holds the data folder still stands at its path: the folder itself, or the lock
/// file in it. Every file is opened by its path, and a backup or a sync tool may move the folder aside and copy it back
/// while the game runs, or remove the lock file: the path then leads into a folder that another copy may hold. The hold is
/// of the folder, not of its name, so a folder put back under the same name is another folder. Once the hold is gone, every
/// change is refused to the end of the run, and the log says why.
/// </summary>
/// <param name="held">The folder, or the lock file, that <paramref name="identity"/> is of.</param>
/// <param name="kind">What <paramref name="held"/> is, as the log names it.</param>
/// <param name="throughLink">Whether a link at <paramref name="held"/> is followed, as the hold's own open followed it.</param>
internal sealed class HoldingDisk(Disk disk, string held, string kind, FileIdentity identity, bool throughLink, ILog log)
    : Disk
{
    private readonly Disk holding = disk;
    private Disk current = disk;

    public override bool IsReadOnly => current.IsReadOnly;

    public override bool Exists(string path) => current.Exists(path);

    public override bool IsFolder(string path) => current.IsFolder(path);

    public override bool IsLink(string path) => current.IsLink(path);

    public override byte[] Read(string path) => current.Read(path);

    public override void Write(string path, ReadOnlySpan<byte> bytes) => Checked().Write(path, bytes);

    public override FileStream OpenToAdd(string path) => Checked().OpenToAdd(path);

    public override FileStream OpenAlone(string path, FileMode mode, FileAccess access) =>
        (access == FileAccess.Read ? current : Checked()).OpenAlone(path, mode, access);

    public override void CreateFolder(string path) => Checked().CreateFolder(path);

    public override SafeFileHandle? OpenFolder(string folder, out int error) => current.OpenFolder(folder, out error);

    public override int Lock(SafeFileHandle handle) => current.Lock(handle);

    public override bool TakesNewFiles(string folder) => Checked().TakesNewFiles(folder);

    /// <summary>Opened by its path too: it would flush another copy's file.</summary>
    public override void Flush(string path) => Checked().Flush(path);

    public override void Move(string from, string to) => Checked().Move(from, to);

    public override void Delete(string path) => Checked().Delete(path);

    public override void Replace(string from, string to, string keepAs) => Checked().Replace(from, to, keepAs);

    /// <summary>The disk to make a change through, once what stands at the hold's path is asked.</summary>
    /// <exception cref="IOException">The system could not say what stands there: this change is refused.</exception>
    private Disk Checked()
    {
        var now = current;
        if (now.IsReadOnly)
            return now;

        int error = FileIdentity.At(held, throughLink, out var standing);
        if (error == 0 && standing == identity)
            return now;
        if (error != 0 && !FileIdentity.LeadsNowhere(error))
            throw new IOException($"Could not tell whether {held} is still the {kind} that this copy holds (error {error}).", error);

        var refusing = new DataFolder.ReadOnlyDisk(holding, "is in a folder that this copy no longer holds");
        if (Interlocked.CompareExchange(ref current, refusing, now) == now)
        {
            string what = error == 0 ? "another one stands there now" : "nothing stands there now";
            log.Warning($"{held} is no longer the {kind} that this copy holds ({what}): it was moved, removed or replaced, "
                + "and another copy may hold what is there. Nothing more is kept.");
        }

        return current;
    }
}
