/*
 * Plays short games on prepared boards and checks the paid aids: plus-balls, lightning and the
 * cancelling of a volley. The Bot aims, fires and waits for turns, the Player taps buttons and
 * lets frames pass, and some aids are called directly on the Game so that they arrive while a
 * finger is still aiming. RecordVolleys totals the attack of each volley through
 * Player.AfterFrame; it assigns that hook, so a test cannot use it for a second purpose at the
 * same time. What is charged is checked in carats, in the saved record or in the events.
 */
namespace Velkarion.Tests;

public sealed class BoosterTests
{
    /// <summary>
    /// One brick of 900 that outlasts the volleys fired here, so the stage is not cleared by
    /// accident.
    /// </summary>
    private const string Wall = "900 . . . . . . . .";

    /// <summary>
    /// A plus-ball comes from the store if there is one, else it costs 100 carats, and 99 buy
    /// nothing. It turns the 10 balls into 40.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 40, 0)]
    [InlineData(0, 100, 40, 0)]
    [InlineData(0, 99, 10, 99)]
    public void APlusBallIsPaidOnceAndLastsOneVolley(int owned, int carats, int balls, int caratsLeft)
    {
        using var play = new Play(
            Wall + "\n. . . . + . . . .", arrange: account => (account.m_myplusballcount, account.m_myjewel) = (owned, carats));
        // The second press must neither charge again nor add more balls.
        for (int press = 0; press < 2; press++)
        {
            play.Player.Tap("btn_item_ballplus");
            play.Bot.AwaitTurn();
        }

        Assert.Equal((balls, $"X{balls}"), (play.Game.basicBallCount, play.Player.TextOf("Text_BallCount_R")));
        Assert.Equal(balls > 10, play.Events[^1] == "item_02");
        var saved = SaveDataUtility.Load("SaveData")!;
        Assert.Equal((0, caratsLeft), (saved.ballCounts, saved.jewelCounts));
        play.Turn();
        // The bought balls are gone after the volley: 11 is the 10 of the stage and the one picked
        // up from the board.
        Assert.Equal(11, play.Game.basicBallCount);
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 10)]
    public void TheFirstTwoTurnsOfferAPlusBallForAnAdvertisement(bool watched, int balls)
    {
        using var play = new Play(Wall, ads: true);
        play.Player.Services.Ads.Ending = AdEnding.StaysOpen;
        play.Player.Tap("btn_item_get");
        play.Player.Step(3);
        play.Player.Services.Ads.Close(watched);
        play.Player.Step(5);
        play.Bot.AwaitTurn();
        Assert.Equal(balls, play.Game.basicBallCount);
        // The click is reported in either case, the reward just for an advertisement that was
        // watched to its end.
        Assert.Equal(watched ? ["item_07_click", "item_07"] : ["item_07_click"], play.Events.Where(name => name.Contains("item")));

        play.Turn();
        // After the first turn the offer is still there. After the second the lightning button has
        // taken its place.
        Assert.True(play.Player.Sees("btn_item_get") && !play.Player.Sees("btn_item_damage"));
        play.Turn();
        Assert.True(!play.Player.Sees("btn_item_get") && play.Player.Sees("btn_item_damage"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlusBallTakenWithAnotherFingerWhileAimingChangesNoVolleyInFlight(bool advertised)
    {
        // Stage 1 has 10 balls, which a bought plus-ball makes 40 and an advertised one 20.
        using var play = new Play(Wall, arrange: account => account.m_myplusballcount = 1, ads: advertised);
        play.Player.Services.Ads.Ending = AdEnding.StaysOpen;
        var volleys = RecordVolleys(play);

        play.Bot.Aim(20);
        if (advertised)
        {
            // Called directly, because the aim is still being held. The volley is then let go
            // before the advertisement closes, so the reward arrives in mid-flight.
            play.Game.BallBuy_AD();
            play.Player.Release(Vector2.Zero);
            play.Player.Step(3);
            play.Player.Services.Ads.Close(watched: true);
            play.Bot.AwaitVolley();
        }
        else
        {
            play.Game.BallBuy();
            play.Player.Step(3);
            play.Player.Release(Vector2.Zero);
        }

        // The advertisement's balls are counted into the next volley when its turn begins.
        play.Bot.AwaitTurn();
        play.Player.Step(2);
        play.Bot.AwaitTurn();
        play.Turn(20);
        // The volley in flight keeps its 10 and the advertisement's 20 go to the next. A bought
        // plus-ball calls off the aim, so the one volley recorded is that of the last turn, with
        // 40.
        Assert.Equal(advertised ? [10, 20] : [40], volleys);
        Assert.Empty(play.Player.Log.Problems);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    public void APlusBallTakenAsTheAimIsLetGoCountsInFullInTheVolleyThatFollows(bool advertised, int framesBeforeRelease)
    {
        // The first two calls set the standard, a plain volley and one boosted before aiming. The
        // frame count then moves the purchase towards the release, with 0 for no frame in between,
        // and the result must be the same single volley.
        Assert.Equal([10], Volleys(advertised, take: false));
        int boosted = Assert.Single(Volleys(advertised, take: true));
        Assert.True(boosted > 10);

        // The aim is called off, and the next one fires what was paid for.
        Assert.Equal([boosted], Volleys(advertised, take: true, framesBeforeRelease));
    }

    [Fact]
    public void AnAdvertisedPlusBallThatHadYetToPayIsDroppedWithItsGame()
    {
        using var play = new Play(Wall, ads: true);
        play.Player.Services.Ads.Ending = AdEnding.StaysOpen;
        play.Bot.Aim(20);
        play.Game.BallBuy_AD();
        play.Bot.Release();
        play.Player.Step(3);
        // The advertisement has been watched, but its balls would count from the next turn, and
        // the game is left before that turn begins.
        play.Player.Services.Ads.Close(watched: true);
        play.Player.Wait(0.5f);
        play.Player.Back();
        play.Player.Tap("Button_Home");
        play.Player.Wait(0.5f);
        play.Player.Tap("Button_Yes");
        play.Player.WaitForScene(SceneNames.Title);
        play.Player.WaitUntil(() => play.Player.CanTap("Button_Classic"));

        TitlePanel.instance!.OnMoveStage(play.Player.Root, 1);
        play.Player.WaitForScene(SceneNames.Game);
        play.Bot.AwaitTurn();
        // Recording starts in the new game, so the volley fired before leaving is not in the list.
        var volleys = RecordVolleys(play);
        play.Game.BallBuy_AD();
        play.Player.Step(3);
        // This advertisement is broken off and must pay nothing. Had the earlier reward outlived
        // its game, the volley would weigh more than 10.
        play.Player.Services.Ads.Close(watched: false);
        play.Player.Step(3);
        play.Bot.AwaitTurn();
        play.Turn(20);

        Assert.Equal([10], volleys);
    }

    [Fact]
    public void AnAdvertisedPlusBallPaysOnlyIntoAVolleyThatHasNoPlusBall()
    {
        using var play = new Play(
            "900 900 900 900 900 900 900 900 900", stage: 3, arrange: account => account.m_myjewel = 300, ads: true);
        play.Player.Services.Ads.Ending = AdEnding.StaysOpen;
        var volleys = RecordVolleys(play);
        // Both plus-balls are asked for before the same volley. The bought one takes effect at
        // once, and the advertised one must wait for a volley of its own instead of adding to it
        // or being lost.
        play.Game.BallBuy_AD();
        play.Game.BallBuy();
        play.Player.Step(3);
        play.Player.Services.Ads.Close(watched: true);
        play.Bot.AwaitTurn();
        play.Turn(20);
        play.Player.Step(2);
        play.Bot.AwaitTurn();
        play.Turn(20);

        // The bought plus-ball's volley, then the advertisement's.
        Assert.Equal([240, 120], volleys);
        Assert.Empty(play.Player.Log.Problems);
    }

    [Fact]
    public void ALightningTakenAsTheAimIsLetGoStrikesBeforeAnyBallFlies()
    {
        using var play = new Play(Wall, arrange: account => account.m_mythunderballcount = 1);
        List<int[]> atFirstBall = [];
        play.Player.AfterFrame = () =>
        {
            // Takes the hit points once, in the first frame that shows a moving ball, before later
            // hits can change them.
            if (atFirstBall.Count == 0 && play.Game.FiredBalls.Any(ball => ball.State is BallState.Moving))
                atFirstBall.Add(play.HitPoints);
        };

        play.Bot.Aim(20);
        play.Game.BallThunder();
        play.Bot.Release();
        play.Bot.AwaitVolley();
        play.Bot.AwaitTurn();
        // If the lightning has called off the aim, no ball has flown yet and a further volley is
        // needed to get the reading.
        if (atFirstBall.Count == 0)
            play.Turn(20);

        // 40 percent of 900 is 360, which leaves 540, so the lightning struck exactly once and
        // ahead of the balls.
        Assert.Equal([540], atFirstBall[0]);
    }

    [Fact]
    public void LightningTakesFortyPercentOfWhatIsInSightAndCanClearAStage()
    {
        using var play = new Play("+ . . . . . . . .\nL10 . 1 3 . 11 . . .", arrange: account =>
            (account.m_mythunderballcount, account.m_myjewel) = (1, 1000));
        play.Turn();
        Strike();
        // The loss is rounded up: 10 loses 4, 3 loses 2 and 11 loses 5, while the brick of 1 is
        // gone.
        Assert.Equal([6, 1, 6], play.HitPoints);
        Assert.Equal("item_01", play.Events[^1]);
        // The first strike uses up the one in store and leaves the carats untouched.
        Assert.Equal((0, 1000), (play.Account.m_mythunderballcount, play.Account.m_myjewel));

        // Three more strikes take a 6 to 3, 1 and 0, which clears the stage. With the store empty
        // they cost 100 carats apiece, so 1000 becomes 700.
        for (int strike = 0; strike < 3; strike++)
            Strike();
        play.Player.WaitUntil(() => play.Game.state == Game.State.GameClear);
        Assert.Equal(700, play.Account.m_myjewel);

        void Strike()
        {
            play.Player.Tap("btn_item_damage");
            play.Bot.AwaitTurn();
        }
    }

    [Fact]
    public void APlusBallOutlastsATurnThatTheLightningEnds()
    {
        using var play = new Play("", mode: Account.ClassicMode, arrange: account => account.m_myjewel = 200);
        play.Player.Tap("btn_item_ballplus");
        play.Bot.AwaitTurn();
        play.Player.Tap("btn_item_damage");
        play.Player.WaitUntil(() => play.Game.level == 2 && play.Game.AwaitsAim);

        // No volley has been fired, so the bought balls are still unused and must carry over to
        // level 2.
        Assert.Equal(4, play.Game.basicBallCount);
    }

    [Theory]
    [InlineData(Account.StageMode, true)]
    [InlineData(Account.StageMode, false)]
    [InlineData(Account.HundredBallMode, true)]
    [InlineData(Account.ClassicMode, false)]
    public void ACancelRestoresBoardScoreAndCountAndKeepsBoughtBalls(int mode, bool inFirstTurn)
    {
        using var play = new Play("""
            . 2000 . . .  .  . .  .
            .  . .  .  .  .  . .  .
            .  . .  .  .  .  . .  .
            .  . .  .  .  .  . .  .
            90 . 30 20 a9 H5 . 70 .
            .  . .  +  +  +  . .  .
            .  5 b7 L40 . - c4 . .
            .  . .  .  3  *  . . 999
            """, stage: 3, mode, account => account.m_myjewel = 300);
        if (!inFirstTurn)
        {
            // Wears down the strongest live brick and plays a turn, so that the cancel has to
            // restore a board in mid-game and not simply the opening one.
            var cracked = play.Game.Bricks.MaxBy(brick => brick.IsLive ? brick.GetHP() : 0)!;
            cracked.Damage(cracked.GetHP() * 2 / 3, false, 0);
            play.Turn(-83);
        }

        play.Player.Tap("btn_item_ballplus");
        play.Bot.AwaitTurn();
        var game = play.Game;
        // The snapshot follows the purchase, so the figures that must come back include the bought
        // balls.
        var (board, before) = (play.Board, Figures());

        play.Bot.Fire(Motion.AngleOf(game.Bricks.First().Object.WorldPosition - game.before_firepos));
        play.Player.Wait(0.45f);
        // Waits until the volley has changed the board, since otherwise the comparison below would
        // hold without any restoring.
        play.Player.WaitUntil(() => !play.Board.SequenceEqual(board));
        play.Player.Wait(mode == Account.ClassicMode ? 0 : 1.5f);
        play.Player.Tap("BallReturn");
        // The cancel is asked for a second time in code, yet item_06 must be sent just once.
        game.BallReset();
        play.Player.Step(2);
        play.Bot.AwaitTurn();

        Assert.Equal(board, play.Board);
        Assert.Equal(before, Figures());
        Assert.Single(play.Events, "item_06");
        // Of the 300 carats the plus-ball takes 100 and the cancel the remaining 200.
        Assert.Equal(0, SaveDataUtility.Load("SaveData")!.jewelCounts);
        Assert.Equal(3, ObjectPoolManager_Ball.Instance.Taken.Count());

        play.Bot.Fire(80);
        // No carats are left for another cancel, so a warning appears and the volley goes on.
        play.Player.Tap("BallReturn");
        Assert.True(play.Player.Sees("Warning") && game.IsVolleyInPlay);

        // Joins the figures into one text, so that a single comparison covers them and a failure
        // shows them side by side. The firing position is cut to five decimals to ignore rounding
        // noise, and a hidden gauge counts as 0.
        string Figures() =>
            $"{game.currentscore} {game.starcount} {game.blockcount} {game.basicBallCount} {game.m_beforepassballcount} " +
            $"{game.turncount} {game.level} {game.before_firepos:F5} {play.Player.TextOf("Score/Label")} " +
            $"{(play.Player.Sees("Star/Gage") ? play.Player.Find("Star/Gage").Widget!.Width : 0)}";
    }

    /// <summary>
    /// The weight of each volley fired at stage 1 with a plus-ball in store, and one taken before the aim or, if
    /// <paramref name="framesBeforeRelease"/> is given, that many frames before its release.
    /// </summary>
    private static List<int> Volleys(bool advertised, bool take, int? framesBeforeRelease = null)
    {
        using var play = new Play(Wall, arrange: account => account.m_myplusballcount = 1, ads: advertised);
        play.Player.Services.Ads.Ending = AdEnding.StaysOpen;
        var volleys = RecordVolleys(play);
        if (take && framesBeforeRelease == null)
        {
            Take();
            play.Bot.AwaitTurn();
        }

        play.Bot.Aim(20);
        if (take && framesBeforeRelease is { } frames)
        {
            Take();
            play.Player.Step(frames);
        }

        play.Bot.Release();
        play.Bot.AwaitVolley();
        play.Bot.AwaitTurn();
        // An aim that was called off leaves the list empty. One more turn then fires the volley
        // that should carry the boost.
        if (volleys.Count == 0)
            play.Turn(20);
        Assert.Empty(play.Player.Log.Problems);
        return volleys;

        void Take()
        {
            if (!advertised)
            {
                play.Game.BallBuy();
                return;
            }

            play.Game.BallBuy_AD();
            // Closed at once, so the reward falls within the same frame as the request.
            play.Player.Services.Ads.Close(watched: true);
        }
    }

    /// <summary>Adds up the attack of the balls that each volley launches.</summary>
    private static List<int> RecordVolleys(Play play)
    {
        List<int> volleys = [];
        HashSet<Ball> flying = [];
        play.Player.AfterFrame = () =>
        {
            var now = play.Game.FiredBalls.Where(ball => ball.State is BallState.MovingStart or BallState.Moving).ToHashSet();
            // Each frame seen in the Ready state opens a new total, so the lists hold one entry
            // per volley as long as that state is seen for one frame. It has to come before the
            // first ball, since the sum below goes into the last entry.
            if (play.Game._GameFireState == GameFireType.Ready)
                volleys.Add(0);
            // Balls already under way in the previous frame are left out, so a ball is counted
            // when it sets off and not again in each frame of its flight.
            foreach (var ball in now.Except(flying))
                volleys[^1] += ball.attackPoint;
            flying = now;
        };
        return volleys;
    }
}
