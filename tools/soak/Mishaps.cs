namespace Velkarion.Tools;

/// <summary>What befalls the game from outside: services fail or answer late, the disk fills up, the clock jumps.</summary>
internal sealed class Mishaps(Player player, WatchedPreferences preferences, Random random, Diary diary)
{
    /// <summary>How many frames pass, on average, before the services change their ways.</summary>
    private const int Spell = 500;

    private bool isCalm = true;

    private FakeServices Services => player.Services;

    /// <param name="calm">Everything is to work, and at once.</param>
    public void Step(bool calm)
    {
        if (Services.Ads.OnScreen != null && random.OneIn(60))
            CloseAdvertisement();

        if (calm ? !isCalm : random.OneIn(Spell))
            Change(calm);
        else if (!calm && random.OneIn(20 * Spell))
            MoveClock();
    }

    /// <summary>The services forget the program that has ended, and may be in any state when the next starts.</summary>
    public void BetweenRuns()
    {
        if (Services.Ads.OnScreen != null)
            CloseAdvertisement();
        Change(calm: true);
        Change(calm: random.OneIn(2));
        MoveClock();
    }

    private void CloseAdvertisement()
    {
        diary.Note("the advertisement closes");
        Services.Ads.Close(watched: !random.OneIn(3));
    }

    private void MoveClock() => player.Clock.Advance(TimeSpan.FromHours(random.Next(-12, 60)));

    private void Change(bool calm)
    {
        isCalm = calm;
        foreach (var answers in new[] { Services.Ads.Answers, Services.Games.Answers, Services.Analytics.Answers })
        {
            if (Fails(8))
                answers.Held = true;
            else
                answers.Release();
        }

        Services.Ads.Ending = calm ? AdEnding.Watched : random.OneOf(Enum.GetValues<AdEnding>());
        Services.Ads.FailsToLoad.Clear();
        Services.Ads.FailsToLoad.UnionWith(Enum.GetValues<AdFormat>().Where(_ => Fails(10)));
        Services.Analytics.IsAvailable = !Fails(4);
        Services.Games.RefusesSignIn = Fails(4);
        Services.Games.IsAuthenticated &= !Fails(20);
        Services.Games.FailsAt = Fails(3) ? random.OneOf(Enum.GetValues<CloudFailure>()) : CloudFailure.None;
        if (Fails(100))
            Services.Games.Cloud = Services.Games.Cloud[..random.Next(Services.Games.Cloud.Length)];
        Services.Device.IsNetworkReachable = !Fails(6);
        Services.CustomerService.IsReachable = !Fails(4);
        if (Services.CustomerService.Rewards.Count < 3 && Fails(10))
            Services.CustomerService.Rewards.Add(random.Next(14));
        preferences.IsFull = Fails(20);
        diary.Note($"advertisements: {Services.Ads.Ending}{(Services.Ads.Answers.Held ? ", answering late" : "")}");

        bool Fails(int oneIn) => !calm && random.OneIn(oneIn);
    }
}
