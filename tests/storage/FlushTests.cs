using Microsoft.Win32.SafeHandles;

namespace Velkarion.Tests;

public sealed class FlushTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velkarion-");
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// A signal that breaks into a flush leaves it to be asked again, and a system whose C library lacks the call has the
    /// runtime flush: the write stands either way.
    /// </summary>
    [Theory]
    [InlineData("interrupted", 3)]
    [InlineData("no C library", 1)]
    [InlineData("no such call", 1)]
    public void AFlushThatTheSystemCannotMakeAtOnceStillStoresTheWrite(string system, int asksForEachFlush)
    {
        string path = Path.Combine(folder.FullName, "preferences.json");
        var disk = new AwkwardDisk(system);
        var store = new FilePreferences(new SafeFile(path, log, disk));
        Assert.True(store.SetInt("value", 1) && store.SetInt("value", 2));

        var reopened = new FilePreferences(new SafeFile(path, log));
        Assert.Equal((2, 1), (reopened.GetInt("value"), reopened.ReadBackup()?.GetInt("value")));
        Assert.Empty(log.Problems);

        // Two writes, each flushing its draft and then the file under its new name.
        Assert.Equal((4, 4 * asksForEachFlush), (disk.Flushes, disk.Asked));
    }

    private sealed class AwkwardDisk(string system) : Disk
    {
        private const int Interrupted = 4;

        public int Asked { get; private set; }

        public int Flushes { get; private set; }

        public override void Flush(string path)
        {
            Flushes++;
            base.Flush(path);
        }

        protected override int Sync(SafeFileHandle handle) => ++Asked switch
        {
            _ when system == "no C library" => throw new DllNotFoundException("libc"),
            _ when system == "no such call" => throw new EntryPointNotFoundException("fsync"),
            int asked when asked % 3 != 0 => Interrupted,
            _ => base.Sync(handle),
        };
    }
}
