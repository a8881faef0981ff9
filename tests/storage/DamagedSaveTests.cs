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
    public void TheNextRunPlaysOnFromTheLastGoodRecord(string damage)
    {
        using (var first = Run())
        {
            first.EnterLobby();
            Account.Instance.m_myjewel = 777;
            SaveDataUtility.Save();
            Account.Instance.m_myjewel = 778;
            SaveDataUtility.Save();
        }

        var json = JsonNode.Parse(File.ReadAllText(FilePath))!;
        string record = (string)json["SaveData"]!;
        if (damage == "a character changed")
        {
            json["SaveData"] = string.Concat(record[..20], "*", record[21..]);
            File.WriteAllText(FilePath, json.ToJsonString());
        }
        else
        {
            File.Delete(FilePath);
            Directory.CreateDirectory(FilePath);
        }

        using (var second = Run())
        {
            second.PassStartScenes();
            Assert.InRange(Account.Instance.m_myjewel, 777, 778);
            Assert.NotEmpty(second.Log.Problems.Concat(fileLog.Problems));
        }

        using var third = Run();
        third.PassStartScenes();
        Assert.InRange(Account.Instance.m_myjewel, 777, 778);
        Assert.Empty(third.Log.Problems.Concat(fileLog.Problems));
        Assert.Empty(Directory.GetFiles(folder.FullName, "*.tmp"));
    }

    private Player Run()
    {
        fileLog = new();
        return new(new() { Preferences = new FilePreferences(new SafeFile(FilePath, fileLog)) });
    }
}
