using System.Security.Cryptography;
using Velkarion.Desktop;

namespace Velkarion.Tests;

/// <summary>
/// The whole game on a data folder that cannot be written, as one restored as another user or on a read-only mount. Root
/// passes over write bits, so the folder is refused here by a folder in the place of the lock, which cannot be opened for
/// writing either, and by a disk whose files cannot be read.
/// </summary>
public sealed class ReadOnlyFolderTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velkarion-");
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(true, 777)]
    [InlineData(false, 0)]
    public void TheGamePlaysWithWhatItCanReadWritesNothingAndSaysSoFromTheStart(bool readable, int carats)
    {
        using (var writable = new DataFolder(folder.FullName, log))
        using (var first = Run(writable))
        {
            first.EnterLobby();
            Account.Instance.m_myjewel = 777;
            Assert.True(SaveDataUtility.Save());
        }

        File.Delete(Path.Combine(folder.FullName, "lock"));
        Directory.CreateDirectory(Path.Combine(folder.FullName, "lock"));
        var before = Contents();

        using var data = new DataFolder(folder.FullName, log, readable ? null : new UnreadableDisk());
        using var second = new DataFolder(folder.FullName, log);
        Assert.True(data.IsReadOnly && second.IsReadOnly);
        using var player = Run(data);
        Assert.True(player.Sees("Notice"));
        player.EnterGame(Account.ClassicMode);
        Assert.Equal(carats, Account.Instance.m_myjewel);
        new Bot(player, seed: 1).PlayToEnd(mostTurns: 3);

        Assert.Equal(before, Contents());
        Assert.Contains(log.Problems, line => line.Contains("cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void TheExitQuestionDoesNotSayThatTheProgressIsSaved()
    {
        using (var writable = new DataFolder(folder.FullName, log))
        using (var first = Run(writable))
            first.EnterLobby();
        File.Delete(Path.Combine(folder.FullName, "lock"));
        Directory.CreateDirectory(Path.Combine(folder.FullName, "lock"));

        // Nothing is changed before the question, so no save has been refused yet.
        using var data = new DataFolder(folder.FullName, log);
        using var player = Run(data);
        player.EnterLobby();
        player.Back();
        Assert.Equal(
            player.World.Localization.Get("exit_question_unsaved"),
            player.TextOf(GameExitPanel.TemplateName + "/Group_Content/Sprite_Background/Sprite_Background/Label"));
    }

    /// <summary>The game on the folder, with the desktop's own services.</summary>
    private static Player Run(DataFolder data)
    {
        var host = new ServiceHost(data.Root, _ => true, _ => { }) { ReadVariable = _ => null, IsReadOnly = data.IsReadOnly };
        return new(new()
        {
            Preferences = data.OpenPreferences(),
            ChangeServices = (_, platform) => DesktopServices.Create(host, platform),
        });
    }

    /// <summary>Every file and folder under the data folder, each file with its length and a digest of its bytes.</summary>
    private List<string> Contents() => [.. folder.EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
        .Select(entry => (Name: Path.GetRelativePath(folder.FullName, entry.FullName), File: entry as FileInfo))
        .Select(entry => entry.File == null ? entry.Name
            : $"{entry.Name}: {entry.File.Length} bytes, {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(entry.File.FullName)))[..12]}")
        .Order()];

    /// <summary>Files that are there but cannot be opened, as they are for a player who is not their owner.</summary>
    private sealed class UnreadableDisk : Disk
    {
        public override byte[] Read(string path) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }
}
