/*
 * Tests which events reach the analytics service and how their parameters are written. Events are
 * logged through the static manager and read back from the fake's list. The manager sends only
 * when it is switched on and the service has answered that it is available; the same condition
 * decides whether push listeners are attached.
 */
namespace Velkarion.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void EventsBeforeTheAnswerAreLostEvenWhenItComesOnAnotherThread()
    {
        var services = new FakeServices { Analytics = { Answers = { Held = true, OnAnotherThread = true } } };
        using var player = new Player(new() { Services = services });

        AnalyticsMgr._Instance.AnalyticsLog("terms");
        services.Analytics.Answers.Release();
        AnalyticsMgr._Instance.AnalyticsLog("main");

        // The event terms came while the answer was held back and is dropped, not queued. The logo
        // event goes out once the answer is there, ahead of main.
        Assert.Equal(["logo", "main"], services.Analytics.Events);
        Assert.True(services.Analytics.HasPushListeners);
        Assert.Contains((LogLevel.Info, "push permission: granted"), player.Log.Lines);
    }

    /// <summary>
    /// Each row takes away just one of the two conditions, so either alone must stop the sending.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void NothingIsSentWhenSwitchedOffOrUnavailable(bool used, bool available)
    {
        using var player = new Player();
        var service = new FakeAnalytics { IsAvailable = available };
        player.World.Spawn(new("Analytics") { new AnalyticsMgr(service, used) });
        player.Step();

        AnalyticsMgr._Instance.AnalyticsLog("main");

        Assert.Empty(service.Events);
        Assert.False(service.HasPushListeners);
    }

    [Fact]
    public void ParametersAreNamedAndPadded()
    {
        using var player = new Player();

        AnalyticsMgr._Instance.AnalyticsLog_StageClear(AnalyticsMgr.StageId(7));
        AnalyticsMgr._Instance.AnalyticsLog_StageContinue(AnalyticsMgr.StageId(42), 2);
        AnalyticsMgr._Instance.AnalyticsLog_ShopContent("BuyBall_A_Piano_20");

        // The range skips the logo event of the boot. Stage numbers are padded to four digits, 7
        // to 0007, and the second argument follows an underscore, so 42 and 2 give 0042_2.
        Assert.Equal(
            ["stage_clear StageID_=0007", "stage_continue StageID_=0042_2", "shop_content Shop_Content_=BuyBall_A_Piano_20"],
            player.Services.Analytics.Events[1..]);
    }
}
