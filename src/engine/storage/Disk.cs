using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Velkarion.Engine;

/// <summary>The steps that a <see cref="SafeFile"/> is made of. Tests override them to fail.</summary>
public class Disk
{
    /// <summary>True for a folder as well, which stands in the way of a file of that name.</summary>
    public virtual bool Exists(string path) => Path.Exists(path);

    public virtual bool IsFolder(string path) => Directory.Exists(path);

    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    public virtual void Write(string path, ReadOnlySpan<byte> bytes) => File.WriteAllBytes(path, bytes);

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

    /// <summary>Moves a file, or a folder.</summary>
    public virtual void Move(string from, string to)
    {
        if (IsFolder(from))
            Directory.Move(from, to);
        else
            File.Move(from, to);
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
    private static extern int fcntl(SafeFileHandle handle, int command);
}
