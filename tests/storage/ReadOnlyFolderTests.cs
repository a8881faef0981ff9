using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Velkarion.Desktop;

namespace Velkarion.Tests;

/// <summary>
/// The whole game on a data folder that cannot be written, as one restored as another user or on a read-only mount. Root
/// passes over write bits, so the folder is refused here by a disk that makes no new file there, and whose files may also
/// not be read.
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
        SaveCarats(777);

        // Damaged, with a good copy and without, as a folder that could be written would have them repaired.
        File.WriteAllText(PathOf("profile.json"), "{\"signedIn\":tr");
        File.WriteAllText(PathOf("profile.json.bak"), "{\"signedIn\":true}");
        File.WriteAllText(PathOf("reminders.json"), "{\"lastId\":");
        var before = Contents();

        var disk = new RefusingDisk { TakesNoNewFile = true, Unreadable = readable ? null : "" };
        using var data = new DataFolder(folder.FullName, log, disk);
        Assert.True(data.IsReadOnly);
        Assert.Throws<DataFolderInUseException>(() => new DataFolder(folder.FullName, log, disk));
        using var player = Run(data);
        Assert.Equal(
            player.World.Localization.Get(readable ? "cannot_save" : "cannot_read_save"), player.TextOf("Notice/Plate/Label"));
        player.EnterGame(Account.ClassicMode);
        Assert.Equal(carats, Account.Instance.m_myjewel);
        new Bot(player, seed: 1).PlayToEnd(mostTurns: 3);

        Assert.Equal(before, Contents());
        Assert.Contains(log.Problems, line => line.Contains("cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void TheExitQuestionDoesNotSayThatTheProgressIsSaved()
    {
        SaveCarats(777);

        // Nothing is changed before the question, so no save has been refused yet.
        using var data = new DataFolder(folder.FullName, log, new RefusingDisk { TakesNoNewFile = true });
        using var player = Run(data);
        player.EnterLobby();
        player.Back();
        Assert.Equal(
            player.World.Localization.Get("exit_question_unsaved"),
            player.TextOf(GameExitPanel.TemplateName + "/Group_Content/Sprite_Background/Sprite_Background/Label"));
    }

    /// <summary>A lock left by a run as another user, or a folder made read-only after a first run.</summary>
    [Theory]
    [InlineData("a lock that can only be read", false)]
    [InlineData("a lock that cannot be opened", false)]
    [InlineData("no room for a new file", true)]
    public void AFolderIsOnlyReadWhenItTakesNoNewFileAndASecondCopyIsKeptOutEitherWay(string folderHas, bool readOnly)
    {
        using (var writable = new DataFolder(folder.FullName, log))
            writable.OpenPreferences().SetInt("value", 1);

        var disk = folderHas switch
        {
            "a lock that can only be read" => new RefusingDisk { LockOpensFor = FileAccess.Read },
            "a lock that cannot be opened" => new RefusingDisk { LockOpensFor = null },
            _ => new RefusingDisk { TakesNoNewFile = true },
        };
        using var data = new DataFolder(folder.FullName, log, disk);
        var store = data.OpenPreferences();
        Assert.Equal(readOnly ? PreferenceAccess.ReadOnly : PreferenceAccess.ReadWrite, store.Access);
        Assert.Equal(!readOnly, store.SetInt("value", 2));
        Assert.Throws<DataFolderInUseException>(() => new DataFolder(folder.FullName, log));
        Assert.Equal(readOnly ? 1 : 2, new FilePreferences(new SafeFile(PathOf("preferences.json"), log)).GetInt("value"));
    }

    /// <summary>
    /// A progress file of another owner, on a failing disk, or a named pipe in its place, whose opening would wait for a
    /// writer. It is no damaged file: nothing of it, nor of its backup, is moved or replaced.
    /// </summary>
    [Theory]
    [InlineData("no right to read it", true)]
    [InlineData("an I/O error", true)]
    [InlineData("a named pipe", true)]
    [InlineData("no right to read it", false)]
    [InlineData("a named pipe", false)]
    public void AProgressFileThatCannotBeReadIsLeftAsItIsAndTheNewestCopyThatCanIsPlayed(string fault, bool hasBackup)
    {
        string file = PathOf("preferences.json"), elsewhere = folder.FullName + ".kept";
        using (var writable = new DataFolder(folder.FullName, log))
        using (var first = Run(writable))
        {
            first.EnterLobby();
            foreach (var (stage, carats) in new[] { (5, 100), (40, 5000) })
            {
                (Account.Instance.lastclearstage, Account.Instance.m_myjewel) = (stage, carats);
                Assert.True(SaveDataUtility.Save());
            }
        }

        if (!hasBackup)
            File.Delete(file + ".bak");
        RefusingDisk? disk = null;
        if (fault == "a named pipe")
        {
            File.Move(file, elsewhere);
            Assert.Equal(0, mkfifo(file, 0b110_100_100));
        }
        else
        {
            disk = new()
            {
                Unreadable = "preferences.json",
                ReadError = fault == "an I/O error" ? new IOException("Input/output error") : new UnauthorizedAccessException("Denied."),
            };
        }

        var before = Contents("preferences.json*");
        using (var data = new DataFolder(folder.FullName, log, disk))
        using (var player = Run(data))
        {
            Assert.Equal(player.World.Localization.Get("cannot_read_save"), player.TextOf("Notice/Plate/Label"));
            player.EnterGame(Account.ClassicMode);
            var account = Account.Instance;
            Assert.Equal(hasBackup ? (5, 100) : (0, 0), (account.lastclearstage, account.m_myjewel));
            new Bot(player, seed: 1).PlayToEnd(mostTurns: 2);
        }

        Assert.Equal(before, Contents("preferences.json*"));
        if (fault == "a named pipe")
            File.Move(elsewhere, file, overwrite: true);
        using (var data = new DataFolder(folder.FullName, log))
        using (var player = Run(data))
        {
            player.EnterLobby();
            Assert.Equal((40, 5000), (Account.Instance.lastclearstage, Account.Instance.m_myjewel));
        }
    }

    /// <summary>Leaves the carats saved in the folder by a run that could write it.</summary>
    private void SaveCarats(int carats)
    {
        using var writable = new DataFolder(folder.FullName, log);
        using var first = Run(writable);
        first.EnterLobby();
        Account.Instance.m_myjewel = carats;
        Assert.True(SaveDataUtility.Save());
    }

    /// <summary>The game on the folder, with the desktop's own services.</summary>
    internal static Player Run(DataFolder data)
    {
        var host = new ServiceHost(data, _ => true, _ => { }) { ReadVariable = _ => null };
        return new(new()
        {
            Preferences = data.OpenPreferences(),
            ChangeServices = (_, platform) => DesktopServices.Create(host, platform),
        });
    }

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    /// <summary>
    /// Every file and folder under the data folder, each file with its length and a digest of its bytes. An empty one is not
    /// read, for it may be a named pipe.
    /// </summary>
    private List<string> Contents(string pattern = "*") => [.. folder.EnumerateFileSystemInfos(pattern, SearchOption.AllDirectories)
        .Select(entry => (Name: Path.GetRelativePath(folder.FullName, entry.FullName), File: entry as FileInfo))
        .Select(entry => entry.File is not { Length: > 0 } ? entry.Name
            : $"{entry.Name}: {entry.File.Length} bytes, {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(entry.File.FullName)))[..12]}")
        .Order()];

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
