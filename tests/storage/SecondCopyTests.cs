using Microsoft.Win32.SafeHandles;

namespace Velkarion.Tests;

/// <summary>
/// Copies of the game that start on one data folder at the same instant, on a disk where every removal and creation takes a
/// while, as on a busy network disk: exactly one of them writes, whatever stands where the lock file of an older version is.
/// </summary>
public sealed class SecondCopyTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velkarion-");
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Delete(recursive: true);

    private string LockPath => Path.Combine(folder.FullName, "lock");

    /// <summary>
    /// A lock that cannot be opened is one of root's at mode 000 in the player's own folder; another user's is the lock of a
    /// run as another user in a folder that everyone may write, which the first copy's user can open and the second's cannot.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("a lock left by an earlier run")]
    [InlineData("a folder")]
    [InlineData("a lock that cannot be opened")]
    [InlineData("another user's lock")]
    public void ExactlyOneOfTwoCopiesThatStartTogetherWritesAndNothingIsRemoved(string inItsPlace)
    {
        if (inItsPlace == "a folder")
            Directory.CreateDirectory(LockPath);
        else if (inItsPlace != "nothing")
            File.WriteAllText(LockPath, "12345\n");
        var before = WhatIsInItsPlace();
        bool firstOpensIt = inItsPlace != "a lock that cannot be opened";
        bool secondOpensIt = inItsPlace is "nothing" or "a lock left by an earlier run";

        for (int round = 0; round < 3; round++)
        {
            var copies = StartTogether(new SlowDisk(firstOpensIt), new SlowDisk(secondOpensIt));
            try
            {
                Assert.Single(copies, copy => copy is DataFolder { IsReadOnly: false });
                Assert.Single(copies, copy => copy is DataFolderInUseException);

                // A third, as the first copy's user, while the others run.
                Assert.Throws<DataFolderInUseException>(() => new DataFolder(folder.FullName, log, new SlowDisk(firstOpensIt)));
            }
            finally
            {
                foreach (var copy in copies)
                    (copy as IDisposable)?.Dispose();
            }

            Assert.Equal(before, WhatIsInItsPlace());
        }

        Assert.DoesNotContain(log.Problems, line => line.Contains("second copy", StringComparison.Ordinal));
    }

    /// <summary>
    /// A file system that refuses to lock a folder, or to lock at all, as some network disks refuse a lock on anything opened
    /// only for reading. Where the lock file cannot be held either, the copy only reads, and the player and the log are told.
    /// </summary>
    [Theory]
    [InlineData("the folder cannot be opened")]
    [InlineData("the folder cannot be locked")]
    [InlineData("nothing can be locked")]
    public void ACopyThatCannotTakeTheLockOnlyReadsAndSaysWhy(string fault)
    {
        using (var writable = new DataFolder(folder.FullName, log))
            writable.OpenPreferences().SetInt("value", 1);

        bool held = fault == "the folder cannot be locked";
        using var data = new DataFolder(folder.FullName, log, new LockRefusingDisk(fault));
        Assert.Equal(!held, data.IsReadOnly);
        if (held)
            Assert.Throws<DataFolderInUseException>(() => new DataFolder(folder.FullName, log, new LockRefusingDisk(fault)));
        Assert.Equal(held, data.OpenPreferences().SetInt("value", 2));
        var stored = new FilePreferences(new SafeFile(Path.Combine(folder.FullName, "preferences.json"), log));
        Assert.Equal(held ? 2 : 1, stored.GetInt("value"));
        using (var player = ReadOnlyFolderTests.Run(data))
        {
            player.EnterLobby();
            Assert.Equal(!held, player.Sees("Notice/Plate/Label"));
            if (!held)
                Assert.Equal(player.World.Localization.Get("cannot_save"), player.TextOf("Notice/Plate/Label"));
        }

        string why = fault == "the folder cannot be opened" ? "could not be opened (error 13)" : "could not be locked (error 9)";
        why += ", so a second copy is not kept out, and nothing is kept.";
        Assert.Equal(!held, log.Problems.Any(line => line.EndsWith(why, StringComparison.Ordinal)));
    }

    /// <summary>
    /// A link in the lock file's place, where the folder itself cannot be locked, is no lock: nothing is made where it points,
    /// outside the folder, and the link stays.
    /// </summary>
    [Fact]
    public void ALinkInTheLockFilesPlaceMakesNothingWhereItPoints()
    {
        var outside = Path.Combine(Path.GetTempPath(), $"velkarion-outside-{Guid.NewGuid():N}");
        File.CreateSymbolicLink(LockPath, outside);

        using var data = new DataFolder(folder.FullName, log, new LockRefusingDisk("the folder cannot be locked"));

        Assert.True(data.IsReadOnly);
        Assert.False(File.Exists(outside));
        Assert.Equal(outside, new FileInfo(LockPath).LinkTarget);
        Assert.Contains(log.Problems, line => line.EndsWith("so a second copy is not kept out, and nothing is kept.", StringComparison.Ordinal));
    }

    /// <summary>
    /// A copy killed while it tries whether the folder takes new files leaves what was there at that moment. The next start
    /// finds it: nothing piles up, whether the system makes a file without a name or the probe has one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACopyKilledAtTheProbeLeavesNothingThatPilesUp(bool unnamed)
    {
        var disk = new WatchedProbeDisk(unnamed);
        for (int start = 0; start < 3; start++)
        {
            Assert.True(disk.TakesNewFiles(folder.FullName));
            foreach (string name in disk.LeftByAKill)
                File.WriteAllBytes(Path.Combine(folder.FullName, name), []);
            Assert.InRange(folder.GetFileSystemInfos().Length, 0, unnamed ? 0 : 1);
        }

        disk.Kills = false;
        Assert.True(disk.TakesNewFiles(folder.FullName));
        Assert.Empty(folder.GetFileSystemInfos());
    }

    /// <summary>Starts a copy on each disk at once, behind a barrier; each gives its data folder or why it has none.</summary>
    private object[] StartTogether(params Disk[] disks)
    {
        var barrier = new Barrier(disks.Length);
        var copies = new object[disks.Length];
        var threads = disks.Select((disk, index) => new Thread(() =>
        {
            barrier.SignalAndWait();
            try
            {
                copies[index] = new DataFolder(folder.FullName, log, disk);
            }
            catch (Exception error)
            {
                copies[index] = error;
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return copies;
    }

    private string WhatIsInItsPlace() =>
        Directory.Exists(LockPath) ? "a folder" : File.Exists(LockPath) ? File.ReadAllText(LockPath) : "nothing";

    /// <summary>
    /// The real disk, where each removal and creation waits a while first, and that cannot open a lock file left in the
    /// folder unless <paramref name="opensTheLock"/>: one of another user, or one that nobody may open.
    /// </summary>
    private sealed class SlowDisk(bool opensTheLock) : Disk
    {
        private static readonly TimeSpan Delay = TimeSpan.FromMilliseconds(150);

        public override void CreateFolder(string path)
        {
            Thread.Sleep(Delay);
            base.CreateFolder(path);
        }

        public override bool TakesNewFiles(string folder)
        {
            Thread.Sleep(Delay);
            return base.TakesNewFiles(folder);
        }

        public override void Delete(string path)
        {
            Thread.Sleep(Delay);
            base.Delete(path);
        }

        public override FileStream OpenAlone(string path, FileMode mode, FileAccess access)
        {
            if (!opensTheLock && mode != FileMode.CreateNew && File.Exists(path))
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            if (mode != FileMode.Open)
                Thread.Sleep(Delay);
            return base.OpenAlone(path, mode, access);
        }
    }

    /// <summary>The real disk, whose file system refuses to open the folder, to lock it, or to lock anything.</summary>
    internal sealed class LockRefusingDisk(string fault) : Disk
    {
        /// <summary>EACCES and EBADF.</summary>
        private const int NoRight = 13, NotForLocking = 9;

        private SafeFileHandle? openFolder;

        public override SafeFileHandle? OpenFolder(string folder, out int error)
        {
            if (fault == "the folder cannot be opened")
            {
                error = NoRight;
                return null;
            }

            return openFolder = base.OpenFolder(folder, out error);
        }

        public override int Lock(SafeFileHandle handle) =>
            fault == "nothing can be locked" || handle == openFolder ? NotForLocking : base.Lock(handle);
    }

    /// <summary>
    /// The real disk, noting what stands in the folder while the probe's file is there: what a copy that is killed at that
    /// moment, as long as it <see cref="Kills"/>, leaves behind.
    /// </summary>
    private sealed class WatchedProbeDisk(bool unnamed) : Disk
    {
        public bool Kills { get; set; } = true;

        public List<string> LeftByAKill { get; } = [];

        public override bool TakesNewFiles(string folder)
        {
            LeftByAKill.Clear();
            return base.TakesNewFiles(folder);
        }

        protected override bool? TakesUnnamedFile(string folder) => unnamed ? base.TakesUnnamedFile(folder) : null;

        protected override void Probing(string folder)
        {
            if (Kills)
                LeftByAKill.AddRange(Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).OfType<string>());
        }
    }
}
