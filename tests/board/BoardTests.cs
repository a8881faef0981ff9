/*
 * Plays small boards drawn as text and checks what is left, scored, heard or shown. A picture has
 * nine columns and its lowest row last; a dot is an empty cell, a number is a brick's hit points,
 * and letters or signs mark other kinds. Play builds the board, its Bot fires the turns, and its
 * Player steps the frames and keeps the sounds and logged problems.
 */
using static Velkarion.Engine.Track;

namespace Velkarion.Tests;

public sealed class BoardTests
{
    private const float Row = 78 * UiRoot.UnitScale;

    /// <summary>
    /// Of the ten bricks, H takes the three in its row, V itself and the one above, X those four
    /// together, and S itself and three neighbours. Four breaks leave 6 and score 10 + 20 + 30 +
    /// 40.
    /// </summary>
    [Theory]
    [InlineData("H", 7, 10 + 20 + 30)]
    [InlineData("V", 8, 10 + 20)]
    [InlineData("X", 6, 10 + 20 + 30 + 40)]
    [InlineData("S", 6, 10 + 20 + 30 + 40)]
    public void ABombTakesItsRowColumnOrNeighboursAndEachBreakIsWorthMore(string bomb, int left, int score)
    {
        using var play = new Play($"""
            500 . 500 .   .       .   500 . 500
            .   . .   500 500     .   .   . 500
            500 . .   .   {bomb}1 500 .   . .
            """);
        play.Bot.Fire(0);
        // The wait ends at the first score, so the whole blast must be counted by then.
        play.Player.WaitUntil(() => play.Game.currentscore > 0);

        Assert.Equal((left, left, score), (play.HitPoints.Length, play.Game.blockcount, play.Game.currentscore));
    }

    [Fact]
    public void BombsChainAndLineItemsStrikeTwiceABallsWeightUntilTheTurnEnds()
    {
        // The balls meet the row item in the middle column. Its beam breaks H1, whose blast takes
        // V900 along the row, and that one takes the 500 above it. The lower 500 lies on neither
        // line and stays whole.
        using var play = new Play("""
            .  . .   . . . . . 500
            H1 . .   . - . . . V900
            .  . 500 . . . . . .
            """);
        play.Turn();
        Assert.Equal([500], play.HitPoints);
        Assert.Single(play.Board);

        using var beam = new Play("500 . . . - . . . .");
        beam.Turn();
        // Ten balls at 2 damage a strike: two to four strikes each take 40 to 80 from the 500.
        Assert.InRange(beam.HitPoints[0], 500 - 2 * 10 * 4, 500 - 2 * 10 * 2);
    }

    [Fact]
    public void HitsOnABrickClimbTheSkinsScale()
    {
        using var play = new Play(". . . . 99 . . . .", arrange: account => account.m_use_millile = 23);
        play.Turn();

        // Ten balls hit once each, so 99 falls to 89, and after the eighth note the scale starts
        // again at 1.
        Assert.Equal(
            "1234567812".Select(note => $"sound_brick_hit_bell_{note}"),
            play.Player.Audio.Played.Where(clip => clip.Contains("brick_hit")));
        Assert.Equal([89], play.HitPoints);
    }

    [Fact]
    public void ColoursRunFromTheWeakestBrickToTheStrongest()
    {
        using var play = new Play("""
            50 . . . . . . . .
            .  . . . . . . . .
            .  . . . . . . . .
            .  . . . . . . . .
            .  . . . . . . . .
            .  . . . . . . . .
            10 45 90 . . . . . .
            """);
        // Bricks lists the lowest row first, so these three are 10, 45 and 90, and the 50 at the
        // top comes after them.
        Assert.Equal([1, 4, 8], play.Game.Bricks.Take(3).Select(brick => brick.bricksprite_num));
    }

    [Fact]
    public void AColumnRestsOnALockWhileTheRestStepsDown()
    {
        using var play = new Play("""
            9  . . . . . . . 9
            +  . . . . . . . .
            L9 . . . . . . . .
            """);
        var before = play.Game.Units.ToDictionary(unit => unit, unit => unit.WorldY);
        play.Turn();
        play.Turn();

        // The left column, at negative X, stays put: the lock does not step down, and it holds up
        // the item and the brick stacked on it. The right brick drops one row a turn.
        Assert.All(before, unit => Assert.Equal(unit.Key.WorldX < 0 ? 0 : 2 * Row, unit.Value - unit.Key.WorldY, 1e-5));
    }

    [Fact]
    public void TheWarningShowsOneRowBeforeTheDeadline()
    {
        using var play = new Play("9 . . . . . . . .");
        List<bool> warned = [];
        while (!play.Bot.IsOver)
        {
            // Looked for before the turn is played, so the fourth entry shows the board from which
            // the next turn ends the game.
            warned.Add(play.Player.Sees("WarningPosition"));
            play.Turn();
        }

        Assert.Equal([false, false, false, true], warned);
        Assert.Equal(Game.State.GameOver, play.Game.state);
        Assert.Single(play.Player.Audio.Played, "sound_warning");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStageIsNotClearedWhileBricksLieBeyondAGap(bool brickPass)
    {
        const string brick = ". . . . 1 . . . .\n", gap = ". . . . . . . . .\n";
        // Thirty rows, with bricks in the first, the tenth and the last.
        using var play = new Play(
            (brick + string.Concat(Enumerable.Repeat(gap, 8)) + brick + string.Concat(Enumerable.Repeat(gap, 19)) + brick)
                .TrimEnd(),
            arrange: account => account.m_state_brickpass_possible = brickPass);
        // Checked after each frame, because the checks at the end could not tell that the clear
        // state had come too early.
        play.Player.AfterFrame = () => Assert.True(play.Game.state != Game.State.GameClear || play.Game.blockcount == 0);

        Assert.Equal(Game.State.GameClear, new Bot(play.Player, _ => 0).PlayToEnd(mostTurns: 12));
        // Three breaks in three turns at 10 each: the rise to 20 and 30 does not carry over to the
        // next turn.
        Assert.Equal(30, play.Game.currentscore);
        Assert.Empty(play.Player.Log.Problems);
    }

    [Theory]
    [InlineData(". . . . + . . . .", "no brick")]
    [InlineData("0 . . . 5 . . . .", "no hit points")]
    [InlineData("5 . . . BigNormal:5 . . . .", "no object")]
    public void AStageThatCannotBeBuiltLeadsBackToTheLobbyWithAMessage(string picture, string reason)
    {
        using var player = new Player(new() { Files = new DrawnStage(picture) });
        player.EnterGame(Account.StageMode, 5);
        player.WaitForScene(SceneNames.Title);
        player.Tap("Button_OK");
        player.Wait(1);

        Assert.Contains(reason, Assert.Single(player.Log.Problems));
        // Units taken before the building failed must be back in their pools.
        Assert.Empty(FieldWatch.TakenObjects());
        Assert.True(player.CanTap("Button_Classic"));
    }

    [Fact]
    public void KindsWithoutAPoolBehaveOnceTheyAreGivenOne()
    {
        using var play = new Play("TurnChange:50 TurnChange_Close:50 MoveHorizontal:50 . NMNormal_ND:0 . . . .", arrange: _ =>
        {
            foreach (string name in (string[])["Brick_TurnChange", "Brick_MoveHorizontal", "Brick_lock_0"])
                ObjectPoolManager.Instance.CreatePool(GameUnitFactory.BrickFolder, name, 2);
        }, options: new() { ChangeCatalog = AddRareBricks });
        // A copy, so that the indexes still hold when bricks leave the game's list.
        var bricks = play.Game.Bricks.ToList();
        var swing = bricks[2].Object.Get<PositionTween>();
        // TurnChange and TurnChange_Close begin in opposite modes and swap when a turn is played.
        // The brick with 0 points is not counted, so blockcount is 3, and the stage can be cleared
        // while it stands.
        Assert.Equal((true, false, 3), (bricks[0].changemode, bricks[1].changemode, play.Game.blockcount));
        Assert.Equal((new Vector2(128, -504), new Vector2(228, -504)), (swing.From, swing.To));

        play.Turn();
        Assert.Equal((false, true), (bricks[0].changemode, bricks[1].changemode));
        Assert.Equal(0.2f, bricks[1].Object.Find("Sprite_Body_D/Sprite_Body_D1").LocalScale.X);
        Assert.True(bricks[3].Object.ActiveSelf && !bricks[3].Damage(1, false, 1));

        bricks.ForEach(brick => brick.Damage(50, false, 1));
        play.Player.WaitUntil(() => play.Game.state == Game.State.GameClear);

        var wall = play.Player.World.Spawn(BrickTemplates.Build("")).Get<Brick>();
        wall.Initialize(0, BrickType.BlockWall, new() { _width = 62, _height = 124, _active = true });
        // A wall of 62 by 124 gets a path of 50 by 96, reaching 25 below its origin and 71 above.
        Assert.Equal([new(-25, 71), new(-25, -25), new(25, -25), new(25, 71)], wall.Object.Get<PolygonCollider>().Path);
    }

    [Fact]
    public void APoolLendsEachCopyOnceSparesHiddenRowsAndTakesEffectsBackClean()
    {
        using var player = new Player();
        SoundManager.Instance.Initialize();
        var factory = GameUnitFactory.Instance;
        factory.CreatePool2();
        factory.CreatePool3();
        var container = player.World.Spawn(new("ItemContainer"));
        var items = Enumerable.Range(0, 31)
            .Select(_ => factory.CreateItem(ItemType.Ball, default, true, container, _active: false)).ToList();
        // The pool holds 30 copies, so the 31st request gets null and logs one problem.
        Assert.Equal((30, null), (items.OfType<Item>().Distinct().Count(), items[30]));
        Assert.Equal(["ObjectPoolManager.GetObject > CreatePool Prefab/Unit/Item/Item_Ball"], player.Log.Problems);

        var blast = factory.CreateNonVisualEffect_Item("Bomb", default, true, container)!;
        player.Wait(blast.maxDuration - 0.1f);
        blast.Destroy();
        Assert.Same(blast, factory.CreateNonVisualEffect_Item("Bomb", default, true, container));
        // Were the first loan's time still running, the blast would end 0.1 into this wait. It is
        // still live, so its time began anew with the second loan.
        player.Wait(blast.maxDuration - 0.1f);
        Assert.True(blast.IsLive);
        player.Wait(0.2f);
        Assert.False(blast.IsLive);
        Assert.Equal(2, player.Audio.Played.Count(clip => clip == "fx_blast_bomb"));
    }

    private static void AddRareBricks(Catalog catalog)
    {
        catalog.Add(GameUnitFactory.BrickFolder + "/Brick_lock_0", () => BrickTemplates.Build(""));
        catalog.Add(GameUnitFactory.BrickFolder + "/Brick_MoveHorizontal", () =>
            BrickTemplates.Build("").With(new PositionTween(default, default, 1) { Enabled = false }));
        catalog.Add(GameUnitFactory.BrickFolder + "/Brick_TurnChange", () =>
            BrickTemplates.Build("").With(new SceneObject("Sprite_Body_D")
        {
            new ClipPlayer(new Clip("close", ScaleX("Sprite_Body_D1", (0, 0.2f), (0.1f, 1))),
                new Clip("open", ScaleX("Sprite_Body_D1", (0, 1), (0.1f, 0.2f)))),
            new SceneObject("Sprite_Body_D1"),
            new SceneObject("Sprite_Body_D2"),
        }));
    }
}
