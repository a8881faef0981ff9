/*
 * Covers the offer to continue after a lost game: by carats, by an advertisement, or by letting
 * the countdown run out. Open shows the square banner, creates the panel on its first call and
 * reuses it afterwards, then attaches a new callback. The panel reports Yes for carats, ADOk for a
 * watched advertisement and No for refusal. Ads decides whether an advertisement loads and how it
 * ends, which steers each test.
 */
using static Velkarion.MessageBox;

namespace Velkarion.Tests;

public sealed class GameResultPanelTests : EndOfPlayTest
{
    private GameResultPanel? offer;

    [Fact]
    public void TheFirstContinueIsFreeAndSaysSoAlsoWithNoAdvertisementReady()
    {
        Ads.FailsToLoad.Add(AdFormat.Rewarded);
        // Restarting with the failure already registered brings the game up without a rewarded
        // advertisement; zero carats show that the first continue really costs nothing.
        AfterRestart().m_myjewel = 0;
        Open(0, priced: false);
        Assert.True(player.Sees("Button_ads/cover"));
        Assert.Equal("Free", player.TextOf("Button_carat/carat/Label"));

        player.Tap("Button_ads");
        player.Tap("Button_carat");

        Assert.Equal([ResultType.Yes], reports);
    }

    [Fact]
    public void TheCountdownRunsFromSixToOneAndItsAdvertisementContinues()
    {
        Open(1, priced: true);
        List<string> shown = [];
        // The label is sampled once per step, about 300 times in all. Distinct keeps the order of
        // first appearance, so the comparison also proves that the numbers count down.
        for (; player.Sees("time_ad"); player.Step())
            shown.Add(player.TextOf("time_ad/Label"));
        player.Wait(0.1f);

        Assert.Equal(["6", "5", "4", "3", "2", "1"], shown.Distinct());
        Assert.InRange(shown.Count, 299, 301);
        Assert.Equal([AdFormat.RewardedInterstitial], Ads.Shown);
        Assert.Equal("result_continue_count", Events[^1]);
        Assert.Equal([ResultType.ADOk], reports);
    }

    [Fact]
    public void WhileAnAdvertisementPlaysNothingElseActsAndSkippingItResumesTheCountdown()
    {
        Open(0, priced: false);
        Ads.Ending = AdEnding.StaysOpen;
        // While the first advertisement is on screen, the repeated tap, both other buttons and the
        // back key must have no effect: one advertisement, one click event and no report.
        foreach (string button in new[] { "Button_ads", "Button_ads", "Button_carat", "Button_Close" })
            player.Tap(button);
        player.Back();
        player.Wait(10);
        Assert.Equal([AdFormat.Rewarded], Ads.Shown);
        Assert.Single(Events, "result_continue_click");

        Ads.Close(watched: false);
        player.WaitUntil(() => Ads.OnScreen == AdFormat.RewardedInterstitial, seconds: 5.1f);
        // Skipping the advertisement that the countdown started must not count as an answer
        // either; the offer stays open and can still be accepted.
        Ads.Close(watched: false);
        player.Wait(1);
        Assert.Empty(reports);

        player.Tap("Button_ads");
        Ads.Close();
        player.Wait(0.1f);
        Assert.Equal([ResultType.ADOk], reports);

        Open(0, priced: true);
        player.Back();
        Assert.Equal([ResultType.ADOk, ResultType.No], reports);
    }

    [Fact]
    public void AfterTwoMoreContinuesAnAdvertisementPaysCaratsWhichCanMakeUpThePrice()
    {
        Account.Instance.m_myjewel = 270;
        Open(2, priced: true);
        Assert.False(player.Sees("Button_ads") || player.Sees("time_ad"));
        // 270 carats are too few, so the tap covers the button instead of reporting. The 30 from
        // the advertisement lift the total to 300, which is enough.
        player.Tap("Button_carat");
        Assert.True(player.Sees("Button_carat/cover"));

        player.Tap("Button_plus_carat");
        player.WaitUntil(() => player.Sees("RewardObj"));
        Assert.Equal(("300", 0f), (player.TextOf("Group_Fail/carat/Label"), player.Find("Button_x").LocalX));
        Assert.Equal(["result_plus30_click", "result_plus30"], Events[^2..]);
        Assert.False(Ads.Shows(BannerShape.Square));
        player.Tap("Button_x");
        Assert.True(Ads.Shows(BannerShape.Square) && !player.Sees("Button_carat/cover"));

        player.Tap("Button_carat");
        Assert.Equal([ResultType.Yes], reports);
        // The full 300 remain, because the panel reports Yes without deducting the price itself.
        Assert.Equal(300, AfterRestart().m_myjewel);
    }

    private void Open(int continues, bool priced)
    {
        AdMgr._Instance.ShowSquareBannerAd();
        // Kept between calls, so a second Open in one test also proves that the panel can be used
        // again.
        offer ??= PanelUtility.CreatePanel<GameResultPanel>(GameResultPanel.TemplateName)!;
        offer.Open(false, continues, priced);
        offer.SetCallback(reports.Add);
    }
}
