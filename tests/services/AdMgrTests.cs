/*
 * Tests what the advertisement manager answers its callers, which account flags it sets and when
 * it loads a replacement. The fake advertisements answer on another thread, so a test steps the
 * player before it looks at the effect. Boot starts a player on the shared fake services, and the
 * callbacks collect in outcomes. Ads.Ending has to be chosen before a show, because it decides how
 * that advertisement ends.
 */
using static Velkarion.AdMgr.ADRewardType;

namespace Velkarion.Tests;

public sealed class AdMgrTests
{
    private readonly FakeServices services = new() { Ads = { Answers = { OnAnotherThread = true } } };
    private readonly List<AdMgr.ADRewardType> outcomes = [];

    private static AdMgr Manager => AdMgr._Instance;
    private FakeAds Ads => services.Ads;

    [Fact]
    public void AWatchedAdvertisementSetsOnlyItsSpotsFlag()
    {
        // There are nine spots but eight flags. For spot 9 the comparison below is false for each
        // of 1 to 8, so that spot must answer its caller without setting a flag.
        for (int spot = 1; spot <= 9; spot++)
        {
            // Each spot gets a player of its own, since the check demands that the flags of the
            // other spots are false.
            using var player = Boot();
            Ads.Ending = AdEnding.StaysOpen;
            Manager.ShowRewardAd(outcomes.Add, (AdMgr.RewardSpot)spot);
            player.Wait(1);
            Assert.True(Account.Instance.m_ad_ShowInterstitial_ison);

            Ads.Close();
            player.Step();

            Assert.Equal(Enumerable.Range(1, 8).Select(flag => flag == spot), SpotFlags(Account.Instance));
            // outcomes lasts through the whole loop, so after spot 3 it must hold three Close
            // entries, one answer for each advertisement.
            Assert.Equal(Enumerable.Repeat(Close, spot), outcomes);
            Assert.False(Account.Instance.m_ad_ShowInterstitial_ison || Account.Instance.m_videoview_load);
            // The replacement is requested without being asked for, but its answer needs a further
            // step: nothing is ready now, and one step later it is.
            Assert.False(Manager.CheckRewardAD());
            player.Step();
            Assert.True(Manager.CheckRewardAD() && Account.Instance.m_videoview_load);
        }
    }

    /// <summary>
    /// Close is also the answer to a watched advertisement. The flags, not the outcome, tell
    /// whether a reward is due.
    /// </summary>
    [Theory]
    [InlineData(false, Close)]
    [InlineData(true, LoadFail)]
    public void SkippingOrAFailureToOpenReleasesTheCallerWithoutAReward(bool failsToOpen, AdMgr.ADRewardType expected)
    {
        using var player = Boot();
        Ads.Ending = failsToOpen ? AdEnding.FailsToOpen : AdEnding.Skipped;
        Action[] shows =
        [
            () => Manager.ShowInterstitial_Ad(outcomes.Add),
            () => Manager.ShowRewardAd(outcomes.Add, AdMgr.RewardSpot.Title),
            () => Manager.ShowRewardedInterstitialAd(outcomes.Add),
        ];

        foreach (var show in shows)
        {
            show();
            // Two steps leave time for the ending and then for the replacement, so the last line
            // can expect both rewarded kinds to be ready again.
            player.Step(2);
            Assert.False(Account.Instance.m_ad_ShowInterstitial_ison);
        }

        Assert.Equal([expected, expected, expected], outcomes);
        Assert.False(Account.Instance.m_videoview_title || Account.Instance.m_videoview_result_Rewardedinterstitial);
        Assert.True(Manager.CheckRewardAD() && Manager.Check_rewardedInterstitialAd());
    }

    [Fact]
    public void WithNothingLoadedCallersAreAnsweredAtOnceAndNothingIsRetried()
    {
        Ads.FailsToLoad.UnionWith(Enum.GetValues<AdFormat>());
        using var player = Boot();

        Manager.ShowInterstitial_Ad(outcomes.Add);
        Manager.ShowRewardAd(outcomes.Add, AdMgr.RewardSpot.Title);
        Manager.ShowRewardedInterstitialAd(outcomes.Add);
        Manager.ReLoadInterstitial_Ad();
        Manager.ReLoadRewardAD();

        // With nothing loaded, the rewarded kind answers LoadFail and the other two Close. No step
        // is taken before this check, so the answers must come within the calls themselves.
        Assert.Equal([Close, LoadFail, Close], outcomes);
        Assert.False(Account.Instance.m_ad_ShowInterstitial_ison);
        // The list ends with the rewarded interstitial, so the two reload calls, which come last,
        // have added no request.
        Assert.Equal(
            [AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.Rewarded, AdFormat.RewardedInterstitial],
            Ads.Requests.Select(request => request.Format));
        Assert.Equal(["logo", "ad_rewardload_fail_first", "ad_rewardload_fail_first"], services.Analytics.Events);
    }

    [Fact]
    public void ALaterLoadFailureIsReportedUnderItsOwnName()
    {
        using var player = Boot();
        // Failure is switched on only after the boot, so it hits the load that follows the first
        // advertisement, and the event loses its _first ending.
        Ads.FailsToLoad.Add(AdFormat.Rewarded);

        Manager.ShowRewardAd(outcomes.Add, AdMgr.RewardSpot.Title);
        player.Step(2);

        Assert.Equal(["logo", "ad_rewardload_fail"], services.Analytics.Events);
    }

    [Fact]
    public void ASpentInterstitialIsReplacedOnRequestWithoutCuttingOffTheOneOnScreen()
    {
        using var player = Boot();
        Manager.ShowInterstitial_Ad();
        player.Step(2);
        // The first interstitial is spent and was not replaced by itself, so this call answers
        // LoadFail. The reload that follows brings the next one.
        Manager.ShowInterstitial_Ad(outcomes.Add);
        Manager.ReLoadInterstitial_Ad();
        player.Step();

        Ads.Ending = AdEnding.StaysOpen;
        Manager.ShowInterstitial_Ad(outcomes.Add);
        // A reload while the interstitial is still open must not swallow its Close, which the
        // second entry in outcomes proves.
        Manager.ReLoadInterstitial_Ad();
        player.Step();
        Ads.Close();
        player.Step();

        Assert.Equal([LoadFail, Close], outcomes);
        Assert.False(Account.Instance.m_ad_ShowInterstitial_ison);
    }

    [Fact]
    public void ABannerFollowsTheWishOnceLoadedAndNeverShowsToTheAdFree()
    {
        Ads.Answers.Held = true;
        using var player = Boot();
        Ads.Answers.Release();
        // The release above answers what was asked at boot. Holding again keeps back what is asked
        // next, so the wish for a banner comes before the banner has loaded.
        Ads.Answers.Held = true;
        player.Step();

        Manager.ShowBannerAd();
        Ads.Answers.Release();
        player.Step();
        Assert.Equal((true, false), (Ads.Shows(BannerShape.Wide), Ads.Shows(BannerShape.Square)));

        // The player becomes ad-free while the wide banner is up, so it is destroyed first; both
        // show calls after that must have no effect.
        Account.Instance.m_adfree = true;
        Manager.Destroy_banner();
        Manager.ShowBannerAd();
        Manager.ShowSquareBannerAd();
        Assert.False(Ads.Shows(BannerShape.Wide) || Ads.Shows(BannerShape.Square) || Manager.m_banner_ison);
    }

    private static bool[] SpotFlags(Account a) =>
    [
        a.m_videoview_title, a.m_videoview_clear, a.m_videoview_result, a.m_videoview_game, a.m_videoview_attendance,
        a.m_videoview_rewardobj, a.m_videoview_game_startball, a.m_videoview_rewardbridge,
    ];

    /// <summary>
    /// One set of fakes serves each player of a test, so settings made before the call already hold
    /// during the boot.
    /// </summary>
    private Player Boot() => new(new() { Services = services });
}
