/*
 * Drives sign-in, score reports and cloud transfers of GameServicesMgr against the fake services
 * that the Player carries. The fake is set to answer on another thread, so a test has to step or
 * wait before it reads a result. Manager and Account are shared singletons, while the player is
 * built for each test case and disposed after it. The cloud tests go through Transfer, which turns
 * a started transfer into a plain success or failure.
 */
namespace Velkarion.Tests;

public sealed class GameServicesTests : IDisposable
{
    private readonly Player player = new(new() { Services = new() { Games = { Answers = { OnAnotherThread = true } } } });

    /// <summary>
    /// Looked up at each use, so no test keeps a reference across player.Restart().
    /// </summary>
    private static GameServicesMgr Manager => GameServicesMgr.Instance;
    private FakeGameServices Games => player.Services.Games;

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("silent", false, true, null)]
    [InlineData("silent", true, false, null)]
    [InlineData("achievements", false, true, "achievements")]
    [InlineData("achievements", true, false, null)]
    [InlineData("leaderboards", false, true, "leaderboards")]
    [InlineData("leaderboards", true, true, null)]
    public void TheOutcomeOfASignInIsSavedExceptARefusalForTheLeaderboards(string way, bool refused, bool saved, string? screen)
    {
        // The saved flag starts as the opposite of what a row expects, so a sign-in that stores
        // nothing fails. The last row is the exception: its flag starts true and must outlive the
        // refusal.
        Games.RefusesSignIn = Account.Instance.m_lastserviceslogin = refused;
        SaveDataUtility.Save();
        Action signIn = way switch
        {
            "silent" => Manager.checkLogIn,
            "achievements" => Manager.ShowAchievementUI,
            _ => Manager.ShowLeaderboardUI,
        };

        signIn();
        player.Step();
        // After the restart, LoadData brings back what was stored, so the assert can't pass on a
        // value that was merely set in memory.
        player.Restart();
        AccountLoader.LoadData();

        Assert.Equal(saved, Account.Instance.m_lastserviceslogin);
        // SingleOrDefault gives null when no screen was opened and throws when there were two.
        Assert.Equal(screen, Games.Screens.SingleOrDefault());
    }

    [Fact]
    public void ReportsNeedBothTheSignInAndTheWish()
    {
        // The pair with both set comes last, because the servicesLogin call after the loop needs
        // IsAuthenticated to be true still.
        foreach (var (signedIn, wished) in new[] { (true, false), (false, true), (true, true) })
        {
            (Games.IsAuthenticated, Account.Instance.m_lastserviceslogin) = (signedIn, wished);
            Manager.UnlockAchievement(Achievement.Collect10Stars);
            // Neither the undefined achievement 7 nor the score of 0 below may reach the service,
            // even in the round where both conditions hold.
            Manager.UnlockAchievement((Achievement)7);
            Manager.ReportScore(40, Leaderboard.HundredBalls);
            Manager.ReportScore(0, Leaderboard.Classic);
        }

        Manager.servicesLogin((_, _) => Assert.Fail("The player is signed in already."));
        player.Step();

        Assert.Equal([ServicesIds.achievement_collect_10_stars], Games.Unlocked);
        Assert.Equal([(ServicesIds.leaderboard_100ball_ranking, 40)], Games.Scores);
    }

    [Theory]
    [InlineData("None", "", true, "")]
    [InlineData("None", "별 ★", true, "별 ★")]
    [InlineData("Open", "cloud", false, "earlier")]
    [InlineData("Read", "cloud", false, "earlier")]
    public void ALoadTellsAFailureFromAnEmptyCloud(string failure, string cloud, bool succeeds, string loaded)
    {
        Games.IsAuthenticated = true;
        // Gives loadedData a known text. The failing rows expect it to be there still, although
        // the cloud holds "cloud" by then.
        Transfer(() => Manager.SaveToCloud("earlier"));
        (Games.Cloud, Games.FailsAt) = (cloud, Enum.Parse<CloudFailure>(failure));

        // The tuple is evaluated from left to right, so the transfer has ended before loadedData
        // is read.
        Assert.Equal((succeeds, loaded), (Transfer(Manager.LoadFromCloud), Manager.loadedData));
    }

    [Theory]
    [InlineData("Open", true)]
    [InlineData("Commit", true)]
    [InlineData("None", false)]
    public void AFailedSaveSaysSoAndLeavesTheCloud(string failure, bool signedIn)
    {
        Games.IsAuthenticated = true;
        Account.Instance.m_myjewel = 321;
        Assert.True(Transfer(Account.Instance.SaveServicesData));
        (Games.FailsAt, Games.IsAuthenticated) = (Enum.Parse<CloudFailure>(failure), signedIn);
        // Differs from the 321 in the cloud, so a failed save that wrote all the same would show
        // up as 5.
        Account.Instance.m_myjewel = 5;

        Assert.False(Transfer(Account.Instance.SaveServicesData));
        Assert.Equal(321, SaveDataUtility.ParseCloudData(Games.Cloud)!.jewelCounts);
    }

    [Fact]
    public void ASaveThatWasGivenUpNeitherWritesNorEndsTheNextTransfer()
    {
        (Games.IsAuthenticated, Games.Cloud, Games.Answers.Held) = (true, "cloud", true);
        Manager.SaveToCloud("stale");
        player.Wait(1);
        // The load begins while the answer to the save is still held. Release then lets that
        // answer arrive in the middle of the load, where it must neither write "stale" nor end the
        // transfer.
        Manager.LoadFromCloud();

        Assert.True(Transfer(Games.Answers.Release));
        Assert.Equal(("cloud", "cloud"), (Games.Cloud, Manager.loadedData));
    }

    /// <summary>
    /// Starts a transfer, runs frames until isProcessing drops and returns the outcome. The start
    /// has to raise isProcessing before it returns, or the wait could end at once with the result
    /// of the transfer before.
    /// </summary>
    private bool Transfer(Action start)
    {
        start();
        player.WaitUntil(() => !Manager.isProcessing);
        return Manager.transferSucceeded;
    }
}
