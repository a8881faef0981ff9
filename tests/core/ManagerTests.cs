/*
 * Checks the managers that the game reaches through Instance: their lifetime, the resource cache,
 * the game's speed and the text tables. Each test has a bare world, whose files are those it adds
 * and whose log gathers the problems. Instance answers for the world that is current, so a test
 * that makes a second world must enter the first again.
 */
namespace Velkarion.Tests;

public sealed class ManagerTests : BareGameTests
{
    [Fact]
    public void AManagerIsMadeOncePerGameAndAgainOnlyWhenDestroyed()
    {
        var (lasting, perScene) = (TimeManager.Instance, PerScene.Instance);
        Assert.Equal("TimeManager", lasting.Object.Name);

        game.World.LoadScene("Other");
        // The new scene is in place after a step, which is when the manager bound to the old one
        // is gone.
        game.Step();
        Assert.Same(lasting, TimeManager.Instance);
        Assert.NotSame(perScene, PerScene.Instance);

        using (new BareGame())
            Assert.NotSame(lasting, TimeManager.Instance);
        game.World.Enter();
        Assert.Same(lasting, TimeManager.Instance);

        lasting.Object.DestroyNow();
        Assert.NotSame(lasting, TimeManager.Instance);
    }

    [Fact]
    public void AResourceIsLookedUpOnceEvenWhenItIsMissing()
    {
        game.AddText("a/text.txt", "hello");
        var text = ResourceManager.Load<TextAsset>("a", "text");
        Assert.Equal("hello", text!.Text);
        Assert.Null(ResourceManager.Load<AudioClip>("a", "missing"));
        game.FilesAskedFor.Clear();

        Assert.Same(text, ResourceManager.Load<TextAsset>("a", "text"));
        // The path is already known as a text, so asking for it as a sound gives null without
        // another look at the files; a miss is remembered too.
        Assert.Null(ResourceManager.Load<AudioClip>("a", "text"));
        Assert.Null(ResourceManager.Load<AudioClip>("a", "missing"));
        Assert.Empty(game.FilesAskedFor);
    }

    /// <summary>
    /// Two pauses need two resumes, and a resume without a pause is not saved up, so "resume pause"
    /// still stops play. Speeding up gives scale 1.5 and accel 3, but a resume returns to scale 1
    /// and leaves accel at 3. While paused, fast and slow change just the accel.
    /// </summary>
    [Theory]
    [InlineData("pause pause resume", 0, 1)]
    [InlineData("pause pause resume resume", 1, 1)]
    [InlineData("resume pause", 0, 1)]
    [InlineData("fast", 1.5, 3)]
    [InlineData("fast slow", 1, 1)]
    [InlineData("fast pause resume", 1, 3)]
    [InlineData("pause fast", 0, 3)]
    [InlineData("fast pause slow", 0, 1)]
    public void PausesNestAndASpeedUpNeverRestartsPausedPlay(string calls, float scale, float accel)
    {
        var time = TimeManager.Instance;
        Dictionary<string, Action> actions =
            new() { ["pause"] = time.Pause, ["resume"] = time.Resume, ["fast"] = time.AccelStart, ["slow"] = time.AccelEnd };
        foreach (string call in calls.Split(' '))
            actions[call]();

        Assert.Equal((scale, accel), (game.World.Time.Scale, Account._StreamBG_Accel));
    }

    [Fact]
    public void ThePackagedTablesAreTheToolsAndHoldEveryShownMessageInEveryLanguage()
    {
        game.AddPackaged("Table");
        Assert.All(TablesVerb.All(), table => Assert.Equal(table.Bytes, game.Files["Table/" + table.Name]));

        var strings = StringManager.Instance;
        Assert.Equal("Cancel", strings.GetString(StringIndex.Cancel));
        Assert.Equal("예", strings.GetString(Language.Korean, StringIndex.Yes));
        Assert.Equal("Tidak", strings.GetString(Language.Indonesian, StringIndex.No));
        // The keys are compared in order, so a string added to the table must be added here as
        // well.
        Assert.Equal([1, 2, 3, 4, 91], TableManager.Instance.GetAllStrings()!.Keys.Select(key => (int)key));
        Assert.Equal(new(5, "Coda", 1250), TableManager.Instance.FindDummyPlayer(5));
        Assert.Empty(game.Log.Problems);
    }

    [Fact]
    public void ADamagedTableKeepsItsEarlierRowsAndGapsGivePlaceholders()
    {
        string longText = new('é', 100);
        StringData[] rows =
            [Row(StringIndex.OK, longText), Row(StringIndex.OK, "twice"), Row(StringIndex.Yes, ""), Row(StringIndex.No, "cut")];
        // Without its last byte the final row, No, cannot be read, while the rows before it stay.
        // The second OK is logged and dropped, so the first text is kept.
        game.Files["Table/String.bytes"] = TablesVerb.Encode(rows)[..^1];

        var strings = StringManager.Instance;
        Assert.Equal(longText, strings.GetString(StringIndex.OK));
        Assert.Equal("[ffff00]Empty String (Yes)[-]", strings.GetString(StringIndex.Yes));
        Assert.Equal("[ffff00]Undefined String (No)[-]", strings.GetString(StringIndex.No));
        Assert.Equal("[ffff00]Undefined String (500)[-]", strings.GetString((StringIndex)500));
        Assert.Collection(
            game.Log.Problems,
            line => Assert.Equal("StringIndex OK already exists.", line),
            line => Assert.StartsWith("String ", line));

        var table = new StringTable();
        // A damaged table reports false even though its rows up to the damage are kept. The first
        // call must return false for the second to run, and loading a missing table does not clear
        // those rows.
        Assert.False(table.Load("Table", "String") || table.Load("Table", "Missing"));
        Assert.Equal(longText, table.GetFirstItem()!.English);

        // One English text and 13 others make 14 languages.
        static StringData Row(StringIndex id, string english) => new(id, [english, .. Enumerable.Repeat("other", 13)]);
    }

    private sealed class PerScene : Singleton<PerScene>
    {
        protected override bool OutlivesScene => false;
    }
}
