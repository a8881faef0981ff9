/*
 * Loads and shows the three kinds of full-screen advertisement, each kept in a slot of its own. A
 * load empties the slot, asks the service, and fills the slot through Replace when the answer
 * comes; showing goes through the private Show, which turns the service's events into one final
 * outcome. Answers and events pass through OnMainThread before they touch the slots. An
 * advertisement on screen is also held in onScreen, so that a reload meanwhile cannot dispose of
 * it; whichever of Replace and Show lets go of it last does that.
 */
namespace Velkarion;

public sealed partial class AdMgr
{
    /// <summary>
    /// Null while nothing is loaded: before the first load, during one, or after one that failed.
    /// </summary>
    private IFullScreenAd? interstital_ad, rewardedVideo, rewardedInterstitialAd;

    /// <summary>Spent, but not to be thrown away before it has ended.</summary>
    private IFullScreenAd? onScreen;

    /// <summary>
    /// Turns true with the first rewarded advertisement that loads and stays so. Failures before
    /// that are logged as "ad_rewardload_fail_first", later ones as "ad_rewardload_fail".
    /// </summary>
    private bool m_reward_firstload;

    /// <summary>
    /// Close says only that the advertisement ended, or that there was none to show; it is no proof
    /// of a reward.
    /// </summary>
    public enum ADRewardType
    {
        None = 0,
        Playing = 1,
        Close = 2,
        RewardClose = 3,
        LoadFail = 5,
    }

    /// <summary>
    /// Who asks for a rewarded advertisement, which decides the flag in <see cref="Account"/> that its reward sets.
    /// </summary>
    public enum RewardSpot
    {
        Title = 1,
        Clear = 2,
        Result = 3,
        Game = 4,
        Attendance = 5,
        RewardObj = 6,
        GameStartBall = 7,
        RewardBridge = 8,
    }

    /// <summary>Keeps load failures out of analytics once a rewarded advertisement has loaded.</summary>
    public bool m_reward_nofirestload { get; init; }

    /// <summary>It is for the caller to spare a player who is ad-free.</summary>
    public void ShowInterstitial_Ad(Action<ADRewardType>? callback = null)
    {
        if (interstital_ad is not { CanShow: true })
        {
            // An empty slot gives Close, a held advertisement that cannot be shown gives LoadFail.
            callback?.Invoke(interstital_ad == null ? ADRewardType.Close : ADRewardType.LoadFail);
            return;
        }

        // Set before showing and cleared on both outcomes, before the callback runs. The rewarded
        // advertisement uses the same flag.
        Account.Instance.m_ad_ShowInterstitial_ison = true;
        Show(interstital_ad, "Interstitial ad", rewarded: null, outcome =>
        {
            Account.Instance.m_ad_ShowInterstitial_ison = false;
            callback?.Invoke(outcome);
        });
    }

    /// <summary>
    /// Acts only on an advertisement that is held but can no longer be shown. An empty slot is left
    /// alone, so a load under way is not started twice.
    /// </summary>
    public void ReLoadInterstitial_Ad()
    {
        if (!Account.Instance.m_adfree && interstital_ad is { CanShow: false })
            Init_Interstitial_Ad();
    }

    public bool CheckRewardAD() => rewardedVideo is { CanShow: true };

    /// <summary>
    /// The callback gets <see cref="ADRewardType.Close"/> or <see cref="ADRewardType.LoadFail"/>. Whether the reward was earned,
    /// the caller reads from its spot's flag a moment later.
    /// </summary>
    public void ShowRewardAd(Action<ADRewardType> callback, RewardSpot _getspot)
    {
        if (rewardedVideo is not { CanShow: true })
        {
            callback(ADRewardType.LoadFail);
            return;
        }

        Account.Instance.m_ad_ShowInterstitial_ison = true;
        Show(rewardedVideo, "Rewarded ad", () => GrantReward(_getspot), outcome =>
        {
            Account.Instance.m_ad_ShowInterstitial_ison = false;
            // Runs before the callback, so the next advertisement is already being loaded when the
            // caller hears of the outcome.
            InitRewardedVideo();
            callback(outcome);
        });
    }

    public void ReLoadRewardAD()
    {
        if (rewardedVideo is { CanShow: false })
            InitRewardedVideo();
    }

    /// <summary>
    /// Asks only whether the slot is filled, the same test that ShowRewardedInterstitialAd makes.
    /// </summary>
    public bool Check_rewardedInterstitialAd() => rewardedInterstitialAd != null;

    public void ShowRewardedInterstitialAd(Action<ADRewardType>? callback = null)
    {
        if (rewardedInterstitialAd == null)
        {
            callback?.Invoke(ADRewardType.Close);
            return;
        }

        Show(rewardedInterstitialAd, "Rewarded interstitial ad", userEarnedRewardCallback, HandleAdDidDismiss);

        void HandleAdDidDismiss(ADRewardType outcome)
        {
            RequestAndLoadInterstitialAd();
            callback?.Invoke(outcome);
        }
    }

    private static void userEarnedRewardCallback() => Account.Instance.m_videoview_result_Rewardedinterstitial = true;

    /// <summary>
    /// Each line can only set its flag, never clear it: for Clear, m_videoview_clear becomes true
    /// and the other spots' flags keep their values.
    /// </summary>
    private static void GrantReward(RewardSpot spot)
    {
        var account = Account.Instance;
        account.m_videoview_title |= spot == RewardSpot.Title;
        account.m_videoview_clear |= spot == RewardSpot.Clear;
        account.m_videoview_result |= spot == RewardSpot.Result;
        account.m_videoview_game |= spot == RewardSpot.Game;
        account.m_videoview_attendance |= spot == RewardSpot.Attendance;
        account.m_videoview_rewardobj |= spot == RewardSpot.RewardObj;
        account.m_videoview_game_startball |= spot == RewardSpot.GameStartBall;
        account.m_videoview_rewardbridge |= spot == RewardSpot.RewardBridge;
        account.m_videoview_load = false;
    }

    private void Init_Interstitial_Ad()
    {
        Replace(ref interstital_ad, null);
        // A failed load carries no advertisement, so the slot simply stays empty.
        Load(AdFormat.Interstitial, CreateAdRequest(ServicesIds.interstitialAdUnitID),
            load => Replace(ref interstital_ad, load.Ad));
    }

    /// <summary>
    /// CheckRewardAD answers false from here until a load succeeds.
    /// </summary>
    private void InitRewardedVideo()
    {
        Replace(ref rewardedVideo, null);
        World.Log.Info("Loading the rewarded ad.");
        Load(AdFormat.Rewarded, CreateAdRequest(ServicesIds.rewardedVideoAdUnitID), load =>
        {
            if (load.Ad == null)
            {
                World.Log.Info("Rewarded ad failed to load an ad with error : " + load.Error);
                if (!m_reward_firstload)
                    AnalyticsMgr._Instance.AnalyticsLog("ad_rewardload_fail_first");
                else if (!m_reward_nofirestload)
                    AnalyticsMgr._Instance.AnalyticsLog("ad_rewardload_fail");
                // Leaves the slot as it is. Two loads run at the start, and the failure of one
                // must not throw away what the other brought.
                return;
            }

            World.Log.Info("Rewarded ad loaded with response : " + load.Ad.ResponseInfo);
            // When both starting loads succeed, the later answer takes the slot and the earlier
            // advertisement is disposed of, unless it is on screen.
            Replace(ref rewardedVideo, load.Ad);
            Account.Instance.m_videoview_load = m_reward_firstload = true;
        });
    }

    /// <summary>
    /// Despite the name, this fills the slot of the rewarded interstitial; Init_Interstitial_Ad
    /// loads the plain one.
    /// </summary>
    private void RequestAndLoadInterstitialAd()
    {
        Replace(ref rewardedInterstitialAd, null);
        World.Log.Info("Loading the rewarded interstitial ad.");
        var request = new AdRequest(ServicesIds.reward_interstitialAdUnitID, ServicesIds.RewardedInterstitialKeyword);
        Load(AdFormat.RewardedInterstitial, request, load =>
        {
            World.Log.Info(load.Ad == null
                ? "rewarded interstitial ad failed to load an ad with error : " + load.Error
                : "Rewarded interstitial ad loaded with response : " + load.Ad.ResponseInfo);
            Replace(ref rewardedInterstitialAd, load.Ad);
        });
    }

    private void Load(AdFormat format, AdRequest request, Action<AdLoad> done) =>
        service.Load(format, request, OnMainThread(done));

    /// <summary>
    /// Disposes of the old advertisement unless it is on screen; that one only leaves its slot, and
    /// Show disposes of it when it ends.
    /// </summary>
    private void Replace(ref IFullScreenAd? held, IFullScreenAd? next)
    {
        if (held != onScreen)
            held?.Dispose();
        held = next;
    }

    private void Show(IFullScreenAd ad, string name, Action? rewarded, Action<ADRewardType> ended)
    {
        onScreen = ad;
        ad.Show(OnMainThread<AdEvent>(happened =>
        {
            if (happened.Kind == AdEventKind.RewardEarned)
            {
                // Earning the reward does not end the showing; the outcome still waits for the
                // closing event.
                rewarded?.Invoke();
                return;
            }

            World.Log.Info($"{name} {Describe(happened)}");
            if (happened.Kind is not (AdEventKind.Closed or AdEventKind.FailedToOpen))
                return;

            // Must be cleared before ended runs: that may reload the slot, and Replace would
            // otherwise take the finished advertisement for one still on screen and not dispose of
            // it.
            onScreen = null;
            // True only if a reload emptied or refilled the slot during the showing. Otherwise the
            // slot still owns the advertisement, and the next Replace disposes of it.
            if (ad != interstital_ad && ad != rewardedVideo && ad != rewardedInterstitialAd)
                ad.Dispose();
            ended(happened.Kind == AdEventKind.Closed ? ADRewardType.Close : ADRewardType.LoadFail);
        }));
    }

    /// <summary>
    /// The last case stands for a failure to open; an earned reward never gets here, as Show
    /// returns before logging it.
    /// </summary>
    private static string Describe(AdEvent happened) => happened.Kind switch
    {
        AdEventKind.Opened => "full screen content opened.",
        AdEventKind.Impression => "recorded an impression.",
        AdEventKind.Clicked => "was clicked.",
        AdEventKind.Paid => $"paid {happened.Detail}.",
        AdEventKind.Closed => "full screen content closed.",
        _ => "failed to open full screen content with error : " + happened.Detail,
    };
}
