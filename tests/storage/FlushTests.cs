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
    [InlineData("interrupted")]
    [InlineData("no C library")]
    [InlineData("no such call")]
    public void AFlushThatTheSystemCannotMakeAtOnceStillStoresTheWrite(string system)
    {
        string path = Path.Combine(folder.FullName, "preferences.json");
        var disk = new AwkwardDisk(system);
        var store = new FilePreferences(new SafeFile(path, log, disk));
        Assert.True(store.SetInt("value", 1) && store.SetInt("value", 2));

        var reopened = new FilePreferences(new SafeFile(path, log));
        Assert.Equal((2, 1), (reopened.GetInt("value"), reopened.ReadBackup()?.GetInt("value")));
        Assert.Empty(log.Problems);
        Assert.True(disk.Asked >= 4);
    }

    private sealed class AwkwardDisk(string system) : Disk
    {
        private const int Interrupted = 4;

        public int Asked { get; private set; }

        protected override int Sync(SafeFileHandle handle) => ++Asked switch
        {
            _ when system == "no C library" => throw new DllNotFoundException("libc"),
            _ when system == "no such call" => throw new EntryPointNotFoundException("fsync"),
            int asked when asked % 3 != 0 => Interrupted,
            _ => base.Sync(handle),
        };
    }
}
