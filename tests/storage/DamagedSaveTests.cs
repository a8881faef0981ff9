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
            Assert.InRange(Account.Instance.m_myjewel, 777, 778);
            Account.Instance.m_myjewel = 779;
            Assert.True(SaveDataUtility.Save());
            Assert.NotEmpty(second.Log.Problems.Concat(fileLog.Problems));
        }

        using var third = Run();
        third.PassStartScenes();
        Assert.Equal(779, Account.Instance.m_myjewel);
        Assert.Empty(third.Log.Problems.Concat(fileLog.Problems));
        Assert.Empty(Directory.GetFiles(folder.FullName, "*.tmp"));
        Assert.InRange(new FileInfo(FilePath).Length, 0, 50_000);
    }

    [Theory]
    [InlineData("a character changed")]
    [InlineData("cut inside a field")]
    [InlineData("a long text in its place")]
    public void AKillAtAnyWriteOfARecoveringStartLosesNothing(string damage)
    {
        PlayTwoSaves();
        Damage(damage);
        var files = Directory.GetFiles(folder.FullName).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);

        FailingDisk.ForEveryFailure(folder, dies: true, disk =>
        {
            foreach (var (name, bytes) in files)
                File.WriteAllBytes(Path.Combine(folder.FullName, name), bytes);
            using (var recovering = Run(disk))
                recovering.PassStartScenes();
            disk.LoseWhatWasNotFlushed();

            using var next = Run();
            next.PassStartScenes();
            Assert.Equal(777, Account.Instance.m_myjewel);
        });
    }

    /// <summary>Leaves 778 carats in the file, and 777 in its last good copy.</summary>
    private void PlayTwoSaves()
    {
        using var first = Run();
        first.EnterLobby();
        Account.Instance.m_myjewel = 777;
        SaveDataUtility.Save();
        Account.Instance.m_myjewel = 778;
        SaveDataUtility.Save();
    }

    private void Damage(string damage)
    {
        var json = JsonNode.Parse(File.ReadAllText(FilePath))!;
        string record = (string)json["SaveData"]!;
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
        }

        json["SaveData"] = damage switch
        {
            "a character changed" => string.Concat(record[..20], "*", record[21..]),
            "cut inside a field" => Convert.ToBase64String(Convert.FromBase64String(record)[..27]),
            _ => new string('A', 3_000_000) + "*",
        };
        File.WriteAllText(FilePath, json.ToJsonString());
    }

    private Player Run(Disk? disk = null)
    {
        fileLog = new();
        return new(new() { Preferences = new FilePreferences(new SafeFile(FilePath, fileLog, disk)) });
    }
}
