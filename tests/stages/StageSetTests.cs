/*
 * Checks the committed stage files from three sides: against the layout rules, against what the
 * generator composes and tunes, and by letting a bot play some of them in the game. Sketches
 * parsed from short pictures are turned into stage text to show that the rules do catch faults.
 * Text reads a stage file by its id and Kinds parses it into brick types, so the tests share one
 * way into the resource folder.
 */
using System.Text;

namespace Velkarion.Tests;

/// <summary>The committed files in resources/map.</summary>
public sealed class StageSetTests
{
    private static readonly ResourceFolder Files = ResourceFolder.Locate();

    private static IEnumerable<string> StageIds => Enumerable.Range(1, Account.max_stage).Select(Numerals.Of);

    [Fact]
    public void EveryLayoutKeepsTheRules() => Assert.Empty(
        from id in StageIds.Concat(Enumerable.Range(1, 10).Select(number => $"{(Game._100ballstagelist)number}"))
        from fault in StageRules.Faults(Text(id), id)
        select $"{id}: {fault}");

    [Theory]
    [InlineData("\r\n", "\n", "CR LF")]
    [InlineData("Normal,", "Normal,None,", "9 entries")]
    [InlineData("Normal", "TurnChange", "no pool")]
    [InlineData("Normal", "ItemPlus1", "top row")]
    [InlineData(",7,", ",1000,", "too many hit points")]
    [InlineData(",7,", ",0,", "no hit points")]
    public void TheRulesCatchASpoiltFile(string sound, string spoilt, string fault)
    {
        // The sound picture holds one brick of 7 hit points, so each replacement spoils one aspect
        // of its text. A replacement that matched nothing would leave no fault to find, and the
        // case would fail.
        string text = StageFile.Text(new("1", "", PictureSheet.Parse("....7....")), strength: 1);
        Assert.Contains(StageRules.Faults(text.Replace(sound, spoilt), "1"), found => found.Contains(fault));
    }

    [Theory]
    [InlineData("1", "1111111..", 30, "1........", null)]
    [InlineData("1", "11111111.", 16, "1........", "pool of Normal")]
    [InlineData("1", "1111111..", 30, "L........", "pool of Normal")]
    [InlineData("1", "LLLLL....", 2, "L........", "pool of NMNormal")]
    [InlineData("1", "L........", 6, "1........", "above the start line")]
    [InlineData("ball100_1", "1........", 6, "1........", "one volley")]
    public void TheRulesCountWhatCanBeAliveAtOnce(string id, string row, int rows, string bottom, string? fault)
    {
        // The bottom row comes on top of the repeated ones. Seven bricks in each of 30 rows plus
        // one make 211 and pass, while eight in each of 16 rows plus one make only 129 and fail:
        // what counts is how many can stand together, not the total.
        var sketch = PictureSheet.Parse([.. Enumerable.Repeat(row, rows), bottom]);
        var faults = StageRules.Faults(StageFile.Text(new(id, "", sketch), strength: 1), id);
        if (fault == null)
            Assert.Empty(faults);
        else
            Assert.Contains(fault, Assert.Single(faults));
    }

    [Fact]
    public void TheFilesAreWhatTheGeneratorWritesAndNoTwoAreAlike()
    {
        var drafts = Composer.Stages();
        Assert.Equal(Account.max_stage, drafts.DistinctBy(draft => draft.Sketch.Outline).Count());
        // Kinds are compared in cell order for every draft; the costlier tuning is repeated below
        // for three stages only.
        Assert.All(drafts, draft => Assert.Equal(draft.Sketch.Cells.Select(cell => cell.Kind), Kinds(draft.Id)));

        var table = StageScore.ParseTable(Text(StageFile.ScoreTableId));
        Assert.Equal(Enumerable.Range(1, Account.max_stage), table.Select(row => row.Stage));
        foreach (int stage in new[] { 7, 450, 2999 })
        {
            var draft = drafts[stage - 1];
            var (strength, stars) = Tuner.Tune(draft.Sketch, stage);
            Assert.Equal((StageFile.Text(draft, strength), stars), (Text(draft.Id), table[stage - 1]));
        }
    }

    [Fact]
    public void TheFirstTwentyStagesBringInEverythingOneThingAtATime()
    {
        HashSet<string> met = [];
        for (int stage = 1; stage <= Account.max_stage; stage++)
        {
            // Counting has a side effect: met.Add is true only the first time a name is seen.
            // Kinds that share the part before the underscore count as one thing, and empty cells
            // as none.
            int news = Kinds($"{stage}").Where(kind => kind != BrickType.None).Count(kind => met.Add($"{kind}".Split('_')[0]));
            Assert.True(news <= (stage <= 20 ? 1 : 0), $"Stage {stage} has {news} new things.");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(19)]
    [InlineData(85)]
    [InlineData(640)]
    [InlineData(1777)]
    [InlineData(3000)]
    public void TheBotEarnsThreeStarsInTheRealGame(int stage) => Assert.Equal(3, VerifyStagesVerb.MostStars(stage, Assert.Fail));

    [Fact]
    public void AGoodShotEarnsAStarOnEveryHundredBallLayout() =>
        Assert.All(VerifyStagesVerb.HundredBallIds, id => Assert.True(VerifyStagesVerb.EarnsAStar(id, Assert.Fail)));

    private static string Text(string id) =>
        Encoding.UTF8.GetString(Files.Read($"map/{id}.txt") ?? throw new FileNotFoundException(id));

    private static IEnumerable<BrickType> Kinds(string id) =>
        StageLayoutReader.Parse(Text(id), id).Select(cell => cell.bricktype);
}
