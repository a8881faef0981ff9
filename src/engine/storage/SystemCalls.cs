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

    /// <summary>AT_EMPTY_PATH.</summary>
    public const int EmptyPath = 0x1000;

    /// <summary>STATX_TYPE.</summary>
    public const uint TypeOnly = 1;

    /// <summary>The size of <c>struct statx</c>, and where its <c>stx_mode</c> lies, the same on every architecture.</summary>
    public const int StatusSize = 256, ModeOffset = 28;

    /// <summary>S_IFMT and S_IFREG.</summary>
    public const int KindBits = 0xF000, RegularFile = 0x8000;

    /// <summary>LOCK_EX and LOCK_NB.</summary>
    public const int Exclusive = 2, NoWait = 4;

    /// <summary>F_FULLFSYNC, on macOS.</summary>
    public const int FullFlush = 51;

    /// <summary>ENOENT and ELOOP.</summary>
    public const int NoEntry = 2, LinkLoop = 40;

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

    /// <summary>
    /// What stands at the path itself, never through a link: its device and inode, which each of its names shares; null when
    /// the system cannot tell.
    /// </summary>
    public static (ulong Device, ulong Inode)? IdentityOf(string path)
    {
        int descriptor = open(path, NameOnly | NoFollow | CloseOnRun, 0);
        if (descriptor < 0)
            return null;

        using var file = new SafeFileHandle(descriptor, ownsHandle: true);
        var status = new byte[StatusSize];
        if (Succeeds(() => statx(file, "", EmptyPath, InodeOnly, status), out _))
        {
            ulong major = BitConverter.ToUInt32(status, DeviceMajorOffset);
            ulong minor = BitConverter.ToUInt32(status, DeviceMinorOffset);
            return ((major << 32) | minor, BitConverter.ToUInt64(status, InodeOffset));
        }

        // Where the newer call is refused: st_dev and st_ino lead <c>struct stat</c> on every 64-bit architecture.
        var older = new byte[OlderStatusSize];
        if (Environment.Is64BitProcess && Succeeds(() => fstat(file, older), out _))
        {
            ulong device = BitConverter.ToUInt64(older, 0);
            ulong major = ((device >> 8) & 0xFFF) | ((device >> 32) & ~0xFFFUL);
            ulong minor = (device & 0xFF) | ((device >> 12) & 0xFFFF_FF00UL);
            return ((major << 32) | minor, BitConverter.ToUInt64(older, sizeof(ulong)));
        }

        return null;
    }

    /// <summary>O_PATH: the name alone, which with O_NOFOLLOW is a link itself, opened whatever it is, and never read.</summary>
    public const int NameOnly = 0x200000;

    /// <summary>STATX_INO, and where <c>stx_ino</c>, <c>stx_dev_major</c> and <c>stx_dev_minor</c> lie.</summary>
    public const uint InodeOnly = 0x100;

    public const int InodeOffset = 32, DeviceMajorOffset = 136, DeviceMinorOffset = 140;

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
    private static extern int fstat(SafeFileHandle file, [Out] byte[] status);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(SafeFileHandle folder, string path, int flags, uint mask, [Out] byte[] status);
}
