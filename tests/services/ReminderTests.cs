/*
 * Checks how reminders are set up for an API level, scheduled as a series of days, and cancelled
 * while the game is being played. The tests read the pending notifications from the player's fake
 * service and move time with the player's clock. Scheduled() provides the common start, a player
 * with one series already pending.
 */
namespace Velkarion.Tests;

public sealed class ReminderTests
{
    /// <summary>
    /// The level is the number after "API-": the first row must give 33, not 13 or 7. Text without
    /// such a number, even "Some-thing-21" or "Cut-", falls back to CurrentApiLevel. By these rows,
    /// permission is asked at 33 but not at 32, and a channel is registered at 26 but not at 25.
    /// </summary>
    [Theory]
    [InlineData("Phone 13 / API-33 (build-7)", 33, true, true)]
    [InlineData("API-32", 32, false, true)]
    [InlineData("API-26", 26, false, true)]
    [InlineData("API-25", 25, false, false)]
    [InlineData("Debian 12", IDevice.CurrentApiLevel, true, true)]
    [InlineData("Some-thing-21", IDevice.CurrentApiLevel, true, true)]
    [InlineData("Cut-", IDevice.CurrentApiLevel, true, true)]
    public void TheSetUpFollowsTheApiLevel(string description, int level, bool asks, bool registers)
    {
        using var player = new Player(new() { Services = new() { Device = { SystemDescription = description } } });

        var service = player.Services.Notifications;
        Assert.Equal(level, AnalyticsMgr._Instance.apiLevel);
        Assert.Equal((asks, registers), (service.Permissions.Any(), service.Channels.Any()));
        Assert.Equal(["logo"], player.Services.Analytics.Events);
    }

    [Fact]
    public void SchedulingReplacesTheSeriesAndTheSwitchEndsIt()
    {
        using var player = Scheduled();
        // Fetched once, yet expected to follow each later change, so it has to be a live view and
        // not a copy.
        var pending = player.Services.Notifications.Pending.Values;

        Account.Instance.m_LastLanguage = "KR";
        // Scheduled() has made a series already, so a call that added instead of replacing would
        // leave 26 entries, not 13.
        Reminders.Schedule();
        Assert.Equal([1, 3, 5, 7, 10, 13, 16, 20, 25, 30, 35, 40, 50], pending.Select(sent => sent.Delay.TotalDays));
        Assert.All(pending, sent => Assert.Equal(("벨카리온", true), (sent.Title, sent.Exact)));

        player.Services.Device.ApiLevel = 18;
        Reminders.Schedule();
        Assert.False(Assert.Single(pending).Exact);

        GlobalVariables.Instance.AlarmOff();
        Reminders.Schedule();
        Assert.Empty(pending);
    }

    /// <summary>
    /// The first reminder is due after 24 hours. It survives at 11 seconds before that and is gone
    /// at 9. One second past the day the 3-day reminder is gone too, and after six days so is the
    /// 7-day one, which leaves day 10 as the first.
    /// </summary>
    [Theory]
    [InlineData(24 * 3600 - 11, 1)]
    [InlineData(24 * 3600 - 9, 3)]
    [InlineData(24 * 3600 + 1, 5)]
    [InlineData(6 * 24 * 3600, 10)]
    public void RemindersThatAreDueSoonAreCancelledWhilePlaying(int secondsLater, int daysOfFirstLeft)
    {
        using var player = Scheduled();

        // By the wall clock, which a change to summer time may move on the way.
        var target = player.World.Now.AddSeconds(secondsLater);
        // Both ends are taken in UTC to get the real time between them. If the clocks go forward
        // on the way, 86,401 seconds on the wall are 82,801 real ones.
        player.Clock.Advance(target.ToUniversalTime() - player.Clock.GetUtcNow().UtcDateTime);
        player.Step();

        var pending = player.Services.Notifications.Pending;
        Assert.Equal(daysOfFirstLeft, pending.Values.First().Delay.TotalDays);
        Assert.Equal(pending.Count, Account.Instance.m_notipush_on.Count(on => on));
    }

    [Fact]
    public void TheCheckOfEveryFrameAllocatesNothing()
    {
        using var player = Scheduled();
        // One frame runs the check beforehand, so that one-time allocations of a first run are not
        // counted.
        player.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Reminders.CancelDue();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// The caller owns the player and must dispose it.
    /// </summary>
    private static Player Scheduled()
    {
        var player = new Player();
        GlobalVariables.Instance.Initialize();
        Reminders.Schedule();
        return player;
    }
}
