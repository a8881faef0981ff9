/*
 * Checks the player's account and the device's settings: stars, bundles, carats, attendance and
 * first-run values. A test changes the singletons and then reads either the saved record or the
 * state after a restart. Restarting makes a new world on the same preferences, so whatever is
 * still there was stored, and instances fetched before it belong to the old run.
 */
namespace Velkarion.Tests;

public sealed class AccountTests : BareGameTests
{
    /// <summary>
    /// A result adds only what it gains on the stage's best: 2 stars on stage 7 count 2, repeats
    /// add nothing, stage 3 brings the total to 3, and 3 stars on stage 7 add one more.
    /// </summary>
    [Fact]
    public void OnlyStarsBeyondAStagesBestAreCounted()
    {
        (int Stage, int Stars, int Best, int Total)[] results =
            [(7, 2, 2, 2), (7, 1, 2, 2), (7, 2, 2, 2), (3, 1, 1, 3), (7, 3, 3, 4)];
        foreach (var (stage, stars, best, total) in results)
        {
            Account.SetMapStarData(new(stage, stars));
            Assert.Equal(
                (best, total, total),
                (Account.GetMapStarData(stage)!.clearstar, Account.m_currentstarcount, Account.m_allstarcount));
        }

        Assert.Equal([7, 3], Account.mapstars!.Select(entry => entry.stagename));
    }

    [Theory]
    [InlineData(0, 5000, 15, false)]
    [InlineData(1, 12000, 35, false)]
    [InlineData(2, 1100, 5, true)]
    [InlineData(3, 0, 0, false)]
    [InlineData(-1, 0, 0, false)]
    public void ABundleIsAddedAndSaved(int bundle, int carats, int boosters, bool startPack)
    {
        Account.IncreaseCoin(40);
        // Cleared after the 40 carats are added, so that the last check sees what the bundle
        // itself does to the flag.
        Account.m_shopbuyjewel = false;
        Account.IncreasePackage(bundle);

        var saved = SaveDataUtility.Load("SaveData")!;
        Assert.Equal(
            (40 + carats, boosters, boosters, startPack),
            (saved.jewelCounts, saved.itemCounts, saved.ballCounts, saved.startpackbuy));
        Assert.Equal(carats > 0, Account.m_shopbuyjewel);
    }

    /// <summary>
    /// A stored count is brought into 0 to MostCarats on loading, so -5 loads as 0 and then gains
    /// 30. The extreme rows would overflow an int if 30 were added to the stored count, or if
    /// int.MinValue were negated.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 300, 300)]
    [InlineData(500, 500, -300, 200)]
    [InlineData(100, 100, -300, 0)]
    [InlineData(Account.MostCarats - 100, Account.MostCarats - 100, 17000, Account.MostCarats)]
    [InlineData(int.MaxValue - 7, Account.MostCarats, 30, Account.MostCarats)]
    [InlineData(int.MaxValue - 7, Account.MostCarats, int.MinValue, 0)]
    [InlineData(-5, 0, 30, 30)]
    public void CaratsReadFromARecordOrChangedStayWithinTheirBounds(int stored, int loaded, int change, int total)
    {
        SaveDataUtility.Save("SaveData", new() { isPlaying = true, jewelCounts = stored });
        game.Restart();
        AccountLoader.LoadData();
        Assert.Equal(loaded, Account.m_myjewel);

        if (change > 0)
            Account.IncreaseCoin(change);
        else
            Account.ChangeCarats(change);
        SaveDataUtility.Save();
        Assert.Equal(total, SaveDataUtility.Load("SaveData")!.jewelCounts);
    }

    [Fact]
    public void AttendanceCountsOnceADayAndTheBonusNeverMovesBack()
    {
        var globals = GlobalVariables.Instance;
        var evening = new DateTime(2026, 5, 1, 23, 59, 0, DateTimeKind.Local);
        globals.Initialize();
        // The evening is a minute before midnight: 30 seconds later is the same day, 61 seconds
        // later the next, and -90000 is 25 hours back and does not count. ToList makes the calls
        // run once, in order.
        Assert.Equal(
            [true, false, true, false],
            new[] { 0, 30, 61, -90000 }.Select(s => globals.SetAttendance(evening.AddSeconds(s))).ToList());
        Assert.Equal([true, false, false], new[] { 0, 0, -1 }.Select(s => globals.SetNextBonus(evening.AddSeconds(s))).ToList());
        // The form that DateTime.ToBinary gives a local time: UTC ticks with the top bit set.
        Assert.Equal(evening.ToUniversalTime().Ticks | long.MinValue, game.Preferences.GetLong("NextBonusItemDate"));

        globals = NextRun();
        Assert.Equal(
            (2, evening.AddSeconds(61), evening),
            (globals.attendanceCount, globals.lastAttendanceDate, globals.nextBonusItemDate));

        // These ticks lie beyond DateTime.MaxValue and make no date; the bonus then counts as due.
        game.Preferences.SetLong("NextBonusItemDate", 0x3FFF_FFFF_FFFF_FFFF);
        Assert.True(NextRun().CheckNextBonus(evening));
    }

    [Fact]
    public void TheFirstRunIsRememberedWithItsGuestAndItsSwitches()
    {
        GlobalVariables.Instance.AlarmOff();
        var first = NextRun();
        Assert.True(first.isFirstPlay && first.IsAlarmOn());
        Assert.Matches("^[0-9a-f]{32}$", first.guestID);
        first.AlarmOff();
        Account.IsOnPrivacy = 1;

        game.Restart();
        // Moves the random numbers on, so that a guest ID drawn anew from them would differ from
        // the stored one.
        game.World.Random.Next();
        GlobalVariables.Instance.Initialize();
        var second = GlobalVariables.Instance;
        Assert.Equal((false, false, first.guestID, 1), (second.isFirstPlay, second.alarmOn, second.guestID, Account.IsOnPrivacy));
        Assert.Equal(["AlarmOn", "FirstPlay", "GuestID", "IsOnPrivacy"], game.Preferences.Keys);
    }

    private GlobalVariables NextRun()
    {
        game.Restart();
        GlobalVariables.Instance.Initialize();
        return GlobalVariables.Instance;
    }
}
