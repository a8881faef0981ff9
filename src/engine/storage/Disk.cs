using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Velkarion.Engine;

/// <summary>The steps that a <see cref="SafeFile"/> is made of. Tests override them to fail.</summary>
public class Disk
{
    /// <summary>True for a folder as well, which stands in the way of a file of that name.</summary>
    public virtual bool Exists(string path) => Path.Exists(path);

    public virtual bool IsFolder(string path) => Directory.Exists(path);

    /// <summary>Refuses every change: what its folder holds is only read.</summary>
    public virtual bool IsReadOnly => false;

    /// <exception cref="IOException">Among others, for anything that is not a regular file.</exception>
    public virtual byte[] Read(string path)
    {
        RefuseIrregular(path);
        return File.ReadAllBytes(path);
    }

    public virtual void Write(string path, ReadOnlySpan<byte> bytes)
    {
        RefuseIrregular(path);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Opens a file to read it and add to it, making it if need be. Others may read it meanwhile.</summary>
    public virtual FileStream OpenToAdd(string path)
    {
        RefuseIrregular(path);
        return new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
    }

    /// <summary>Opens a file that nobody else may open until it is closed.</summary>
    /// <exception cref="IOException">With the sharing violation's number when someone has it open.</exception>
    public virtual FileStream OpenAlone(string path, FileMode mode, FileAccess access)
    {
        RefuseIrregular(path);
        return new(path, mode, access, FileShare.None);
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
        using var file = open(folder, UnnamedFile, OwnerOnly);
        if (file.IsInvalid)
        {
            int error = Marshal.GetLastPInvokeError();
            return error is NotSupportedOnLinux or IsAFolder ? null : false;
        }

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
    /// Opening a named pipe waits for a writer, and reading a device may never end: no file is opened unless it is a regular
    /// one, or there is none yet. Only Linux is asked; elsewhere, the open itself finds what it finds.
    /// </summary>
    /// <exception cref="IOException"/>
    protected static void RefuseIrregular(string path)
    {
        if (OperatingSystem.IsLinux() && KindOnLinux(path) is { } kind && kind != RegularFile)
            throw new IOException($"{path} is not a regular file.");
    }

    /// <summary>The file type bits of the mode of what stands at the path, through links; null when nothing does.</summary>
    private static int? KindOnLinux(string path)
    {
        var status = new byte[StatusSize];
        try
        {
            if (statx(CurrentFolder, path, 0, TypeOnly, status) == 0)
                return BitConverter.ToUInt16(status, ModeOffset) & KindBits;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library older than the call: the open finds what it finds.
        }

        return null;
    }

    /// <summary>The size of <c>struct statx</c>, and where its <c>stx_mode</c> lies, the same on every architecture.</summary>
    private const int StatusSize = 256, ModeOffset = 28;

    /// <summary>AT_FDCWD, STATX_TYPE, S_IFMT and S_IFREG.</summary>
    private const int CurrentFolder = -100, KindBits = 0xF000, RegularFile = 0x8000;

    private const uint TypeOnly = 1;

    /// <summary>
    /// O_RDONLY, O_DIRECTORY and O_CLOEXEC: a folder, never something that could block the open, and not handed on to a
    /// program that the game starts, which would keep it locked. O_DIRECTORY differs on ARM and POWER.
    /// </summary>
    private static int FolderFlags => OperatingSystem.IsMacOS() ? 0x100000 | 0x1000000 : FolderOnly | 0x80000;

    private static int FolderOnly => RuntimeInformation.ProcessArchitecture
        is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le ? 0x4000 : 0x10000;

    /// <summary>O_TMPFILE, O_WRONLY and O_CLOEXEC, on Linux; O_TMPFILE includes O_DIRECTORY.</summary>
    private static int UnnamedFile => 0x400000 | FolderOnly | 1 | 0x80000;

    private const uint OwnerOnly = 0b110_000_000;

    /// <summary>The file that tells whether the folder takes new files, where none can be made without a name.</summary>
    private const string ProbeName = ".probe";

    /// <summary>LOCK_EX and LOCK_NB.</summary>
    private const int Exclusive = 2, NoWait = 4;

    /// <summary>EOPNOTSUPP, and EISDIR from a kernel older than unnamed files, which takes the flags for a folder's.</summary>
    private const int NotSupportedOnLinux = 95, IsAFolder = 21;

    /// <summary>EINTR.</summary>
    private const int Interrupted = 4;

    /// <summary>EINVAL and ENOTSUP: a file that the system cannot flush, and so has nothing to flush.</summary>
    private const int NothingToFlush = 22;

    /// <summary>F_FULLFSYNC.</summary>
    private const int FullFlush = 51;

    private static int NotSupported => OperatingSystem.IsMacOS() ? 45 : 95;

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(SafeFileHandle handle);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", SetLastError = true)]
    private static extern SafeFileHandle open(string path, int flags);

    /// <summary>
    /// With the mode of a file that it makes. Only on Linux, where the call's last argument is passed as any other.
    /// </summary>
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern SafeFileHandle open(string path, int flags, uint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle handle, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int fcntl(SafeFileHandle handle, int command);
}
