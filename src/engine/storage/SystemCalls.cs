using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Velkarion.Engine;

/// <summary>
/// The C library's calls that <see cref="Disk"/> makes where the runtime's own would pass over a failure or follow a link,
/// with their flags and error numbers by name. Linux unless a name says otherwise.
/// </summary>
internal static class SystemCalls
{
    static SystemCalls()
    {
        // The calls are looked up in the whole program, as the runtime's own are, so that a library loaded ahead of the C
        // library to watch or fail file operations sees these as well.
        if (OperatingSystem.IsLinux())
        {
            NativeLibrary.SetDllImportResolver(
                typeof(SystemCalls).Assembly, static (name, _, _) => name == "libc" ? NativeLibrary.GetMainProgramHandle() : 0);
        }
    }

    /// <summary>
    /// O_RDONLY, O_WRONLY, O_RDWR, O_CREAT, O_TRUNC, O_NONBLOCK and O_CLOEXEC, the same on every architecture that the runtime
    /// runs on.
    /// </summary>
    public const int ReadOnly = 0, WriteOnly = 1, ReadWrite = 2, Create = 0x40, Truncate = 0x200, NoWaiting = 0x800,
        CloseOnRun = 0x80000;

    /// <summary>O_NOFOLLOW, which differs on ARM and POWER.</summary>
    public static int NoFollow =>
        RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm or Architecture.Ppc64le
            ? 0x8000
            : 0x20000;

    /// <summary>O_DIRECTORY, which differs on ARM and POWER.</summary>
    public static int FolderOnly => RuntimeInformation.ProcessArchitecture
        is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le ? 0x4000 : 0x10000;

    /// <summary>O_TMPFILE, which includes O_DIRECTORY.</summary>
    public static int Unnamed => 0x400000 | FolderOnly;

    /// <summary>O_DIRECTORY and O_CLOEXEC on macOS.</summary>
    public const int FolderOnlyOnMac = 0x100000, CloseOnRunOnMac = 0x1000000;

    /// <summary>0666: the rights of a new file before the mask.</summary>
    public const int NewFileRights = 0x1B6;

    /// <summary>0600.</summary>
    public const int OwnerOnly = 0b110_000_000;

    /// <summary>AT_FDCWD, AT_SYMLINK_NOFOLLOW and AT_EMPTY_PATH.</summary>
    public const int CurrentFolder = -100, StatNoFollow = 0x100, EmptyPath = 0x1000;

    /// <summary>STATX_TYPE and STATX_INO; the device is always filled in.</summary>
    public const uint TypeOnly = 1, InodeOnly = 0x100;

    /// <summary>Where <c>stx_ino</c>, <c>stx_dev_major</c> and <c>stx_dev_minor</c> lie in <c>struct statx</c>.</summary>
    public const int InodeOffset = 32, DeviceMajorOffset = 136, DeviceMinorOffset = 140;

    /// <summary>The size of <c>struct statx</c>, and where its <c>stx_mode</c> lies, the same on every architecture.</summary>
    public const int StatusSize = 256, ModeOffset = 28;

    /// <summary>S_IFMT and S_IFREG.</summary>
    public const int KindBits = 0xF000, RegularFile = 0x8000;

    /// <summary>LOCK_EX and LOCK_NB.</summary>
    public const int Exclusive = 2, NoWait = 4;

    /// <summary>F_FULLFSYNC, on macOS.</summary>
    public const int FullFlush = 51;

    /// <summary>ENOENT and ELOOP, and ELOOP on macOS.</summary>
    public const int NoEntry = 2, LinkLoop = 40, LinkLoopOnMac = 62;

    /// <summary>ENOTDIR, and EPERM and ENOSYS, as a filter of system calls refuses one.</summary>
    public const int NotAFolder = 20, NotPermitted = 1, NotImplemented = 38;

    /// <summary>EINTR.</summary>
    public const int Interrupted = 4;

    /// <summary>EOPNOTSUPP, and EISDIR from a kernel older than unnamed files, which takes the flags for a folder's.</summary>
    public const int NotSupportedOnLinux = 95, IsAFolder = 21;

    /// <summary>EINVAL: a file that the system cannot flush, and so has nothing to flush.</summary>
    public const int NothingToFlush = 22;

    /// <summary>ENOTSUP.</summary>
    public static int NotSupported => OperatingSystem.IsMacOS() ? 45 : NotSupportedOnLinux;

    /// <summary>
    /// The file type bits of the mode of an open file, by <c>statx</c>, which a container's filter of system calls may refuse.
    /// </summary>
    /// <returns>Null, with the error number, when the system cannot tell; the number is 0 when the C library lacks the call.</returns>
    public static int? KindOf(SafeFileHandle file, out int error)
    {
        var status = new byte[StatusSize];
        return Kind(() => statx(file, "", EmptyPath, TypeOnly, status), status, ModeOffset, out error);
    }

    /// <summary>The same by the older <c>fstat</c>, whose <c>struct stat</c> differs by architecture.</summary>
    public static int? KindByOlderCall(SafeFileHandle file, out int error)
    {
        var status = new byte[OlderStatusSize];
        int? modeOffset = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 or Architecture.Ppc64le or Architecture.S390x => 24,
            Architecture.Arm64 or Architecture.Arm or Architecture.X86 or Architecture.RiscV64 or Architecture.LoongArch64 => 16,
            _ => null,
        };
        error = 0;
        return modeOffset is { } offset ? Kind(() => fstat(file, status), status, offset, out error) : null;
    }

    /// <summary>Room for <c>struct stat</c> on every architecture.</summary>
    private const int OlderStatusSize = 256;

    private static int? Kind(Func<int> ask, byte[] status, int modeOffset, out int error) =>
        Succeeds(ask, out error) ? BitConverter.ToUInt16(status, modeOffset) & KindBits : null;

    /// <summary>Whether the call returned 0; else its error number, which is 0 when the C library lacks the call.</summary>
    private static bool Succeeds(Func<int> call, out int error)
    {
        error = 0;
        try
        {
            if (call() == 0)
                return true;
            error = Marshal.GetLastPInvokeError();
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library older than the call.
        }

        return false;
    }

    [DllImport("libc", SetLastError = true)]
    public static extern int fsync(SafeFileHandle handle);

    [DllImport("libc", SetLastError = true)]
    public static extern SafeFileHandle open(string path, int flags);

    /// <summary>With the rights of a file that it makes. Only on Linux, where the call's last argument is passed as any other.</summary>
    [DllImport("libc", SetLastError = true)]
    public static extern int open(string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    public static extern int flock(SafeFileHandle handle, int operation);

    [DllImport("libc", SetLastError = true)]
    public static extern int fcntl(SafeFileHandle handle, int command);

    [DllImport("libc", SetLastError = true)]
    public static extern int statx(int folder, string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", SetLastError = true)]
    public static extern int statx(SafeFileHandle file, string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", SetLastError = true)]
    public static extern int stat(string path, [Out] byte[] status);

    [DllImport("libc", SetLastError = true)]
    public static extern int lstat(string path, [Out] byte[] status);

    [DllImport("libc", SetLastError = true)]
    public static extern int fstat(SafeFileHandle file, [Out] byte[] status);

    /// <summary>On Intel macOS, the calls of the layout with 64-bit file numbers; the plain names are the older ones'.</summary>
    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    public static extern int stat_intel(string path, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
    public static extern int lstat_intel(string path, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    public static extern int fstat_intel(SafeFileHandle file, [Out] byte[] status);
}
