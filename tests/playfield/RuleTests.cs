/*
 * Checks the rules that need no running game: how a ball count is split into a volley, how two
 * brick contacts at a corner combine, how brick colours and the star gauge follow their
 * thresholds, and how classic rows are drawn. Each test calls the rule directly with plain numbers
 * and builds what it needs itself, so that none relies on another. Many cases sit on or next to a
 * limit, where a changed comparison or rounding shows first.
 */
using static Velkarion.BrickShape;

namespace Velkarion.Tests;

public sealed class RuleTests
{
    /// <summary>
    /// Up to 100 balls weigh 1 each. A larger count is spread over 100 balls, and the remainder
    /// goes one each to the first of them: 250 gives 50 of weight 3 and 50 of weight 2. The weight
    /// stops at 50, so 7777 fires only 100 * 50 = 5000.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(7, "7x1")]
    [InlineData(101, "1x2 99x1")]
    [InlineData(200, "100x2")]
    [InlineData(250, "50x3 50x2")]
    [InlineData(7777, "100x50")]
    public void AVolleyIsAtMostAHundredBallsHeaviestFirst(int count, string expected)
    {
        var split = new VolleySplit(count);
        List<int> weights = [];
        while (split.BallsLeft > 0)
            weights.Add(split.GetNextFireBallType());

        Assert.Equal(
            expected, string.Join(' ', weights.GroupBy(weight => weight).Select(alike => $"{alike.Count()}x{alike.Key}")));
        // Grouping hides the order (2, 1, 2 would also read "2x2 1x1"), so the order is checked
        // apart.
        Assert.Equal(weights.OrderDescending(), weights);
    }

    /// <summary>
    /// The first brick's top-left corner is at the origin, and so is the given centroid's zero. The second brick is so many cells
    /// away.
    /// </summary>
    [Theory]
    [InlineData(Square, Square, -1, 0, 0.004f, 0.02f, Junction.Flat)]
    [InlineData(Square, Square, -1, 0, 0.008f, 0.028f, Junction.None)]
    [InlineData(Square, Square, 0, 1, -0.02f, -0.004f, Junction.Flat)]
    [InlineData(Square, NoTopRight, -1, 0, 0.004f, 0.02f, Junction.None)]
    [InlineData(NoTopLeft, Square, -1, 0, 0.004f, 0.02f, Junction.None)]
    [InlineData(Square, Square, -1, 1, 0.015f, 0.015f, Junction.None)]
    [InlineData(Square, NoTopRight, -1, 1, 0.015f, 0.015f, Junction.Pocket)]
    [InlineData(Square, NoTopRight, -1, 1, -0.015f, -0.015f, Junction.None)]
    [InlineData(Square, NoTopRight, -1, 1, 0.019f, 0.019f, Junction.None)]
    [InlineData(NoTopRight, NoBottomLeft, -1, 1, 0.019f, 0.019f, Junction.Pocket)]
    [InlineData(NoTopRight, Square, -1, 1, 0.015f, 0.015f, Junction.LinePocket)]
    [InlineData(Square, Square, 1, 0, 0.004f, 0.02f, Junction.None)]
    public void TwoContactsAtACornerCombineByShapeAndPlace(
        BrickShape first, BrickShape second, int right, int up, float x, float y, Junction expected)
    {
        const float cell = 0.121875f;
        // Row 0 hangs below y = 0 and row 1 stands on it, so Cell(-1, 1) touches Cell(0, 0) at the
        // origin alone.
        Bounds Cell(int column, int row) => new(new Vector2(column, row - 1) * cell, new Vector2(column + 1, row) * cell);

        // The windows belong to one ball size. With this one, a Square and a NoTopRight on the
        // diagonal make a Pocket at 0.015 but no longer at 0.019.
        Assert.Equal(expected, ContactCombining.CheckDistance_New(
            new(Cell(0, 0), first, new(x, y)), new(Cell(right, up), second, new(x, y)), BallSize.All[2].Windows));
    }

    [Fact]
    public void ColourThresholdsSpanTheRangeAndAreRescaledBelowABricksLevel()
    {
        int[] thresholds = new int[8];
        // Eight equal steps of (90 - 10) / 8 = 10, the lower end itself left out.
        ColorLevels.Spread(thresholds, 10, 90);
        Assert.Equal([20, 30, 40, 50, 60, 70, 80, 90], thresholds);
        Assert.Equal(4, ColorLevels.Band(thresholds, 45));

        // Bands count from 1, so the fourth threshold, 50, stays, and those below become its
        // quarters: 12.5, 25 and 37.5, with halves rounded to the even number, 12 and 38.
        ColorLevels.RescaleBelow(thresholds, 4);
        Assert.Equal([12, 25, 38, 50, 60, 70, 80, 90], thresholds);
        Assert.Equal(["50_brick_2", "30_brick_2", "brick_2"],
            new[] { 20, 40, 45 }.Select(left => ColorLevels.SpriteName(SpriteGroup.Square, 2, left, 90)));
    }

    /// <summary>
    /// A score equal to a threshold does not earn its star: 2000 still gives one and 3000 two. The
    /// width grows by 190 over the first 2000 points and by 100 over the next 1000, so 2990 gives
    /// 190 + 99 = 289.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1000, 1, 95)]
    [InlineData(2000, 1, 190)]
    [InlineData(2500, 2, 240)]
    [InlineData(2990, 2, 289)]
    [InlineData(3000, 2, 290)]
    [InlineData(3010, 3, 290)]
    public void StarsHaveToPassTheirThreshold(int score, int stars, int width)
    {
        var thresholds = new StarThresholds(2000, 3000);
        Assert.Equal((stars, width), (thresholds.Stars(score), thresholds.Width(score)));
    }

    [Theory]
    [InlineData(2000, 3000)]
    [InlineData(7, 11)]
    [InlineData(1_000_000, 1_000_003)]
    public void TheGaugeGrowsWithTheScoreAndEndsWithTheTrackAtTheSecondThreshold(int first, int second)
    {
        var thresholds = new StarThresholds(first, second);
        // Starts 2000 points below the second threshold, or at 0 where that would be negative, as
        // with 11.
        int[] widths = [.. Enumerable.Range(second - 2000, 4000).Where(score => score >= 0).Select(thresholds.Width)];
        Assert.Equal(widths.Order(), widths);
        // One point short must not be rounded up to a full track.
        Assert.InRange(thresholds.Width(second - 1), 0, StarThresholds.TrackLength - 1);
        Assert.Equal(
            (StarThresholds.SecondStarAt, StarThresholds.TrackLength, StarThresholds.TrackLength),
            (thresholds.Width(first), thresholds.Width(second), thresholds.Width(int.MaxValue)));
    }

    /// <summary>
    /// The values fit (level - 1) / 5 - 1 in whole numbers, held at 30: level 16 gives 3 - 1 = 2
    /// and level 156 gives 31 - 1 = 30.
    /// </summary>
    [Fact]
    public void ClassicStarsGrowEveryFiveLevels() =>
        Assert.Equal([1, 2, 2, 3, 29, 30, 30], new[] { 15, 16, 20, 21, 155, 156, 300 }.Select(RoundRules.ClassicStars));

    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(200, true, 0.66, 0.74)]
    public void AClassicRowHasABallFourOrFiveBricksAndMoreTrianglesLater(int level, bool withItem, double least, double most)
    {
        var random = new Random(1);
        var rows = Enumerable.Range(0, 500).Select(_ => ClassicRow.Draw(random, level, withItem)).ToList();

        Assert.All(rows, row =>
        {
            Assert.Single(row, BrickType.ItemPlus1);
            Assert.InRange(row.Count(kind => kind.IsCounted()), 4, 5);
            Assert.Equal(withItem ? 1 : 0, row.Count(kind => kind.Item() > ItemType.Spread));
        });
        // The share of counted bricks that are not Normal, over 2000 to 2500 of them. The fixed
        // seed draws the same rows in each run.
        Assert.InRange(rows.SelectMany(row => row).Where(kind => kind.IsCounted()).Average(kind =>
            kind == BrickType.Normal ? 0 : 1), least, most);
    }
}
