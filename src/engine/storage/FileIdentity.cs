using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using static Velkarion.Engine.SystemCalls;

namespace Velkarion.Engine;

/// <summary>
/// Which file or folder something is, whatever its name: its device and its number on that device. A folder moved aside
/// keeps both, and a copy put under its old name has others. Only on Linux and macOS.
/// </summary>
internal readonly record struct FileIdentity(ulong Device, ulong Number)
{
    /// <summary>What an open file or folder is.</summary>
    /// <returns>0, or the system's error number.</returns>
    public static int Of(SafeFileHandle handle, out FileIdentity identity)
    {
        var status = new byte[StatusSize];
        return OperatingSystem.IsLinux()
            ? OnLinux(() => statx(handle, "", EmptyPath, InodeOnly, status), () => fstat(handle, status), status, out identity)
            : OnMacOS(() => IsIntel ? fstat_intel(handle, status) : fstat(handle, status), status, out identity);
    }

    /// <summary>What stands at the path now, through a link there if <paramref name="throughLink"/>.</summary>
    /// <returns>0, or the system's error number; see <see cref="LeadsNowhere"/>.</returns>
    public static int At(string path, bool throughLink, out FileIdentity identity)
    {
        var status = new byte[StatusSize];
        if (OperatingSystem.IsLinux())
        {
            return OnLinux(
                () => statx(CurrentFolder, path, throughLink ? 0 : StatNoFollow, InodeOnly, status),
                () => throughLink ? stat(path, status) : lstat(path, status),
                status,
                out identity);
        }

        return OnMacOS(
            () => (throughLink, IsIntel) switch
            {
                (true, true) => stat_intel(path, status),
                (true, false) => stat(path, status),
                (false, true) => lstat_intel(path, status),
                _ => lstat(path, status),
            },
            status,
            out identity);
    }

    /// <summary>
    /// The error of <see cref="At"/> says that nothing stands at the path, or only a link that leads nowhere: ENOENT, ENOTDIR
    /// (a file where a folder of the path should be) and ELOOP.
    /// </summary>
    public static bool LeadsNowhere(int error) =>
        error is NoEntry or NotAFolder || error == (OperatingSystem.IsMacOS() ? LinkLoopOnMac : LinkLoop);

    /// <summary>
    /// Linux is asked through <c>statx</c>, whose layout is the same everywhere. Where it is missing or refused, as a
    /// container's filter of system calls may refuse it, <c>stat</c> is asked on the two architectures whose layout is known.
    /// </summary>
    private static int OnLinux(Func<int> ask, Func<int> askOlder, byte[] status, out FileIdentity identity)
    {
        int error = Call(ask);
        if (error == 0)
        {
            identity = new(
                ((ulong)BitConverter.ToUInt32(status, DeviceMajorOffset) << 32) | BitConverter.ToUInt32(status, DeviceMinorOffset),
                BitConverter.ToUInt64(status, InodeOffset));
            return 0;
        }

        identity = default;
        if (error is not (NotImplemented or NotPermitted)
            || RuntimeInformation.ProcessArchitecture is not (Architecture.X64 or Architecture.Arm64))
            return error;

        // struct stat on x86-64 and AArch64: st_dev and st_ino, 64 bits each, lead it.
        error = Call(askOlder);
        if (error == 0)
            identity = new(BitConverter.ToUInt64(status, 0), BitConverter.ToUInt64(status, 8));
        return error;
    }

    /// <summary>struct stat with 64-bit numbers: st_dev, 32 bits, then st_ino at 8.</summary>
    private static int OnMacOS(Func<int> ask, byte[] status, out FileIdentity identity)
    {
        int error = Call(ask);
        identity = error == 0 ? new(BitConverter.ToUInt32(status, 0), BitConverter.ToUInt64(status, 8)) : default;
        return error;
    }

    private static int Call(Func<int> ask)
    {
        try
        {
            return ask() == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library older than the call.
            return NotImplemented;
        }
    }

    /// <summary>On Intel, the plain names are those of the older layout, with 32-bit numbers.</summary>
    private static bool IsIntel => RuntimeInformation.ProcessArchitecture == Architecture.X64;
}
