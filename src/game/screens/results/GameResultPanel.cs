/*
 * Open fixes the price and picks which of two advertisement buttons is shown, by how many
 * continues were made. From then on each choice runs through a click handler that ends in
 * CloseWith, except the one that earns carats, which pays them and leaves the panel open. Both
 * buttons share WatchAd, which acts only if the watch left its flag in Account. While a watch is
 * pending, the back key, giving up, paying and a second watch are refused, so the answer to the
 * advertisement finds the panel still open.
 */
using static Velkarion.MessageBox;

namespace Velkarion;

/// <summary>
/// The offer to continue after a game over. Reports Yes (for carats), ADOk (for an advertisement) or No; it charges nothing.
/// </summary>
public sealed class GameResultPanel : ImmediatePanel
{
    public const string TemplateName = "Panel_GameResult";
    public const int AdCarats = 30;

    /// <summary>From this many continues after the first, an advertisement pays carats instead of a continue.</summary>
    private const int AdContinueLimit = 2;

    /// <summary>
    /// PriceOf climbs by one step per continue and then stays level: count 0 costs 100, count 2
    /// costs 300, and count 4 or more costs 500.
    /// </summary>
    private const int PriceStep = 100, HighestPrice = 500;

    private SceneObject failgroup = null!, continueobj = null!;
    private Label continuecoin = null!, myjewel = null!;
    private AdButtonLook continueobj_AD = null!, continueobj_ADCarat = null!;
    private AdCountdown time_ad_obj = null!;
    private AdWatcher ads = null!;
    private RewardObj? RewardObj;
    /// <summary>
    /// The price is 0 while the continue is free, which lets CanPay hold with an empty purse.
    /// </summary>
    private int _continue_jewel, m_continue_count;

    public override bool ClosesOnBackKey => !ads.IsPending;

    /// <summary>
    /// True for counts 0 and 1. From 2 on, the button that pays carats takes the place of the one
    /// that continues.
    /// </summary>
    private bool OffersAdContinue => m_continue_count < AdContinueLimit;
    private bool CanPay => Account.Instance.m_myjewel >= _continue_jewel;

    /// <summary>In carats, after the free continue and <paramref name="continueCount"/> more.</summary>
    public static int PriceOf(int continueCount) => Math.Min(PriceStep * (continueCount + 1), HighestPrice);

    /// <param name="_result">Not used.</param>
    /// <param name="_continue_count">The continues made after the first.</param>
    /// <param name="_continue_ad">The first continue, which is free, has been used.</param>
    public void Open(bool _result, int _continue_count, bool _continue_ad)
    {
        Open();
        PlayPopup();
        result = ResultType.No;
        // Must come before the button lines below, because OffersAdContinue reads it.
        m_continue_count = _continue_count;
        failopen(_continue_count, _continue_ad);
        continueobj_AD.Object.SetActive(OffersAdContinue);
        continueobj_ADCarat.Object.SetActive(!OffersAdContinue);
        RefreshAdButton();
        time_ad_obj.Offer(OffersAdContinue);
    }

    /// <param name="_continue_ad">The continue has a price.</param>
    public void failopen(int _continue_count, bool _continue_ad)
    {
        failgroup.SetActive(true);
        // The price has to be set before ShowCarats, which compares the balance with it. With a
        // count of 1 this gives 200, or 0 when the flag is false.
        _continue_jewel = _continue_ad ? PriceOf(_continue_count) : 0;
        continuecoin.Text = _continue_ad ? Numerals.Of(_continue_jewel) : World.Localization.Get("continue_free");
        ShowCarats();
    }

    public void CheckVideoADStatus(bool ready) => continueobj_AD.Show(ready);

    public void CheckVideoADStatus_AD(bool ready) => continueobj_ADCarat.Show(ready);

    public void OnClickCarat()
    {
        // The click sounds even when the balance is too small or an advertisement is pending; only
        // the continue is held back.
        PlayClick();
        if (CanPay && !ads.IsPending)
            OnClickResume();
    }

    public void OnClickResume()
    {
        // A press that arrives after the panel has closed must not answer again.
        if (!isOpened)
            return;

        CloseWith(ResultType.Yes);
        PlayClick();
    }

    public void OnClickAdContinue() => WatchAd("result_continue_click", rewarded: () =>
    {
        CheckVideoADStatus(false);
        LogEvent("result_continue");
        CloseWith(ResultType.ADOk);
    });

    public void OnClickAdCarats() => WatchAd("result_plus30_click", PayAdCarats);

    /// <summary>Gives up.</summary>
    public void OnClickClose()
    {
        if (!isOpened || ads.IsPending)
            return;

        PlayCancel();
        CloseWith(ResultType.No);
    }

    /// <summary>
    /// Goes round WatchAd: it has a flag of its own and leaves the countdown alone. Without the
    /// flag the panel stays as it was.
    /// </summary>
    public void StartShow_rewardedInterstitialAd() => ads.WatchInterstitial(() =>
    {
        if (!AdWatcher.Take(ref Account.Instance.m_videoview_result_Rewardedinterstitial))
            return;

        LogEvent("result_continue_count");
        CloseWith(ResultType.ADOk);
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        failgroup = Object.Find("Group_Fail");
        continueobj = failgroup.Find("Button/Button_carat");
        continuecoin = continueobj.Find<Label>("carat/Label");
        continueobj_AD = new(failgroup.Find("Button/Button_ads"), "fx_Btnimg") { TakesPressesWhenGrey = true };
        continueobj_ADCarat = new(failgroup.Find("Button/Button_plus_carat"), "fx_Btnimg") { TakesPressesWhenGrey = true };
        myjewel = failgroup.Find<Label>("carat/Label");
        time_ad_obj = failgroup.Find<AdCountdown>("time_ad");
        ads = Object.Get<AdWatcher>();
    }

    protected override void OnFrame()
    {
        // Whether an advertisement is ready can change while the panel is open, so the button is
        // read again whenever a refresh is due.
        if (AdButtonLook.IsDueForRefresh(Account.Instance.m_videoview_result))
            RefreshAdButton();
    }

    /// <summary>
    /// Runs the rewarded action only after a watch that set the flag. The countdown is held first,
    /// so that it does not run on behind the advertisement.
    /// </summary>
    private void WatchAd(string clickEvent, Action rewarded)
    {
        if (ads.IsPending)
            return;

        time_ad_obj.Hold();
        PlayClick();
        LogEvent(clickEvent);
        ads.Watch(AdMgr.RewardSpot.Result, () =>
        {
            if (AdWatcher.Take(ref Account.Instance.m_videoview_result))
            {
                rewarded();
                return;
            }

            // No reward was earned, so the offer goes on: the countdown continues and the button
            // shows the present readiness.
            time_ad_obj.Resume();
            RefreshAdButton();
        });
    }

    private void PayAdCarats()
    {
        // The banner is taken down for the popup and asked for again in the popup's callback.
        AdMgr._Instance.Destroy_Squarebanner();
        RewardObj.Announce(ref RewardObj, AdCarats, false, RewardObj.GetSpot.Video, _ => AdMgr._Instance.ShowSquareBannerAd());
        // The popup only announces, so the carats are credited here, from the same constant that
        // it shows.
        Account.Instance.ChangeCarats(AdCarats);
        SaveDataUtility.Save();
        // Has to follow the payment, since the new balance may reach the price: at a price of 300,
        // going from 280 to 310 lifts the cover and restores the text colour.
        ShowCarats();
        Account.Instance.m_resultviewad_30 = true;
        LogEvent("result_plus30");
        CheckVideoADStatus_AD(false);
    }

    private void ShowCarats()
    {
        myjewel.Text = Numerals.Of(Account.Instance.m_myjewel);
        continueobj.Find("cover").SetActive(!CanPay);
        continuecoin.Color = CanPay ? Palette.Text : Palette.Danger;
    }

    /// <summary>
    /// Updates just the button that Open made visible.
    /// </summary>
    private void RefreshAdButton() =>
        (OffersAdContinue ? continueobj_AD : continueobj_ADCarat).Show(AdMgr._Instance.CheckRewardAD());
}
