using static Velkarion.MessageBox;

namespace Velkarion;

public sealed partial class GameClearPanel
{
    /// <summary>For a full gauge, for a full gauge and an advertisement, and for the advertisement button.</summary>
    public const int GaugeCarats = 20, RaisedGaugeCarats = 100, AdCarats = 30;

    private AdWatcher ads = null!;
    private RewardObj? RewardObj;
    private GameReviewPanel? ReviewPanel;
    private bool rewardpanelopen, rewviewpanelopen;

    /// <summary>Whether a popup lies over the panel.</summary>
    public bool IsShopClose() => rewviewpanelopen || rewardpanelopen;

    /// <summary>Announces the full gauge's carats, which the play field has paid already, and offers to raise them.</summary>
    public void GetReward()
    {
        Gauge.Celebrate();
        rewardpanelopen = true;
        var origin = IsStage ? RewardObj.GetSpot.StageGauge : RewardObj.GetSpot.ModeGauge;
        RewardObj.Announce(ref RewardObj, GaugeCarats, raisable: true, origin, answer =>
        {
            // A raise opens the popup again in the next frame.
            if (answer != ResultType.Yes)
                return;

            rewardpanelopen = false;
            ShowCarats();
        });
    }

    public void OnClickAd()
    {
        if (!isOpened || ads.IsPending)
            return;

        PlayClick();
        LogEvent("clear_plus30_click");
        Account.Instance.m_clear_video = true;
        ads.Watch(AdMgr.RewardSpot.Clear, () =>
        {
            if (AdWatcher.Take(ref Account.Instance.m_videoview_clear))
                Pay(AdCarats, shown: AdCarats, "clear_plus30");
            RefreshAdButton();
        });
    }

    protected override void OnFrame()
    {
        if (!isOpened)
            return;

        if (AdWatcher.Take(ref Account.Instance.m_videoviewmore_clear))
        {
            string name = IsStage ? "clear_bonus_double" : "clear_bonus_mode_GaugeReward_x2_get";
            Pay(RaisedGaugeCarats - GaugeCarats, shown: RaisedGaugeCarats, name);
            RefreshAdButton();
        }

        if (AdButtonLook.IsDueForRefresh(Account.Instance.m_videoview_clear))
            RefreshAdButton();
    }

    private void Pay(int carats, int shown, string eventName)
    {
        rewardpanelopen = true;
        RewardObj.Announce(ref RewardObj, shown, raisable: false, RewardObj.GetSpot.Video, _ => rewardpanelopen = false);
        Account.Instance.ChangeCarats(carats);
        SaveDataUtility.Save();
        LogEvent(eventName);
        ShowCarats();
    }

    private void ShowCarats()
    {
        myjewel.Text = Numerals.Of(Account.Instance.m_myjewel);
        Account.Instance.m_clear_reflash_carat = true;
    }
}
