/*
 * Runs the preference store against a real temporary folder, where preferences.json lives beside a
 * .bak copy, a .tmp draft and numbered .damaged- files. Tests call Open again on the same path to
 * stand for a restart, so a value read that way comes from the disk and not from the memory of the
 * store that wrote it. Tests of damage usually begin with WriteTwiceThenDamage and then check what
 * SetAside finds and what the shared log recorded. Tests of failing writes repeat one scenario
 * through ForEveryFailure, with the failure at a different step each time.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Win32.SafeHandles;

namespace Velkarion.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the files or
    /// the logged problems of another.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velkarion-");
    private readonly RecordingLog log = new();

    private string FilePath => Path.Combine(folder.FullName, "preferences.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void EveryTypeIsStoredAsPlainJsonAndReadsTheSameAfterARestart()
    {
        // German writes a decimal comma, so a number formatted by the current culture would come
        // out as 0,1 and break the JSON.
        using var culture = new CultureScope("de-DE");
        var store = Open();
        // This long has more digits than a double can hold, so it survives only if it is never
        // converted to one.
        Assert.True(store.SetInt("int", -7) && store.SetLong("long", long.MinValue + 1) && store.SetFloat("float", 0.1f));
        Assert.True(store.SetString("text", "12") && store.SetString("odd \"key\"", "확인\n"));
        Assert.True(store.SetBytes("bytes", [251, 255, 0]));
        // JSON has no number for NaN, so the write is refused and the 0.1 stored before must
        // remain.
        Assert.False(store.SetFloat("float", float.NaN));

        // Keys are expected in sorted order, not in the order they were set, and the Base64 plus
        // sign and the Korean text unescaped. Trimming the lines and dropping the space after each
        // colon keeps indentation out of the comparison.
        Assert.Equal(
            """{"bytes":"+/8A","float":0.1,"int":-7,"long":-9223372036854775807,"odd \"key\"":"확인\n","text":"12"}""",
            string.Concat(File.ReadLines(FilePath).Select(line => line.Trim().Replace("\": ", "\":", StringComparison.Ordinal))));
        foreach (var read in new[] { store, Open() })
        {
            Assert.Equal((-7, long.MinValue + 1, 0.1f), (read.GetInt("int"), read.GetLong("long"), read.GetFloat("float")));
            Assert.Equal("확인\n", read.GetString("odd \"key\""));
            Assert.Equal([251, 255, 0], read.GetBytes("bytes"));

            // Absent, or of another type.
            Assert.All(["none", "text", "long", "float"], key => Assert.Equal(5, read.GetInt(key, 5)));
            Assert.Equal("fallback", read.GetString("int", "fallback"));
            // The odd key does hold a string, but one that is not Base64, so it too reads as no
            // bytes.
            Assert.All(["none", "int", "odd \"key\""], key => Assert.Null(read.GetBytes(key)));
        }
    }

    [Fact]
    public void AnUnchangedValueDoesNotTouchTheDisk()
    {
        Open().SetBytes("record", [1, 2]);
        // With this limit the disk never fails and serves only to count steps. It is made before
        // the store opens, so the zero below covers opening as well.
        var disk = new FailingDisk(failAt: int.MaxValue, dies: false);
        var store = Open(disk);

        // The array is a new one with equal contents, so the store has to compare bytes and not
        // references.
        Assert.True(store.SetBytes("record", [1, 2]));
        Assert.Equal(0, disk.Steps);
    }

    /// <summary>
    /// With no earlier writes there is neither a file nor a backup yet; with two, both exist and
    /// have to be replaced.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void AFailureAtAnyStepOfAWriteLeavesWhatTheWriteReported(int earlierWrites, bool powerCut)
    {
        HashSet<bool> outcomes = [];
        // Each run needs an empty folder: a run ends by storing 100, yet with no earlier writes
        // the next one expects 0 after a failed write.
        ForEveryFailure(powerCut, disk =>
        {
            for (int value = 1; value <= earlierWrites; value++)
                Open().SetInt("value", value);

            var store = Open(disk);
            bool written = store.SetInt("value", 99);
            disk.LoseWhatWasNotFlushed();

            outcomes.Add(written);
            // After a power cut the process has no chance to delete its draft, so a leftover is
            // accepted only then.
            if (!powerCut)
                Assert.False(File.Exists(FilePath + ".tmp"));
            int expected = written ? 99 : earlierWrites;
            // The open store must agree with the disk: after a refused write it has to go back to
            // the old value, not keep 99 in memory.
            Assert.Equal((expected, expected), (store.GetInt("value"), Open().GetInt("value")));
            Assert.Empty(SetAside());
            Assert.True(Open().SetInt("value", 100));
        });
        // Both a refused and a successful write must have occurred, or the loop would have proved
        // only half of the rule.
        Assert.Equal(2, outcomes.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"value\": 2")]
    [InlineData("[2]")]
    [InlineData("null")]
    [InlineData("{\"value\": \"\\ud800\"}")]
    public void AnUnreadableFileIsSetAsideAndTheLastGoodCopyIsUsed(string damage)
    {
        WriteTwiceThenDamage(damage);
        Assert.Equal(1, Open().GetInt("value"));
        Assert.Single(log.Problems);

        // Damaging the file a second time shows that the first recovery left a backup that is
        // still good.
        File.WriteAllText(FilePath, "again");
        Assert.Equal(1, Open().GetInt("value"));
        Assert.Equal([damage, "again"], SetAside());
        // Opening alone must have put valid JSON back in place, as nothing was written since;
        // Parse throws if it did not.
        JsonDocument.Parse(File.ReadAllText(FilePath)).Dispose();
    }

    /// <summary>A key that another version of the game may write is no damage: it is kept, and read as no value.</summary>
    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"inner\": [1, {\"deeper\": null}], \"text\": \"확인\"}")]
    [InlineData("[]")]
    [InlineData("[1, \"two\", [true]]")]
    public void AGoodFileWithAKeyOfAnyOtherTypeIsReadAndKeepsIt(string other)
    {
        // Only the backup from this call matters, as the file is overwritten next. It holds 1, so
        // reading 2 below proves that the file itself was used.
        WriteTwiceThenDamage("");
        File.WriteAllText(FilePath, $"{{\"other\": {other}, \"value\": 2}}");

        var store = Open();
        Assert.Equal((2, 7, "none"), (store.GetInt("value"), store.GetInt("other", 7), store.GetString("other", "none")));
        Assert.Null(store.GetBytes("other"));
        Assert.True(store.SetInt("value", 3));

        Assert.Equal(3, Open().GetInt("value"));
        Assert.Equal(2, Open().ReadBackup()!.GetInt("value"));
        var kept = JsonNode.Parse(File.ReadAllText(FilePath))!["other"];
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(other), kept), kept?.ToJsonString());
        Assert.Empty(SetAside());
        Assert.Empty(log.Problems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailureAtAnyStepOfARecoveryLosesNothing(bool powerCut) => ForEveryFailure(powerCut, disk =>
    {
        WriteTwiceThenDamage("damaged");
        // The result is ignored because this write may fail; what counts is the recovery that
        // opening starts.
        Open(disk).SetInt("other", 1);
        disk.LoseWhatWasNotFlushed();

        // A kill between the link and the rename of a replace leaves the damaged file under one more name, which the next
        // start takes again rather than make a copy.
        Assert.Equal(1, Open().GetInt("value"));
        Assert.Equal(["damaged"], SetAside());
    });

    /// <summary>As a kill between the link and the rename of the replace that kept it aside leaves it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedFileUnderTwoNamesIsKeptUnderOne(bool goodCopy)
    {
        WriteTwiceThenDamage("damaged");
        if (!goodCopy)
            File.WriteAllText(FilePath + ".bak", "damaged too");
        // The first number is taken, so a file set aside must get another one and leave this text
        // alone.
        File.WriteAllText(FilePath + ".damaged-1", "older");
        // A hard link gives the same file a second name. Recovery has to recognise it, or
        // "damaged" would be listed twice below.
        Assert.Equal(0, link(FilePath, FilePath + ".damaged-2"));

        Assert.Equal(goodCopy ? 1 : 0, Open().GetInt("value"));
        Assert.True(Open().SetInt("value", 3) && Open().SetInt("value", 4));
        Assert.Equal(goodCopy ? ["older", "damaged"] : ["older", "damaged", "damaged too"], SetAside());
        Assert.Equal(4, Open().GetInt("value"));
    }

    [Fact]
    public void WithNoGoodCopyBothFilesAreKeptAndTheStoreStartsEmpty()
    {
        WriteTwiceThenDamage("damaged");
        File.WriteAllText(FilePath + ".bak", "damaged too");
        var file = new SafeFile(FilePath, log);
        var store = new FilePreferences(file);

        Assert.True(file.WasLost);
        Assert.Empty(store.Keys);
        // Two writes are needed because each one moves the previous file into the backup's place,
        // where the damaged copy could be overwritten.
        Assert.True(store.SetInt("value", 3) && store.SetInt("value", 4));
        Assert.Equal(["damaged", "damaged too"], SetAside());
    }

    [Fact]
    public void AFolderInTheFilesPlaceIsSetAsideAndTheLastGoodCopyIsUsed()
    {
        WriteTwiceThenDamage("");
        File.Delete(FilePath);
        Directory.CreateDirectory(Path.Combine(FilePath, "inside"));

        var store = Open();
        Assert.Equal(1, store.GetInt("value"));
        Assert.Contains(log.Problems, line => line.Contains("the last good copy is used", StringComparison.Ordinal));
        Assert.True(store.SetInt("value", 3) && store.SetInt("value", 4));

        Assert.Equal(4, Open().GetInt("value"));
        // SetAside lists files only, so the folder is looked for directly, with its content as
        // proof that it was moved whole.
        Assert.True(Directory.Exists(Path.Combine(FilePath + ".damaged-1", "inside")));
        Assert.Empty(Directory.GetFiles(folder.FullName, "*.tmp"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailureAtAnyStepOfAWriteOverAFolderInTheFilesPlaceLosesNothing(bool powerCut) => ForEveryFailure(powerCut, disk =>
    {
        WriteTwiceThenDamage("");
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        Open(disk).SetInt("value", 3);
        disk.LoseWhatWasNotFlushed();

        // The write may fail or succeed, so 1 and 3 are both right; 0 would mean that the backup
        // was lost.
        Assert.Contains(Open().GetInt("value"), new[] { 1, 3 });
    });

    [Theory]
    [InlineData(".bak")]
    [InlineData(".tmp")]
    public void AFolderWhereTheBackupOrTheDraftGoesIsSetAsideAndWritesSucceed(string suffix)
    {
        Open().SetInt("value", 1);
        Directory.CreateDirectory(Path.Combine(FilePath + suffix, "inside"));

        var store = Open();
        // The second write has to replace the backup and the draft made by the first, so it shows
        // that the folder no longer stands in the way.
        Assert.True(store.SetInt("value", 2) && store.SetInt("value", 3));
        Assert.Equal((3, 2), (Open().GetInt("value"), Open().ReadBackup()?.GetInt("value")));
        Assert.True(Directory.Exists(Path.Combine(FilePath + ".damaged-1", "inside")));
        Assert.Contains("set aside", Assert.Single(log.Problems), StringComparison.Ordinal);
    }

    [Fact]
    public void ADraftThatDoesNotReachTheMediumIsNotMovedInAndTheWriteFails()
    {
        Open().SetInt("value", 1);
        var store = Open(new LosingDisk());

        Assert.False(store.SetInt("value", 2));
        Assert.Equal((1, 1), (store.GetInt("value"), Open().GetInt("value")));
        Assert.Contains("could not be flushed", Assert.Single(log.Problems), StringComparison.Ordinal);
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.True(Open().SetInt("value", 3));
    }

    [Fact]
    public void TheBackupHoldsTheStoreAsItWasBeforeTheLastWrite()
    {
        var store = Open();
        Assert.Null(store.ReadBackup());
        store.SetBytes("record", [1]);
        store.SetBytes("record", [2]);

        // Damaged in the file by hand: the store cannot tell it from a missing value, but the copy can.
        File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace("\"Ag==\"", "\"A*==\"", StringComparison.Ordinal));
        // "Ag==" is the Base64 of the single byte 2 and an asterisk is outside that alphabet, so
        // the JSON stays valid while the value reads as null.
        var reopened = Open();
        Assert.Null(reopened.GetBytes("record"));
        Assert.Equal([1], reopened.ReadBackup()!.GetBytes("record"));
        Assert.False(reopened.ReadBackup()!.SetInt("other", 1));

        var memory = new MemoryPreferences();
        memory.SetBytes("record", [1]);
        memory.SetBytes("record", [2]);
        Assert.Equal([1], memory.ReadBackup()!.GetBytes("record"));
    }

    [Fact]
    public void AStoreMarkedDamagedKeepsItsLastGoodCopyThroughTheNextWrite()
    {
        foreach (IPreferences store in new IPreferences[] { Open(), new MemoryPreferences() })
        {
            store.SetInt("value", 1);
            store.SetInt("value", 2);
            // Normally the next write would move 2 into the backup. After the mark it leaves 1
            // there and sets 2 aside; the write after that backs up 3 as usual.
            store.MarkDamaged();
            Assert.True(store.SetInt("value", 3));
            Assert.Equal(1, store.ReadBackup()!.GetInt("value"));
            Assert.True(store.SetInt("value", 4));
            Assert.Equal(3, store.ReadBackup()!.GetInt("value"));
        }

        // The file that was no good copy is kept aside, whole.
        Assert.Equal(2, JsonDocument.Parse(Assert.Single(SetAside())).RootElement.GetProperty("value").GetInt32());
    }

    [Fact]
    public void OneCopyHoldsADataFolderAtATime()
    {
        string root = Path.Combine(folder.FullName, "not", "yet");
        // The block ends before the second folder is opened, because disposing the first is what
        // releases the hold.
        using (var first = new DataFolder(root, log))
        {
            first.OpenPreferences().SetInt("value", 1);
            Assert.Contains(root, Assert.Throws<DataFolderInUseException>(() => new DataFolder(root, log)).Message);
        }

        using var second = new DataFolder(root, log);
        Assert.Equal(1, second.OpenPreferences().GetInt("value"));
    }

    /// <summary>A disk whose medium reports an error for every flush.</summary>
    private sealed class LosingDisk : Disk
    {
        private const int InputOutputError = 5;

        protected override int Sync(SafeFileHandle handle) => InputOutputError;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int link(string from, string to);

    /// <summary>
    /// Builds a new store and a new SafeFile on each call, all on the same path and log. Without a
    /// disk argument, null is passed on.
    /// </summary>
    private FilePreferences Open(Disk? disk = null) => new(new(FilePath, log, disk));

    /// <summary>
    /// Sorts by name as text, which matches the order of setting aside only while the numbers have
    /// one digit.
    /// </summary>
    private IEnumerable<string> SetAside() => Directory.GetFiles(folder.FullName, "*.damaged-*").Order().Select(File.ReadAllText);

    /// <summary>
    /// Leaves the value 1 in the backup and the given text in the file, so a result of 1 means that
    /// the backup was used.
    /// </summary>
    private void WriteTwiceThenDamage(string damage)
    {
        var store = Open();
        store.SetInt("value", 1);
        store.SetInt("value", 2);
        File.WriteAllText(FilePath, damage);
    }

    private void ForEveryFailure(bool powerCut, Action<FailingDisk> scenario) =>
        FailingDisk.ForEveryFailure(folder, powerCut, scenario);
}
