/*
 * Checks the stage map: where it first scrolls to, which rows exist while it moves, and what its
 * cells show. Lobby opens the map at a given progress. AssertRowsInViewAreWhole works out from the
 * list's window which rows must exist and compares their contents, while Describe, NumberOn and
 * Digits read a cell's state and number from its sprites. Stages 1 to 3000 fill rows 1 to 750,
 * four to a row, with a Stage-0 row at either end.
 */
namespace Velkarion.Tests;

public sealed class StageMapTests
{
    [Theory]
    [InlineData(1280, 1)]
    [InlineData(960, 37)]
    [InlineData(1440, 37)]
    [InlineData(1600, 37)]
    public void TheFirstScrollShowsTheStageToPlayAtEveryProgress(int screenHeight, int stride)
    {
        using var player = new Player(new() { ScreenSize = new(720, screenHeight) });
        player.EnterLobby();

        // A stride of 1 tries each progress from 0 to 3000. The other screen heights try every
        // 37th, plus all those below 60 and above 2970, where the ends of the map limit the
        // scrolling.
        foreach (int cleared in Enumerable.Range(0, 3001).Where(cleared => cleared % stride == 0 || cleared is < 60 or > 2970))
        {
            Account.Instance.lastclearstage = cleared;
            player.World.LoadScene(SceneNames.Title);
            player.Step(3);
            player.Find("Screen").SetActive(false);

            // At 3000 cleared there is no stage 3001, so the last cell has to be in view instead.
            var cell = player.StageCell(Math.Min(cleared + 1, 3000));
            // Points 50 above and 50 below the centre must both hit the cell, so one that is
            // partly covered or cut off fails.
            foreach (float y in new[] { -50f, 50f })
                Assert.True(player.World.Input.HitTest(cell.LocalToWorld(new(0, y)))?.Object == cell, $"{cleared} cleared");
            AssertRowsInViewAreWhole(player);
        }
    }

    [Fact]
    public void ThePathStaysWholeHoweverFarAndFastTheMapMoves()
    {
        using var player = Lobby(cleared: 1500);
        var scroll = player.Find("Map/Scroll").Get<ScrollView>();
        player.AfterFrame = () => AssertRowsInViewAreWhole(player);
        // The fixed seed repeats the same jumps in each run, so a failure can be reproduced.
        var random = new Random(5);

        for (int jump = 0; jump < 400; jump++)
        {
            // Every fourth jump may cross nearly the whole map, whose 751 row steps of 160 make
            // 120,160 units. The others reach up to 15 rows.
            float reach = jump % 4 == 0 ? 120_000 : 2400;
            scroll.Object.LocalY = Math.Clamp(scroll.Object.LocalY + random.Between(-reach, reach), scroll.MinY, scroll.MaxY);
            player.Step();
        }

        foreach (var (end, pull, cap) in new[] { (scroll.MinY, -0.5f, "overture/medal"), (scroll.MaxY, 0.5f, "finale/medal") })
        {
            scroll.SpringTo(end, 10);
            player.Wait(3);
            // Pulls the map past its end, downwards at MinY and upwards at MaxY. After the wait
            // the end cap must have come to rest within view.
            player.Drag(new(0, -pull), new(0, pull), frames: 4);
            player.Wait(2);
            Assert.InRange(player.Find(cap).WorldY / UiRoot.UnitScale, -350, 400);
        }
    }

    [Fact]
    public void CellsShowTheirStateAndStars()
    {
        using var player = Lobby(cleared: 7, new(1, 3), new(6, 1));

        // Stages 2 and 7 are cleared without a star record and must count as 0 stars.
        Assert.Equal(
            ["1 cleared 3", "2 cleared 0", "6 cleared 1", "7 cleared 0", "8 current", "9 locked", "10 locked"],
            new[] { 1, 2, 6, 7, 8, 9, 10 }.Select(stage => Describe(player.StageCell(stage))));
        // A cell's name is no guide to its stage, here Stage-1 shows 8, so the tests go by the
        // digits.
        Assert.Equal("Stage-1", player.StageCell(8).Name);
        Assert.False(player.Sees("finger_lobby"));
    }

    /// <summary>
    /// Digits stand 26 apart and n of them begin at -13 * (n - 1): for 1000 that is -39, then -13,
    /// 13 and 39.
    /// </summary>
    [Theory]
    [InlineData(9, 0f)]
    [InlineData(10, -13f, 13f)]
    [InlineData(100, -26f, 0f, 26f)]
    [InlineData(1000, -39f, -13f, 13f, 39f)]
    public void DigitsAreCentredOnTheirCell(int stage, params float[] places)
    {
        using var player = Lobby(cleared: stage - 1);

        Assert.Equal($"{stage} current", Describe(player.StageCell(stage)));
        Assert.Equal(places, Digits(player.StageCell(stage)).Select(digit => digit.LocalX));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void AFingerPointsANewPlayerAtStageOneUntilTheMapIsDragged(int cleared)
    {
        using var player = Lobby(cleared);
        var cell = player.StageCell(1);
        Assert.InRange(Vector2.Distance(cell.WorldPosition, player.Find("finger_lobby").WorldPosition), 0, 0.001f);
        Assert.True(player.CanTap(cell));

        // A short drag that begins on the cell must scroll and not count as a tap, so the title
        // scene has to remain.
        player.Drag(cell.WorldPosition, cell.WorldPosition + new Vector2(0, 0.1f));
        player.Wait(1);

        Assert.False(player.Sees("finger_lobby"));
        Assert.Equal(SceneNames.Title, player.World.SceneName);
    }

    private static Player Lobby(int cleared, params StageStar[] stars)
    {
        var player = new Player();
        player.EnterLobby(account => (account.lastclearstage, account.mapstars) = (cleared, [.. stars]));
        player.Wait(0.5f);
        return player;
    }

    /// <summary>Every row in the window is there with its own stages and lines, and nothing lies beyond the end caps.</summary>
    private static void AssertRowsInViewAreWhole(Player player)
    {
        var list = player.Root.Find<RowList>("Panel_Title/Map/Scroll/Drag contents");
        // A row's centre lies at -160 * row, and a row counts as in view up to 80 units beyond the
        // window's edges. A window from -1000 to 0 gives rows 0 to 6.
        for (int row = (int)MathF.Ceiling(-(list.View.Max.Y + 80) / 160); row <= -(list.View.Min.Y - 80) / 160; row++)
        {
            var shown = list.Object.FirstOrDefault(child => child.ActiveSelf && child.LocalY == -160 * row);
            int last = 4 * row;
            // Odd rows run upwards and even rows downwards, so the path winds: row 1 holds 1 2 3 4
            // and row 2 holds 8 7 6 5. A row that is absent yields an empty text, which is right
            // just outside 0 to 751.
            string expected = row switch
            {
                < 0 or > 751 => "",
                0 or 751 => "Stage-0",
                750 => "line_1 3000 2999 2998 2997",
                _ when row % 2 == 1 => $"line_1 line_2 {last - 3} {last - 2} {last - 1} {last}",
                _ => $"line_1 line_3 {last} {last - 1} {last - 2} {last - 3}",
            };
            var parts = shown?.Where(part => part.ActiveSelf)
                .Select(part => part.TryGet<StageCell>() == null ? part.Name : NumberOn(part));
            Assert.Equal(expected, string.Join(' ', parts ?? []));
        }
    }

    private static IEnumerable<SceneObject> Digits(SceneObject cell) => cell.Find("Name").Where(digit => digit.ActiveSelf);

    /// <summary>
    /// Relies on the names of the digit sprites ending in the digit they draw.
    /// </summary>
    private static string NumberOn(SceneObject cell) =>
        string.Concat(Digits(cell).Select(digit => digit.Get<Sprite>().SpriteName[^1]));

    private static string Describe(SceneObject cell)
    {
        string? face = Shows("StageBtn") ? cell.Find<Sprite>("StageBtn").SpriteName : null;
        // A state counts only if the face and all three flags agree. Any other mixture is printed
        // as it is, so the failing assertion shows what was visible.
        return NumberOn(cell) + (face, Shows("StageBtn/fx_stage_ing"), Shows("Star"), Shows("stage_lock")) switch
        {
            ("trelune_intitle_stage_bg_1", false, true, false) => $" cleared {cell.Find("Star").Count(star => star.ActiveSelf)}",
            ("trelune_intitle_stage_bg_2", true, false, false) => " current",
            (null, false, false, true) => " locked",
            var mixed => $" {mixed}",
        };

        bool Shows(string path) => cell.Find(path).ActiveInHierarchy;
    }
}
