/*
 * Plays a game that saves twice, damages what lies on disk and starts the game again on the same
 * path. Damage reads the current file first, so it needs the finished saves of PlayTwoSaves. Some
 * tests repeat the start with a FailingDisk that fails at the first change, then the second, and
 * so on until a start meets no failure. Run replaces the file log each time, so its problems have
 * to be checked before the next run begins.
 */
using System.Text.Json.Nodes;

namespace Velkarion.Tests;

/// <summary>The whole game on a preferences file that is damaged between two runs.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velkarion-");

    /// <summary>What the file of the last run said.</summary>
    private RecordingLog fileLog = new();

    private string FilePath => Path.Combine(folder.FullName, "preferences.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("a character changed")]
    [InlineData("the file became a folder")]
    [InlineData("a folder where the backup goes")]
    [InlineData("a folder where the draft goes")]
    [InlineData("a long text in its place")]
    public void TheNextRunPlaysOnFromTheLastGoodRecord(string damage)
    {
        PlayTwoSaves();
        Damage(damage);

        using (var second = Run())
        {
            second.PassStartScenes();
            // Either save will do: 778 where the damage spares the file, as a folder in the
            // draft's place does, and 777 where the backup has to serve.
            Assert.InRange(Account.Instance.m_myjewel, 777, 778);
            Account.Instance.m_myjewel = 779;
            // Saving must work again in the same run that met the damage, even where a folder
            // stood in the way.
            Assert.True(SaveDataUtility.Save());
            Assert.NotEmpty(second.Log.Problems.Concat(fileLog.Problems));
        }

        using var third = Run();
        third.PassStartScenes();
        Assert.Equal(779, Account.Instance.m_myjewel);
        // The third run finds nothing left to repair: no problem in either log, no draft left
        // behind, and a file far smaller than the text of three million characters that one case
        // puts in.
        Assert.Empty(third.Log.Problems.Concat(fileLog.Problems));
        Assert.Empty(Directory.GetFiles(folder.FullName, "*.tmp"));
        Assert.InRange(new FileInfo(FilePath).Length, 0, 50_000);
    }

    [Theory]
    [InlineData("a character changed", false)]
    [InlineData("a character changed", true)]
    [InlineData("a number", true)]
    [InlineData("an empty text", true)]
    [InlineData("nothing is played, yet goes on", false)]
    [InlineData("nothing is played, yet goes on", true)]
    [InlineData("its first byte alone", true)]
    [InlineData("cut inside a field", false)]
    [InlineData("cut inside a field", true)]
    [InlineData("a long text in its place", true)]
    [InlineData("bad JSON", true)]
    [InlineData("the file is missing", true)]
    public void AFailureOrAKillAtAnyStepOfARecoveringStartLosesNothing(string damage, bool dies)
    {
        PlayTwoSaves();
        Damage(damage);
        // ForEveryFailure empties the folder before each round, so the damaged state is held in
        // memory and written back at the start of every scenario.
        var files = Directory.GetFiles(folder.FullName).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);

        FailingDisk.ForEveryFailure(folder, dies, disk =>
        {
            foreach (var (name, bytes) in files)
                File.WriteAllBytes(Path.Combine(folder.FullName, name), bytes);
            using var next = TwoSaves.RecoverThenStartAgain(Run, disk, folder.FullName);
        });
    }

    /// <summary>With no good record to put in its place, the damaged one is kept aside and never becomes the backup.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithNoGoodCopyAFailureOrAKillAtAnyStepOfAStartKeepsTheDamagedRecordOutOfTheBackup(bool dies)
    {
        PlayTwoSaves();
        var json = JsonNode.Parse(File.ReadAllText(FilePath))!;
        json["SaveData"] = "*";
        string damaged = json.ToJsonString();
        // Without the backup no good record is left, only the damaged one.
        File.Delete(FilePath + ".bak");

        FailingDisk.ForEveryFailure(folder, dies, disk =>
        {
            File.WriteAllText(FilePath, damaged);
            using (var recovering = Run(disk))
                recovering.PassStartScenes();
            // The recovering player is closed by now. If the disk died, files that were written
            // but not flushed are emptied, as after a power cut; otherwise this does nothing.
            disk.LoseWhatWasNotFlushed();
            AssertTheBackupIsNotDamaged();

            using var next = Run();
            next.PassStartScenes();
            // The number under which the damaged record was put aside may vary with the step that
            // failed, so all nine names are looked up. The game itself starts afresh, with 0.
            var kept = Enumerable.Range(1, 9).Select(number => next.Preferences.GetStored($"SaveData.damaged-{number}"));
            Assert.Contains("*", kept);
            Assert.Equal(0, Account.Instance.m_myjewel);
            AssertTheBackupIsNotDamaged();
        });

        void AssertTheBackupIsNotDamaged()
        {
            // A backup that is missing or was emptied by the lost flush holds no damaged record,
            // and an empty text could not be parsed as JSON.
            string text = File.Exists(FilePath + ".bak") ? File.ReadAllText(FilePath + ".bak") : "";
            Assert.NotEqual("*", (string?)(text == "" ? null : JsonNode.Parse(text)!["SaveData"]));
        }
    }

    private void PlayTwoSaves()
    {
        using var first = Run();
        TwoSaves.Play(first);
    }

    private void Damage(string damage)
    {
        var json = JsonNode.Parse(File.ReadAllText(FilePath))!;
        string record = (string)json["SaveData"]!;
        // These cases change the files themselves and return; the others fall through to replace
        // the record inside JSON that stays sound.
        switch (damage)
        {
            case "the file became a folder":
                File.Delete(FilePath);
                Directory.CreateDirectory(FilePath);
                return;
            case "a folder where the backup goes":
                File.Delete(FilePath + ".bak");
                Directory.CreateDirectory(FilePath + ".bak");
                return;
            case "a folder where the draft goes":
                Directory.CreateDirectory(FilePath + ".tmp");
                return;
            case "bad JSON":
                // Dropping the last two characters leaves the JSON unclosed.
                File.WriteAllText(FilePath, File.ReadAllText(FilePath)[..^2]);
                return;
            case "the file is missing":
                File.Delete(FilePath);
                return;
        }

        byte[] bytes = Convert.FromBase64String(record);
        // The asterisk is outside the Base64 alphabet, so that record cannot be decoded. The cases
        // built from bytes do decode, but to wrong content: a first byte of 0, one byte alone, or
        // 27 bytes, which end two bytes after the carats at 21 to 24. A name not listed gets the
        // long text.
        json["SaveData"] = damage switch
        {
            "a character changed" => string.Concat(record[..20], "*", record[21..]),
            "a number" => 1234,
            "an empty text" => "",
            "nothing is played, yet goes on" => Convert.ToBase64String([0, .. bytes[1..]]),
            "its first byte alone" => Convert.ToBase64String(bytes[..1]),
            "cut inside a field" => Convert.ToBase64String(bytes[..27]),
            _ => new string('A', 3_000_000) + "*",
        };
        File.WriteAllText(FilePath, json.ToJsonString());
    }

    /// <summary>
    /// Each call opens the same path afresh, as a new process would; with no disk given, none of
    /// the writes is made to fail.
    /// </summary>
    private Player Run(Disk? disk = null)
    {
        fileLog = new();
        return new(new() { Preferences = new FilePreferences(new SafeFile(FilePath, fileLog, disk)) });
    }
}
