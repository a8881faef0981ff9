/*
 * Plays games to their end, or walks out of them through the pause menu, and checks what is saved,
 * charged, logged and handed back. Each test draws its stage as text for Play, which brings the
 * game to its first turn, and then steers it by bot shots and button taps. The tests on leaving
 * finish in AssertLeavesCleanly, which must be called while the old scene is still up, since it
 * waits for the scene count to rise.
 */
namespace Velkarion.Tests;

public sealed class EndingTests
{
    /// <summary>
    /// A shot straight up breaks the middle brick of OneShot, but passes by the 900 in the left
    /// column of Hopeless, which so comes down to the deadline.
    /// </summary>
    private const string OneShot = ". . . . 1 . . . .", Hopeless = "900 . . . . . . . .";

    [Fact]
    public void AClearBooksItsStarsPaysAFullGaugeAndReports()
    {
        using var play = new Play("1 1 1 1 H1 1 1 1 1\n1 1 1 1 H1 1 1 1 1\n1 1 1 1 X1 1 1 1 1", stage: 10, arrange: account =>
        {
            (account.m_currentstarcount, account.m_allstarcount, account.lastclearstage) = (14, 78, 9);
            account.m_lastserviceslogin = true;
        });
        play.Turn();
        play.Player.WaitUntil(() => play.Player.Sees("Panel_GameClear"));

        var saved = SaveDataUtility.Load("SaveData")!;
        // Three stars are won: 78 + 3 = 81 in all, while the current count reaches 14 + 3 = 17 and
        // keeps 2, as the full gauge takes 15 and pays 20 carats.
        Assert.Equal((10, 2, 81, 20), (saved.level, saved.starcounts, saved.allstarcounts, saved.jewelCounts));
        Assert.True(play.Account._ReviewOn);
        Assert.Equal([ServicesIds.achievement_clear_10_stages, ServicesIds.achievement_collect_10_stars],
            play.Player.Services.Games.Unlocked);
        Assert.Equal([(ServicesIds.leaderboard_star_ranking, 81)], play.Player.Services.Games.Scores);
        Assert.Equal(["clear_bonus", "stage_clear StageID_=0010"], play.Events[^2..]);
    }

    [Fact]
    public void SevenContinuesCostTheirPricesAndKeepTheBallsWon()
    {
        // The seven continues come to 2000 carats (0 + 100 + 200 + 300 + 400 + 500 + 500). The
        // other 300 are spent outside the measured taps, so that the balance ends at 0.
        using var play = new Play(string.Join('\n', Enumerable.Repeat(Hopeless, 29).Append("900 . . . . . . . +")),
            arrange: account => account.m_myjewel = 2300);
        List<int> prices = [];
        for (int loss = 0; loss < 7; loss++)
        {
            while (!play.Bot.IsOver)
            {
                if (loss == 0 && play.Player.Sees("WarningPosition"))
                    play.Player.Tap("btn_item_ballplus");
                play.Bot.AwaitTurn();
                play.Turn();
            }

            int before = play.Account.m_myjewel;
            play.Player.Tap("Button_carat");
            play.Player.WaitUntil(() => play.Game.AwaitsAim);
            prices.Add(before - play.Account.m_myjewel);
            // Stage 1 starts with 10 balls and the + item adds one for good. Nothing that
            // btn_item_ballplus did may still show here.
            Assert.Equal(11, play.Game.basicBallCount);
        }

        Assert.Equal([0, 100, 200, 300, 400, 500, 500], prices);
        // The free first continue logs no continue_ event, hence the slice from 1, while
        // stage_continue below counts it as number 0.
        Assert.Equal(
            prices[1..].Select(price => $"continue_{price}"),
            play.Events.Where(name => name.StartsWith("continue_", StringComparison.Ordinal)));
        Assert.Equal(Enumerable.Range(0, 7).Select(count => $"stage_continue StageID_=0001_{count}"),
            play.Events.Where(name => name.Contains("stage_continue")));

        var board = play.Board;
        // A volley that is taken back must leave both the ball count and the board as they were.
        play.Bot.Fire(-70);
        play.Player.Tap("BallReturn");
        play.Player.Step(2);
        play.Bot.AwaitTurn();
        Assert.Equal((11, 0), (play.Game.basicBallCount, play.Account.m_myjewel));
        Assert.Equal(board, play.Board);
    }

    [Theory]
    [InlineData(Account.StageMode, OneShot, "Button_Next", "Game", "stage010_start", "stage_start_next StageID_=0010")]
    [InlineData(Account.StageMode, OneShot, "Button_Home", "Title", "stage_cancel_clear StageID_=0009")]
    [InlineData(Account.StageMode, Hopeless, "Button_RePlay", "Game", "stage_fail StageID_=0009",
        "stage_start_fail StageID_=0009")]
    [InlineData(Account.StageMode, Hopeless, "Button_Home", "Title", "stage_cancel_fail StageID_=0009")]
    [InlineData(Account.HundredBallMode, Hopeless, "Button_RePlay", "Game", "ball_100_clear", "ball_100_start_clear")]
    [InlineData(Account.ClassicMode, "", "Button_Home", "Title", "classic_clear", "classic_cancel_clear")]
    [InlineData(Account.HundredBallMode, Hopeless, "Button_Home", "Title", "ball_100_cancel_clear")]
    [InlineData(Account.ClassicMode, "", "Button_RePlay", "Game", "classic_start_clear")]
    public void LeavingAFinishedGameReturnsEverything(
        int mode, string picture, string button, string scene, params string[] events)
    {
        using var play = new Play(picture, stage: 9, mode);
        // This bot aims at 0 degrees on every turn, in place of the seeded one in play. A lost
        // game offers a continue first, which has to be closed before the result's buttons can be
        // tapped.
        if (new Bot(play.Player, _ => 0).PlayToEnd() == Game.State.GameOver)
            play.Player.Tap("Button_Close");
        play.Player.Tap(button);

        AssertLeavesCleanly(play, scene, events);
    }

    [Theory]
    [InlineData(Account.StageMode, "Button_Restart", "Game", "stage_start_stop StageID_=0009")]
    [InlineData(Account.ClassicMode, "Button_Home", "Title", "classic_cancel_stop")]
    [InlineData(Account.StageMode, "Button_Home", "Title", "stage_cancel_stop StageID_=0009")]
    [InlineData(Account.ClassicMode, "Button_Restart", "Game", "classic_start_stop")]
    [InlineData(Account.HundredBallMode, "Button_Restart", "Game", "ball_100_start_stop")]
    [InlineData(Account.HundredBallMode, "Button_Home", "Title", "ball_100_cancel_stop")]
    public void LeavingFromThePauseMenuInMidVolleyReturnsEverything(int mode, string button, string scene, string logged)
    {
        using var play = new Play("9 9 9 9 S2 9 9 9 9\n. . . . + . . . .", stage: 9, mode);
        play.Bot.Fire(0);
        play.Player.Wait(0.4f);
        play.Player.Back();
        play.Player.Tap(button);
        play.Player.Wait(0.5f);
        play.Player.Tap("Button_Yes");
        // Back comes once more while the game is already leaving. It must neither log a further
        // event nor leave a pause behind.
        play.Player.Back();

        AssertLeavesCleanly(play, scene, [logged]);
    }

    private static void AssertLeavesCleanly(Play play, string scene, string[] events)
    {
        var world = play.Player.World;
        int current = world.SceneCount;
        // The name alone cannot show the change, as a restart goes from Game to Game, so the scene
        // count is watched.
        play.Player.WaitUntil(() => world.SceneCount > current);

        Assert.Equal(scene, world.SceneName);
        Assert.Equal(events, play.Events[^events.Length..]);
        // Checked right at the change of scene, ahead of the wait below, as a restarted game would
        // soon take objects of its own.
        Assert.Empty(FieldWatch.TakenObjects());
        Assert.Equal(0, TimeManager.Instance.GetPauseCount());
        // Three more seconds give anything left over from the old scene time to fail into the log.
        play.Player.Wait(3);
        Assert.Empty(play.Player.Log.Problems);
    }
}
