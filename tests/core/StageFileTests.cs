/*
 * Feeds text files to the stage layout reader and the score table, and checks the parsed values
 * and the errors. Layouts go through AddLayout into map/7.txt, are read by Account.ReadFile and
 * fetched with GetMap; scores come from map/maps.txt through StageScore. Bad input has to name its
 * file and line, and a layout that fails must not be kept.
 */
namespace Velkarion.Tests;

public sealed class StageFileTests : BareGameTests
{
    [Fact]
    public void ALayoutIsReadOnceFromTheBottomRowUp()
    {
        // The first line is a header and is skipped even when it reads [data]. Empty lines and
        // empty fields are dropped, so "12,,5" gives 12 and 5 to the first two of three bricks and
        // the third gets 0. The last row in the file becomes row 0, and 101 is read as ItemPlus1.
        AddLayout("[data]||Normal,,None,Triangle_RB|101,BlockWall|[data]|12,,5||7,8|");
        Assert.Null(Account.GetMap("7"));
        Account.ReadFile("7");
        var cells = Account.GetMap("7")!;

        Assert.Equal(
            [
                (BrickType.ItemPlus1, 0, 0, 7), (BrickType.BlockWall, 1, 0, 8),
                (BrickType.Normal, 0, 1, 12), (BrickType.None, 1, 1, 5), (BrickType.Triangle_RB, 2, 1, 0),
            ],
            cells.Select(cell => (cell.bricktype, (int)cell.brickpos_x, (int)cell.brickpos_y, cell.hp)));
        Assert.True(cells[^1] is { multi_x: 1, multi_y: 1, bricksprite_num: 1, brickglobalpos_y: 1, belongwall: false });

        // A second read keeps the cells already held, and a stage without a file is left unset
        // without an error.
        Account.ReadFile("7");
        Account.ReadFile("8");
        Assert.Same(cells, Account.GetMap("7"));
        Assert.Null(Account.GetMap("8"));
    }

    /// <summary>
    /// Line numbers include blank lines. Names must match in case and without spaces. A row may
    /// have fewer hit points than bricks but not more, and both halves need the same number of
    /// rows.
    /// </summary>
    [Theory]
    [InlineData("h||normal|Normal|[data]|1|1", 3, "\"normal\"")]
    [InlineData("h|Normal, Normal|[data]|1,1", 2, "\" Normal\"")]
    [InlineData("h|27|[data]|1", 2, "\"27\"")]
    [InlineData("h|Normal|Normal|[data]|1.5|1", 5, "\"1.5\"")]
    [InlineData("h|Normal|[data]|1,2", 4, "2 hit points")]
    [InlineData("h|Normal|Normal|[data]|1", 5, "hit-point lines")]
    [InlineData("h|Normal|[data]|1|2", 5, "hit-point lines")]
    [InlineData("h|[data]", 2, "no cells")]
    [InlineData("h|Normal|1", 3, "[data]")]
    [InlineData("", 1, "[data]")]
    public void AMalformedLayoutNamesItsLineAndIsNotKept(string lines, int line, string problem)
    {
        AddLayout(lines);
        string message = Assert.Throws<InvalidDataException>(() => Account.ReadFile("7")).Message;

        Assert.StartsWith($"map/7.txt, line {line}: ", message);
        Assert.Contains(problem, message);
        Assert.Null(Account.GetMap("7"));
    }

    [Fact]
    public void TheScoreTableGivesEachStageTheThresholdsOfItsFirstRow()
    {
        // Stages 3001 down to 6, so the table cannot depend on rows being in order.
        string rest = string.Concat(Enumerable.Range(6, 2996).Reverse().Select(stage => $"{stage},9,6,1\r\n"));
        // Rows are split at any white space and have four fields, so the note and its five numbers
        // are passed over. Stage 1 appears twice, and the first row counts.
        game.AddText(
            "map/maps.txt", $"a note, not a row 1,2,3,4,5\n2,5,5,3 1,45,35,5\t\r\n1,9,0,1\n3,9,0,0 4,1,7,1 5,4,0,2\n{rest}");
        var scores = StageScore.Instance;
        Assert.Equal("0,0", scores.GetScore(1));
        scores.Initialize();

        // Stage 3001 has a row yet gives null, so the table ends at 3000; 500001 has thresholds
        // without a row.
        Assert.Equal(
            [null, "123,187", "0,0", "0,0", "0,0", "56,85", "67,102", null, null, "2000,3000"],
            new[] { 0, 1, 2, 3, 4, 5, 3000, 3001, 500000, 500001 }.Select(scores.GetScore));
        Assert.Empty(game.Log.Problems);
    }

    [Fact]
    public void AMalformedScoreTableNamesItsLineAndAShortOneItsFirstGap()
    {
        var scores = StageScore.Instance;
        game.AddText("map/maps.txt", "1,9,0,1 2,9,0,1\n\n3,9,x,1\n");
        Assert.StartsWith("map/maps.txt, line 3: \"x\"", Assert.Throws<InvalidDataException>(scores.Initialize).Message);
        Assert.Equal("0,0", scores.GetScore(1));

        game.AddText("map/maps.txt", "1,9,0,1 3,9,0,1");
        scores.Initialize();
        // Stages from 4 on are missing too, but only the first gap is logged, and Initialize does
        // not throw for it.
        Assert.StartsWith("map/maps.txt has no row for stage 2 ", Assert.Single(game.Log.Problems));
    }

    /// <summary>
    /// Writes '|' for a line break, so that a whole layout fits on one line of a test.
    /// </summary>
    private void AddLayout(string lines) => game.AddText("map/7.txt", lines.Replace("|", "\r\n", StringComparison.Ordinal));
}
