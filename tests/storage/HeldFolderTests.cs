using System.Buffers.Binary;
using System.Diagnostics;

namespace Velkarion.Tests;

/// <summary>
/// A copy of the game whose data folder, or whose lock file, is taken from under it while it runs, as a backup or a sync tool
/// moves a folder aside and copies it back: what then stands at the path may be held by a second copy, and nothing of the
/// first is written there.
/// </summary>
public sealed class HeldFolderTests : IDisposable
{
    private readonly DirectoryInfo parent = Directory.CreateTempSubdirectory("velkarion-");
    private readonly RecordingLog log = new();

    public void Dispose() => parent.Delete(recursive: true);

    private string Root => Path.Combine(parent.FullName, "Velkarion");

    private string LockPath => Path.Combine(Root, "lock");

    /// <summary>
    /// Copy A saves (5, 777); its hold is taken away; copy B starts, is not kept out where the hold is gone, earns 30 carats
    /// and saves; A saves again. Where the hold is gone, A saves nothing, says so on screen and in the log, and the folder
    /// keeps B's progress. A folder that comes back is the one held, and A saves on.
    /// </summary>
    [Theory]
    [InlineData("the folder moved aside and copied back", false, false)]
    [InlineData("the folder moved aside and back again", false, true)]
    [InlineData("the folder moved aside and copied back", true, false)]
    [InlineData("the lock removed", true, false)]
    [InlineData("the lock replaced", true, false)]
    public void ACopyWhoseHoldIsTakenAwaySavesNothingMoreAndSaysWhy(string change, bool lockFile, bool stillHeld)
    {
        Disk Disk() => lockFile ? new SecondCopyTests.LockRefusingDisk("the folder cannot be locked") : new Disk();
        string held = lockFile ? $"{LockPath} is no longer the lock file" : $"{Root} is no longer the folder";
        bool Lost(string line) => line.StartsWith($"{held} that this copy holds (", StringComparison.Ordinal);
        List<string> left;
        using (var a = new DataFolder(Root, log, Disk()))
        using (var first = ReadOnlyFolderTests.Run(a))
        {
            first.EnterLobby();
            (Account.Instance.lastclearstage, Account.Instance.m_myjewel) = (5, 777);
            Assert.True(SaveDataUtility.Save());

            TakeAway(change);
            if (stillHeld)
            {
                Assert.Throws<DataFolderInUseException>(() => new DataFolder(Root, log, Disk()));
            }
            else
            {
                using var b = new DataFolder(Root, log, Disk());
                Assert.False(b.IsReadOnly);
                var store = b.OpenPreferences();
                Assert.True(store.SetBytes("SaveData", WithCarats(store.GetBytes("SaveData")!, 807)));
            }

            left = Contents();
            Account.Instance.m_myjewel = 778;
            Assert.Equal(stillHeld, SaveDataUtility.Save());
            first.Step();

            Assert.Equal(!stillHeld, a.IsReadOnly);
            Assert.Equal(!stillHeld, first.Sees("Notice/Plate/Label"));
            Assert.Equal(stillHeld ? 0 : 1, log.Problems.Count(Lost));
            if (stillHeld)
                return;

            Assert.Equal(first.World.Localization.Get("cannot_save"), first.TextOf("Notice/Plate/Label"));
            Account.Instance.m_myjewel = 779;
            Assert.False(SaveDataUtility.Save());
            first.Tap("Button_Classic");
            first.WaitForScene(SceneNames.Game);
            new Bot(first, seed: 1).PlayToEnd(mostTurns: 2);
        }

        Assert.Equal(left, Contents());
        Assert.Single(log.Problems, Lost);
        using var again = new DataFolder(Root, log, Disk());
        using var next = ReadOnlyFolderTests.Run(again);
        next.EnterLobby();
        Assert.Equal((5, 807), (Account.Instance.lastclearstage, Account.Instance.m_myjewel));
    }

    /// <summary>
    /// The folder is moved aside and copied back after each change in turn of a start and three saves, the analytics and
    /// the services' files among them. From then on the copy changes nothing in the folder at the path, and a start there
    /// plays the last save that the copy was told had been kept.
    /// </summary>
    [Fact]
    public void AFolderTakenAwayAfterAnyChangeGetsNoFurtherChangeAndStartsOnTheLastSaveKept()
    {
        for (int after = 1; ; after++)
        {
            if (Directory.Exists(Root))
                Directory.Delete(Root, recursive: true);
            List<string>? taken = null;
            var disk = new MovingDisk(after, () =>
            {
                TakeAway("the folder moved aside and copied back");
                taken = Contents();
            });
            int kept = 0;
            using (var a = new DataFolder(Root, log, disk))
            {
                disk.Counts = true;
                using var first = ReadOnlyFolderTests.Run(a);
                first.EnterLobby();
                foreach (int carats in new[] { 777, 778, 779 })
                {
                    Account.Instance.m_myjewel = carats;
                    if (SaveDataUtility.Save())
                        kept = carats;
                }

                if (!disk.HasMoved)
                    return;
                Account.Instance.m_myjewel = 780;
                Assert.False(SaveDataUtility.Save());
                first.Step();
                Assert.True(a.IsReadOnly);
                Assert.Equal(first.World.Localization.Get("cannot_save"), first.TextOf("Notice/Plate/Label"));
            }

            Assert.Equal(taken, Contents());
            Directory.Delete(Root + ".old", recursive: true);
            using var again = new DataFolder(Root, log);
            using var next = ReadOnlyFolderTests.Run(again);
            next.EnterLobby();
            Assert.True(kept == Account.Instance.m_myjewel, $"After change {after}: {Account.Instance.m_myjewel} carats, not {kept}.");
        }
    }

    private void TakeAway(string change)
    {
        switch (change)
        {
            case "the lock removed":
                File.Delete(LockPath);
                break;
            case "the lock replaced":
                File.WriteAllText(LockPath + ".new", "");
                File.Move(LockPath + ".new", LockPath, overwrite: true);
                break;
            case "the folder moved aside and back again":
                Directory.Move(Root, Root + ".old");
                Directory.Move(Root + ".old", Root);
                break;
            default:
                // The runtime's own copy would ask for a lock on each file, which a held lock file refuses.
                Directory.Move(Root, Root + ".old");
                using (var copy = Process.Start("cp", ["-a", Root + ".old", Root]))
                {
                    copy.WaitForExit();
                    Assert.Equal(0, copy.ExitCode);
                }

                break;
        }
    }

    /// <summary>The save record with other carats: they follow a flag and five counts.</summary>
    private static byte[] WithCarats(byte[] record, int carats)
    {
        BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(1 + (5 * 4)), carats);
        return record;
    }

    /// <summary>Every file under the folder with its bytes; the lock and the events too.</summary>
    private List<string> Contents() => [.. new DirectoryInfo(Root).EnumerateFiles("*", SearchOption.AllDirectories)
        .Select(file => $"{Path.GetRelativePath(Root, file.FullName)}: {Convert.ToBase64String(File.ReadAllBytes(file.FullName))}")
        .Order()];

    /// <summary>The real disk, after whose change number <paramref name="after"/> the folder is taken away.</summary>
    private sealed class MovingDisk(int after, Action takeAway) : Disk
    {
        private int changes;

        /// <summary>Changes are counted once the folder is held.</summary>
        public bool Counts { get; set; }

        public bool HasMoved => changes >= after;

        public override void Write(string path, ReadOnlySpan<byte> bytes)
        {
            base.Write(path, bytes);
            Changed();
        }

        public override FileStream OpenToAdd(string path)
        {
            var file = base.OpenToAdd(path);
            Changed();
            return file;
        }

        public override void CreateFolder(string path)
        {
            base.CreateFolder(path);
            Changed();
        }

        public override void Flush(string path)
        {
            base.Flush(path);
            Changed();
        }

        public override void Move(string from, string to)
        {
            base.Move(from, to);
            Changed();
        }

        public override void Replace(string from, string to, string keepAs)
        {
            base.Replace(from, to, keepAs);
            Changed();
        }

        public override void Delete(string path)
        {
            base.Delete(path);
            Changed();
        }

        private void Changed()
        {
            if (Counts && ++changes == after)
                takeAway();
        }
    }
}
