using System.Runtime.InteropServices;

namespace Velkarion.Tests;

/// <summary>The real disk, but one change fails and, if it <paramref name="dies"/>, every later one too.</summary>
internal sealed class FailingDisk(int failAt, bool dies) : Disk
{
    private readonly HashSet<string> unflushed = [];

    public int Steps { get; private set; }
    public bool HasFailed => Steps >= failAt;

    /// <summary>Runs the scenario in an empty folder with step 1 failing, then step 2, and so on to the last.</summary>
    public static void ForEveryFailure(DirectoryInfo folder, bool dies, Action<FailingDisk> scenario)
    {
        for (int step = 1; ; step++)
        {
            foreach (var entry in folder.GetFileSystemInfos())
            {
                if (entry is DirectoryInfo inner)
                    inner.Delete(recursive: true);
                else
                    entry.Delete();
            }

            var disk = new FailingDisk(step, dies);
            scenario(disk);
            if (!disk.HasFailed)
                return;
        }
    }

    public override void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Step();
        unflushed.Add(path);
        base.Write(path, bytes[..(bytes.Length / 2)]);
        Step();
        base.Write(path, bytes);
    }

    public override void Flush(string path)
    {
        Step();
        base.Flush(path);
        unflushed.Remove(path);
    }

    public override void Move(string from, string to)
    {
        Step();
        base.Move(from, to);
        Renamed(from, to);
    }

    /// <summary>The three calls that a replace is made of on Linux, each of which can fail, or die, on its own.</summary>
    public override void Replace(string from, string to, string keepAs)
    {
        Step();
        File.Delete(keepAs);
        unflushed.Remove(keepAs);

        Step();

        // The link is the system's own: one more name for what stands there, a file or a link, and no copy of its bytes.
        if (link(to, keepAs) != 0)
            throw new IOException($"The link failed (error {Marshal.GetLastPInvokeError()}).", Marshal.GetLastPInvokeError());
        if (unflushed.Contains(to))
            unflushed.Add(keepAs);

        Step();
        File.Move(from, to, overwrite: true);
        unflushed.Remove(to);
        Renamed(from, to);
    }

    public override void Delete(string path)
    {
        Step();
        base.Delete(path);
        unflushed.Remove(path);
    }

    public void LoseWhatWasNotFlushed()
    {
        foreach (string path in dies ? unflushed : [])
            File.WriteAllBytes(path, []);
    }

    private void Renamed(string from, string to)
    {
        if (unflushed.Remove(from))
            unflushed.Add(to);
    }

    private void Step()
    {
        if (++Steps == failAt || (dies && HasFailed))
            throw new IOException("No space left on device");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int link(string from, string to);
}
