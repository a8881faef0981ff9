namespace Velkarion;

/// <summary>Plays a screen's rewarded advertisements, and tells it when to look for the reward.</summary>
public sealed class AdWatcher : Component
{
    /// <summary>Seconds after an advertisement's close by which its reward has arrived.</summary>
    private const float RewardDelay = 0.01f;

    /// <summary>An advertisement has been asked for, and the screen has not yet heard how it ended.</summary>
    public bool IsPending { get; private set; }

    /// <summary>Reads a reward flag of <see cref="Account"/> and clears it, so that it pays once.</summary>
    public static bool Take(ref bool rewardFlag) => Interlocked.Exchange(ref rewardFlag, false);

    /// <param name="ended">Runs however it ends, also when there was nothing to show.</param>
    public void Watch(AdMgr.RewardSpot spot, Action ended) =>
        AdMgr._Instance.ShowRewardAd(Expect(Wait.Seconds(RewardDelay), ended), spot);

    /// <inheritdoc cref="Watch"/>
    public void WatchInterstitial(Action ended) =>
        AdMgr._Instance.ShowRewardedInterstitialAd(Expect(Wait.RealSeconds(RewardDelay), ended));

    protected override void OnDisable() => IsPending = false;

    private Action<AdMgr.ADRewardType> Expect(Wait delay, Action ended)
    {
        IsPending = true;
        return outcome => StartRoutine(End(outcome));

        Routine End(AdMgr.ADRewardType outcome)
        {
            if (outcome == AdMgr.ADRewardType.Close)
                yield return delay;
            IsPending = false;
            ended();
        }
    }
}
