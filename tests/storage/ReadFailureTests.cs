using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;
using Velkarion.Desktop;

namespace Velkarion.Tests;

/// <summary>
/// The whole game on a progress file that fails to read. What the system refused is left as it is and nothing is written;
/// what holds nothing, or more than any file of the game, is damaged: it is set aside, the last good copy is played, and
/// saving goes on.
/// </summary>
public sealed class ReadFailureTests : IDisposable
{
    private const long ThreeGigabytes = 3L << 30;

    /// <summary>ENOSYS and EPERM.</summary>
    private const int NoSuchCall = 38, NotPermitted = 1;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velkarion-");

    /// <summary>Where a link of the folder points: outside it, in a folder that is there.</summary>
    private readonly string outside = Path.Combine(Path.GetTempPath(), $"velkarion-outside-{Guid.NewGuid():N}");

    private RecordingLog log = new();

    private string FilePath => Path.Combine(folder.FullName, "preferences.json");

    public void Dispose()
    {
        folder.Delete(recursive: true);
        File.Delete(outside);
    }

    [Theory]
    [InlineData("no right to read it", false)]
    [InlineData("an operation not permitted", false)]
    [InlineData("an I/O error", false)]
    [InlineData("a named pipe", false)]
    [InlineData("a named pipe, where the newer call for a file's kind is refused", false)]
    [InlineData("a file whose kind no call tells", false)]
    [InlineData("longer than any file of the game", true)]
    [InlineData("a link whose target is missing", true)]
    [InlineData("a link in a loop", true)]
    [InlineData("a damaged text", true)]
    public void WhatAFailedReadLeadsToIsDecidedByWhatTheSystemSaid(string fault, bool damaged)
    {
        PlayTwoSaves();
        string kept = Path.Combine(folder.FullName, "kept");
        var disk = new AskedDisk();
        switch (fault)
        {
            case "no right to read it":
                disk.OpenErrors["preferences.json"] = 13;
                break;
            case "an operation not permitted":
                disk.OpenErrors["preferences.json"] = 1;
                break;
            case "an I/O error":
                disk.ReadErrors["preferences.json"] = 5;
                break;
            case "a named pipe, where the newer call for a file's kind is refused":
                // As a container's filter of system calls refuses it.
                disk.KindErrors[("preferences.json", true)] = disk.KindErrors[("preferences.json.bak", true)] = NoSuchCall;
                goto case "a named pipe";
            case "a named pipe":
                File.Move(FilePath, kept);
                Assert.Equal(0, mkfifo(FilePath, 0b110_100_100));
                break;
            case "a file whose kind no call tells":
                disk.KindErrors[("preferences.json", true)] = disk.KindErrors[("preferences.json", false)] = NotPermitted;
                break;
            default:
                Damage(fault);
                break;
        }

        var before = Contents();
        using (var player = Run(disk))
        {
            var store = (FilePreferences)player.World.Preferences;
            Assert.Equal(damaged ? PreferenceAccess.ReadWrite : PreferenceAccess.Unreadable, store.Access);
            if (!damaged)
                Assert.Equal(player.World.Localization.Get("cannot_read_save"), player.TextOf("Notice/Plate/Label"));
            player.PassStartScenes();
            Assert.Equal(777, Account.Instance.m_myjewel);
            Account.Instance.m_myjewel = 779;
            Assert.Equal(damaged, SaveDataUtility.Save());
        }

        // Nothing is read whole that is longer than any file of the game.
        Assert.InRange(disk.Asked.Sum(asked => (long)asked.Length), 1, 1 << 20);
        Assert.False(Path.Exists(outside));
        if (damaged)
        {
            Assert.Equal(before["preferences.json"], Contents()["preferences.json.damaged-1"]);
            using var next = Run();
            next.PassStartScenes();
            Assert.Equal(779, Account.Instance.m_myjewel);
            Assert.Empty(log.Problems);
            return;
        }

        Assert.Equal(before, Contents());
        if (File.Exists(kept))
            File.Move(kept, FilePath, overwrite: true);
        using (var next = Run())
        {
            next.PassStartScenes();
            Assert.Equal(778, Account.Instance.m_myjewel);
        }
    }

    [Fact]
    public void AFailedReadIsLoggedUnderTheNameOfTheFileThatFailed()
    {
        PlayTwoSaves();
        Damage("a damaged text");
        var disk = new RefusingDisk { Unreadable = "preferences.json.bak" };

        var file = new SafeFile(FilePath, log, disk);
        Assert.Null(file.Read(bytes => bytes.Length > 100 ? bytes : null));
        Assert.True(file.IsUnreadable);
        Assert.Contains($"Could not read {FilePath}.bak: Access to the path is denied.", log.Problems);
    }

    [Theory]
    [InlineData("longer than any file of the game", false)]
    [InlineData("longer than any file of the game", true)]
    [InlineData("a link whose target is missing", false)]
    [InlineData("a link whose target is missing", true)]
    public void AFailureOrAKillAtAnyStepOfTheRecoveryFromAFileThatHoldsNothingToReadLosesNothing(string fault, bool dies)
    {
        PlayTwoSaves();
        byte[] backup = File.ReadAllBytes(FilePath + ".bak");
        string? stood = null;

        FailingDisk.ForEveryFailure(folder, dies, disk =>
        {
            File.WriteAllBytes(FilePath + ".bak", backup);
            Damage(fault);
            stood ??= Contents()["preferences.json"];
            using var next = TwoSaves.RecoverThenStartAgain(Run, disk, folder.FullName);
            Assert.Single(Contents().Values, stood);
            Assert.False(Path.Exists(outside));

            // Saving goes on.
            Account.Instance.m_myjewel = 779;
            Assert.True(SaveDataUtility.Save());
        });
    }

    /// <summary>With no file in its place, a last good copy that holds nothing to read is kept aside as a damaged file is.</summary>
    [Theory]
    [InlineData("longer than any file of the game", false)]
    [InlineData("longer than any file of the game", true)]
    [InlineData("a link whose target is missing", false)]
    [InlineData("a link whose target is missing", true)]
    [InlineData("a damaged text", false)]
    [InlineData("a damaged text", true)]
    public void AFailureOrAKillAtAnyStepOfAStartOnADamagedCopyAloneNeverDeletesIt(string fault, bool dies)
    {
        PlayTwoSaves();
        File.Delete(FilePath + ".bak");
        string? stood = null;

        FailingDisk.ForEveryFailure(folder, dies, disk =>
        {
            Damage(fault);
            File.Move(FilePath, FilePath + ".bak");
            stood ??= Contents()["preferences.json.bak"];
            using (var recovering = Run(disk))
            {
                recovering.PassStartScenes();
                Account.Instance.m_myjewel = 5;
                SaveDataUtility.Save();
            }

            disk.LoseWhatWasNotFlushed();
            using var next = Run();
            next.PassStartScenes();
            foreach (int carats in new[] { 6, 7 })
            {
                Account.Instance.m_myjewel = carats;
                Assert.True(SaveDataUtility.Save());
            }

            Assert.Single(Contents().Values, stood);
        });
    }

    [Fact]
    public async Task TheSecondCopyOpensNoNamedPipeToFindThePlayersLanguage()
    {
        Assert.Equal(0, mkfifo(FilePath, 0b110_100_100));
        var reading = Task.Run(() => AlreadyRunning.Text(ResourceFolder.Locate(), folder.FullName, new("de", "DE")));
        if (await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(20))) != reading)
        {
            // A writer lets the read that waits for one go, so that the tests can end.
            using (new FileStream(FilePath, FileMode.Open, FileAccess.Write))
            {
            }

            Assert.Fail("The second copy waits for a writer to the named pipe in the place of the preferences.");
        }

        Assert.Equal("Velkarion läuft schon in einem anderen Fenster.", await reading);
    }

    /// <summary>The events go on into the folder, and no log is read whole that is longer than any the game writes.</summary>
    [Theory]
    [InlineData("a link whose target is missing")]
    [InlineData("a link to a file outside")]
    [InlineData("longer than any file of the game")]
    [InlineData("a link where the log is drafted as it is cut")]
    public void TheEventLogIsWrittenInTheFolderOnlyAndNeverReadWhole(string fault)
    {
        string path = Path.Combine(folder.FullName, "analytics.jsonl");
        int cap = 1 << 20;
        switch (fault)
        {
            case "a link where the log is drafted as it is cut":
                File.WriteAllText(path, string.Concat(Enumerable.Repeat("old event\n", 19)));
                File.CreateSymbolicLink(path + ".tmp", outside);
                cap = 200;
                break;
            case "longer than any file of the game":
                using (var file = File.Create(path))
                    file.SetLength(ThreeGigabytes);
                break;
            case "a link to a file outside":
                File.WriteAllText(outside, "theirs\n");
                File.CreateSymbolicLink(path, outside);
                break;
            default:
                File.CreateSymbolicLink(path, outside);
                break;
        }

        var events = new AnalyticsFile(path, new Disk(), log, cap);
        events.Send(new("stage_start", "StageID_", "0001"));
        events.Send(new("main"));

        Assert.Equal(["""{"event":"stage_start","parameters":{"StageID_":"0001"}}""", """{"event":"main"}"""],
            File.ReadAllLines(path).Where(line => line.StartsWith('{')));
        Assert.InRange(new FileInfo(path).Length, 1, cap);
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(
            fault == "a link to a file outside" ? "theirs\n" : null, File.Exists(outside) ? File.ReadAllText(outside) : null);
        if (fault != "longer than any file of the game")
            Assert.Equal(outside, new FileInfo(path + ".damaged-1").LinkTarget);
    }

    private void PlayTwoSaves()
    {
        using var first = Run();
        TwoSaves.Play(first);
    }

    /// <summary>Puts in the progress file's place what holds nothing that the game could read.</summary>
    private void Damage(string fault)
    {
        File.Delete(FilePath);
        switch (fault)
        {
            case "longer than any file of the game":
                using (var file = File.Create(FilePath))
                    file.SetLength(ThreeGigabytes);
                return;
            case "a link whose target is missing":
                File.CreateSymbolicLink(FilePath, outside);
                return;
            case "a link in a loop":
                File.CreateSymbolicLink(FilePath, "preferences.json");
                return;
            default:
                File.WriteAllText(FilePath, "{\"SaveData\":\"AQAAA");
                return;
        }
    }

    private Player Run(Disk? disk = null)
    {
        log = new();
        return new(new() { Preferences = new FilePreferences(new SafeFile(FilePath, log, disk)) });
    }

    /// <summary>
    /// What stands under each name of the progress file: a link and where it points, or a file, with its length and a digest of
    /// its bytes. An empty one is not read, for it may be a named pipe, nor one far longer than any file of the game.
    /// </summary>
    private Dictionary<string, string> Contents() => folder.EnumerateFileSystemInfos("preferences.json*").ToDictionary(
        entry => entry.Name,
        entry => entry.LinkTarget is { } target ? $"a link to {target}"
            : entry is not FileInfo { Length: > 0 and <= Disk.Longest } file ? $"{(entry as FileInfo)?.Length} bytes"
            : $"{file.Length} bytes, {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file.FullName)))[..12]}");

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    /// <summary>The real disk, with the errors that the system gives for a file by name, and a record of its reads.</summary>
    private sealed class AskedDisk : Disk
    {
        /// <summary>The error number that opening the file gives.</summary>
        public Dictionary<string, int> OpenErrors { get; } = [];

        /// <summary>The error number that reading the opened file gives.</summary>
        public Dictionary<string, int> ReadErrors { get; } = [];

        /// <summary>The error number that asking the kind of the opened file gives, by the newer call or by the older one.</summary>
        public Dictionary<(string Name, bool Newer), int> KindErrors { get; } = [];

        /// <summary>Every file read, with the number of bytes that were asked of it.</summary>
        public List<(string Name, int Length)> Asked { get; } = [];

        protected override int Open(string path, int flags, out SafeFileHandle handle)
        {
            int error = base.Open(path, flags, out handle);
            if (error != 0 || !OpenErrors.TryGetValue(Path.GetFileName(path), out int refused))
                return error;

            handle.Dispose();
            handle = new();
            return refused;
        }

        protected override int? AskKind(string path, SafeFileHandle file, bool newer, out int error) =>
            KindErrors.TryGetValue((Path.GetFileName(path), newer), out error) ? null : base.AskKind(path, file, newer, out error);

        protected override byte[] ReadWhole(string path, SafeFileHandle handle, int length)
        {
            Asked.Add((Path.GetFileName(path), length));
            return ReadErrors.TryGetValue(Path.GetFileName(path), out int error)
                ? throw new IOException("Input/output error", error)
                : base.ReadWhole(path, handle, length);
        }
    }
}
