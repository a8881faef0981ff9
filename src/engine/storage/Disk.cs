using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using static Velkarion.Engine.SystemCalls;

namespace Velkarion.Engine;

/// <summary>A file that could not be opened, or read whole.</summary>
/// <param name="refused">
/// The system refused it: no right, an I/O error, or no regular file, and what it holds may be good. Else what stands there
/// holds nothing (a link whose target is missing), or more than any file of the game: it is damaged.
/// </param>
/// <param name="error">The system's error number, 0 for none.</param>
public sealed class FileFaultException(string message, bool refused, int error = 0) : IOException(message, error)
{
    public bool IsRefused { get; } = refused;
}

/// <summary>The steps that a <see cref="SafeFile"/> is made of. Tests override them to fail.</summary>
public class Disk
{
    /// <summary>True for a folder as well, which stands in the way of a file of that name.</summary>
    public virtual bool Exists(string path) => Path.Exists(path);

    public virtual bool IsFolder(string path) => Directory.Exists(path);

    /// <summary>Refuses every change: what its folder holds is only read.</summary>
    public virtual bool IsReadOnly => false;

    /// <summary>
    /// No file of the game is longer, by far: a record of every stage makes preferences of about 33 kB, and each damaged text
    /// that they keep is at most 40 kB. A longer file is damaged, and is never read whole.
    /// </summary>
    public const int Longest = 16 << 20;

    /// <summary>Whether a link stands at the path, whether or not what it points to is there.</summary>
    public virtual bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>The whole file, through a link if it is one.</summary>
    /// <exception cref="FileFaultException">Says whether the system refused it, or what stands there is damaged.</exception>
    public virtual byte[] Read(string path)
    {
        using var handle = OpenToRead(path);
        try
        {
            long length = RandomAccess.GetLength(handle);
            if (length > Longest)
                throw new FileFaultException($"It is {length} bytes long, longer than any file of the game.", refused: false);
            return ReadWhole(path, handle, (int)length);
        }
        catch (IOException error) when (error is not FileFaultException)
        {
            throw new FileFaultException(error.Message, !HoldsNothing(error.HResult), error.HResult);
        }
    }

    /// <summary>Makes the file anew, or empties it, in its own place: never through a link.</summary>
    public virtual void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            RefuseLink(path);
            File.WriteAllBytes(path, bytes);
            return;
        }

        using var handle = OpenOnLinux(path, WriteOnly | Create | Truncate | NoFollow);
        RandomAccess.Write(handle, bytes, 0);
    }

    /// <summary>
    /// Opens a file to read it and add to it, making it if need be, in its own place: never through a link. Others may read
    /// it meanwhile.
    /// </summary>
    public virtual FileStream OpenToAdd(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            RefuseLink(path);
            return new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        }

        return new(OpenOnLinux(path, ReadWrite | Create | NoFollow), FileAccess.ReadWrite);
    }

    /// <summary>
    /// Opens a file to hold it, in its own place: never through a link. On Windows nobody else may open it until it is closed;
    /// elsewhere <see cref="Lock"/> keeps others out.
    /// </summary>
    /// <exception cref="IOException">With the sharing violation's number when someone has it open alone.</exception>
    public virtual FileStream OpenAlone(string path, FileMode mode, FileAccess access)
    {
        if (!OperatingSystem.IsLinux())
        {
            RefuseLink(path);
            return new(path, mode, access, FileShare.None);
        }

        // The runtime's open would follow a link, to make its target wherever it points. The lock is the caller's to take.
        int flags = (access == FileAccess.Read ? ReadOnly : ReadWrite) | NoFollow
            | mode switch { FileMode.Open => 0, FileMode.OpenOrCreate => Create, _ => throw new ArgumentOutOfRangeException(nameof(mode)) };
        return new(OpenOnLinux(path, flags), access);
    }

    public virtual void CreateFolder(string path) => Directory.CreateDirectory(path);

    /// <summary>
    /// Opens a folder to lock it. Everyone who may read the folder can, and nobody can remove or replace it in place, as a
    /// lock file can be. Only on Linux and macOS.
    /// </summary>
    /// <returns>The open folder, or null with the system's error number.</returns>
    public virtual SafeFileHandle? OpenFolder(string folder, out int error)
    {
        var handle = open(folder, FolderFlags);
        error = handle.IsInvalid ? Marshal.GetLastPInvokeError() : 0;
        if (error == 0)
            return handle;
        handle.Dispose();
        return null;
    }

    /// <summary>
    /// Locks an open file or folder against every other open of it, without waiting. The runtime's own lock, which it takes
    /// as it opens a file alone, passes over every failure but one that someone else holds, so that a lock that never took
    /// looks held: here the system's error number says what happened, 0 when the lock is held. Only on Linux and macOS.
    /// </summary>
    public virtual int Lock(SafeFileHandle handle)
    {
        int error;
        while ((error = flock(handle, Exclusive | NoWait) == 0 ? 0 : Marshal.GetLastPInvokeError()) == Interrupted)
        {
        }

        return error;
    }

    /// <summary>
    /// Whether a new file can be made in the folder: its write bits alone do not say so, to root or on a read-only mount. On
    /// Linux the file has no name, so a copy that is killed meanwhile leaves nothing behind. Elsewhere, or where the file
    /// system makes no such file, it has a fixed name, made anew each time: ask only while the folder's lock is held.
    /// </summary>
    public virtual bool TakesNewFiles(string folder)
    {
        if (OperatingSystem.IsLinux() && TakesUnnamedFile(folder) is { } takes)
            return takes;

        string probe = Path.Combine(folder, ProbeName);
        try
        {
            // One left by a copy that was killed here.
            File.Delete(probe);
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1).Dispose();
            Probing(folder);
            File.Delete(probe);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Whether the folder takes a file without a name; null where the system or the file system makes none.</summary>
    protected virtual bool? TakesUnnamedFile(string folder)
    {
        int descriptor = open(folder, UnnamedFile, OwnerOnly);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error is NotSupportedOnLinux or IsAFolder ? null : false;
        }

        using var file = new SafeFileHandle(descriptor, ownsHandle: true);
        Probing(folder);
        return true;
    }

    /// <summary>For tests: the probe's file is there, as a copy that is killed at this moment leaves it.</summary>
    protected virtual void Probing(string folder)
    {
    }

    /// <summary>Returns when the file has reached the medium.</summary>
    /// <exception cref="IOException">It may not have.</exception>
    public virtual void Flush(string path)
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        if (OperatingSystem.IsWindows())
        {
            RandomAccess.FlushToDisk(handle);
            return;
        }

        int error;
        try
        {
            // A signal that comes in the middle stops the call before it has done anything.
            while ((error = Sync(handle)) == Interrupted)
            {
            }
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the C library's call: the runtime's flush is the best there is.
            RandomAccess.FlushToDisk(handle);
            return;
        }

        if (error != 0 && error != NothingToFlush && error != NotSupported)
            throw new IOException($"The file could not be flushed to the medium (error {error}).", error);
    }

    /// <summary>
    /// A link where a file is written would have it written wherever the link points, in or out of the folder. It is kept out
    /// of the way, under a name of the file that it belongs to (see <see cref="AsideName"/>).
    /// </summary>
    public void SetAsideLink(string file, string owner, ILog log)
    {
        if (!IsLink(file))
            return;

        log.Warning($"A link stands where {file} goes. It is set aside.");
        SetAside(file, owner);
    }

    /// <summary>Keeps a file, a link or a folder out of the way of another, under its <see cref="AsideName"/>.</summary>
    public void SetAside(string file, string owner)
    {
        // A name that stands already is one more of the same file, which then loses only this one.
        string aside = AsideName(file, owner);
        if (Exists(aside))
            Delete(file);
        else
            Move(file, aside);
    }

    /// <summary>
    /// The first of "OWNER.damaged-1", "OWNER.damaged-2" and so on where nothing stands. On Linux, a name there that already
    /// stands for the very same file comes first: a kill between the link and the rename of a <see cref="Replace"/> that
    /// kept the file aside left it under both names, and a second name would keep it twice.
    /// </summary>
    public string AsideName(string file, string owner)
    {
        var identity = OperatingSystem.IsLinux() ? IdentityOf(file) : null;
        for (int number = 1; ; number++)
        {
            string name = $"{owner}.damaged-{number}";
            if (!Exists(name) || (identity != null && IdentityOf(name) == identity))
                return name;
        }

        static FileIdentity? IdentityOf(string path) =>
            FileIdentity.At(path, throughLink: false, out var identity) == 0 ? identity : null;
    }

    /// <summary>Moves a file, in the place of any file there, or a folder.</summary>
    public virtual void Move(string from, string to)
    {
        if (IsFolder(from))
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>
    /// Puts one file in the place of another in one rename, the other living on as <paramref name="keepAs"/>. On Linux it is
    /// three calls: unlink <paramref name="keepAs"/>, link <paramref name="to"/> there, rename <paramref name="from"/>.
    /// </summary>
    public virtual void Replace(string from, string to, string keepAs) => File.Replace(from, to, keepAs);

    /// <summary>
    /// Asks the system once to put the file on the medium, and returns its error number, 0 when it has. The runtime's own
    /// flush passes over a failure, and a write whose bytes were lost would then take the place of the good copy. On macOS
    /// only a full flush passes the drive's cache; a file system that cannot do one gets the ordinary flush.
    /// </summary>
    protected virtual int Sync(SafeFileHandle handle)
    {
        if (OperatingSystem.IsMacOS())
        {
            int error = fcntl(handle, FullFlush) == 0 ? 0 : Marshal.GetLastPInvokeError();
            if (error != NotSupported && error != NothingToFlush)
                return error;
        }

        return fsync(handle) == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    /// <summary>
    /// The system's own open on Linux, with the flags of <c>open(2)</c>; a new file gets every right that the mask lets through.
    /// </summary>
    /// <returns>0, or the error number, with an invalid handle.</returns>
    protected virtual int Open(string path, int flags, out SafeFileHandle handle)
    {
        int opened;
        while ((opened = open(path, flags, NewFileRights)) < 0 && Marshal.GetLastPInvokeError() == Interrupted)
        {
        }

        int error = opened < 0 ? Marshal.GetLastPInvokeError() : 0;
        handle = new(opened, ownsHandle: true);
        return error;
    }

    /// <summary>The file type bits of the mode of the file opened at the path, by the system's newer call or its older one.</summary>
    /// <returns>Null, with the error number, when the call cannot tell.</returns>
    protected virtual int? AskKind(string path, SafeFileHandle file, bool newer, out int error) =>
        newer ? KindOf(file, out error) : KindByOlderCall(file, out error);

    /// <summary>Reads the open file of the given length, or as much of it as there is.</summary>
    /// <exception cref="IOException">With the error number, as the runtime gives it.</exception>
    protected virtual byte[] ReadWhole(string path, SafeFileHandle handle, int length)
    {
        var bytes = new byte[length];
        int count = 0;
        for (int read; count < length && (read = RandomAccess.Read(handle, bytes.AsSpan(count), count)) > 0;)
            count += read;
        return count == length ? bytes : bytes[..count];
    }

    /// <summary>On Linux, a named pipe is opened without waiting, and whatever is no regular file is then refused.</summary>
    /// <exception cref="FileFaultException"/>
    private SafeFileHandle OpenToRead(string path)
    {
        if (OperatingSystem.IsLinux())
            return OpenOnLinux(path, ReadOnly);

        try
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new FileFaultException(error.Message, !HoldsNothing(error.HResult), error.HResult);
        }
    }

    /// <summary>Opens a regular file, or makes one, without waiting for anyone. The open file is asked, not the path.</summary>
    /// <exception cref="FileFaultException"/>
    private SafeFileHandle OpenOnLinux(string path, int flags)
    {
        int error = Open(path, flags | NoWaiting | CloseOnRun, out var handle);
        if (error != 0)
        {
            throw new FileFaultException(
                error == LinkLoop && (flags & NoFollow) != 0
                    ? "It is a link, and nothing is written through one."
                    : $"{Marshal.GetPInvokeErrorMessage(error)} (error {error}).",
                !HoldsNothing(error), error);
        }

        // Where a container's filter refuses the newer call, the older one still tells. A file of a kind that neither can tell
        // may be a named pipe or a device, so it is refused as one.
        int olderError = 0;
        int? kind = AskKind(path, handle, newer: true, out int newerError) ?? AskKind(path, handle, newer: false, out olderError);
        if (kind != RegularFile)
        {
            handle.Dispose();
            throw kind == null
                ? new FileFaultException($"Its kind cannot be told (error {newerError}, then {olderError}).", refused: true, newerError)
                : new FileFaultException("It is not a regular file.", refused: true);
        }

        return handle;
    }

    /// <summary>Where the file goes, a link would have it written wherever the link points: in or out of the folder.</summary>
    private static void RefuseLink(string path)
    {
        if (new FileInfo(path).LinkTarget != null)
            throw new FileFaultException("It is a link, and nothing is written through one.", refused: true);
    }

    /// <summary>
    /// Nothing stands at the path, or a link whose target is missing or that leads round in a loop. Every other error leaves
    /// what is there as it is: it may hold the newest contents.
    /// </summary>
    private static bool HoldsNothing(int error) =>
        OperatingSystem.IsLinux() ? error is NoEntry or LinkLoop : error is FileNotFound or PathNotFound;

    /// <summary>ERROR_FILE_NOT_FOUND and ERROR_PATH_NOT_FOUND, as the runtime gives them on Windows.</summary>
    private const int FileNotFound = unchecked((int)0x80070002), PathNotFound = unchecked((int)0x80070003);

    /// <summary>
    /// A folder, never something that could block the open, and not handed on to a program that the game starts, which would
    /// keep it locked.
    /// </summary>
    private static int FolderFlags =>
        OperatingSystem.IsMacOS() ? FolderOnlyOnMac | CloseOnRunOnMac : ReadOnly | FolderOnly | CloseOnRun;

    private static int UnnamedFile => Unnamed | WriteOnly | CloseOnRun;

    /// <summary>The file that tells whether the folder takes new files, where none can be made without a name.</summary>
    private const string ProbeName = ".probe";
}
