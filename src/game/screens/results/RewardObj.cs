/*
 * Announce is the way in for a screen: it plays the fanfare, opens the popup, fills it and
 * registers the screen's callback. Closing by button or back key reports Yes. The raise has two
 * routes, the button's advertisement and the rewarded interstitial, and both end in Raise, which
 * marks the origin's flag in Account before it closes with YesDouble. The popup cannot be closed
 * by the back key while an advertisement is pending.
 */
using static Velkarion.MessageBox;

namespace Velkarion;

/// <summary>
/// Announces carats, and may offer to raise them for an advertisement. It pays nothing itself: its opener pays the amount shown
/// and, when it finds its follow-up flag set in <see cref="Account"/>, the raise. Reports Yes, or YesDouble when raised.
/// </summary>
public sealed class RewardObj : ReportingPanel
{
    public const string TemplateName = "RewardObj";

    /// <summary>Where the close button stands to make room for the raise button.</summary>
    private const float CloseBesideRaiseX = 176;

    private Label RewardLabel_shadow = null!;
    private SceneObject CloseBtn = null!;
    private AdButtonLook ADBtn = null!;
    private AdCountdown time_ad_obj = null!;
    private AdWatcher ads = null!;
    private GetSpot m_getspot;

    /// <summary>Where the carats come from.</summary>
    public enum GetSpot
    {
        Video = 0,
        TimeBonus = 1,
        StageGauge = 2,
        ModeGauge = 3,
        Attendance = 5,
    }

    public override bool ClosesOnBackKey => !ads.IsPending;

    /// <summary>
    /// Both gauges share the same flags in Account, so a reader of those cannot tell a stage's
    /// reward from a mode's.
    /// </summary>
    private bool IsGaugeReward => m_getspot is GetSpot.StageGauge or GetSpot.ModeGauge;

    /// <summary>Opens the popup that a screen holds, with its fanfare, making it first if the screen holds none yet.</summary>
    public static void Announce(ref RewardObj? held, int carats, bool raisable, GetSpot origin, Action<ResultType> closed)
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_reward);
        // Without a popup the method ends after the sound, and the callback is not registered.
        if (PanelUtility.OpenPanel(ref held, TemplateName) is not { } popup)
            return;

        popup.Open(Numerals.Of(carats), raisable, origin);
        popup.SetCallback(closed);
    }

    /// <param name="_icon_label">The amount.</param>
    /// <param name="_doubleon">Offers the raise.</param>
    public void Open(string _icon_label, bool _doubleon, GetSpot _getspot)
    {
        Open();
        result = ResultType.No;
        RewardLabel_shadow.Text = $"{World.Localization.Get("Carat")} x{_icon_label}";
        m_getspot = _getspot;
        // Alone, the close button stands at 0; with the raise on offer it moves aside to 176.
        CloseBtn.LocalX = _doubleon ? CloseBesideRaiseX : 0;
        ADBtn.Object.SetActive(_doubleon);
        ADBtn.Show(AdMgr._Instance.CheckRewardAD());
        time_ad_obj.Offer(_doubleon);
    }

    public override bool Close()
    {
        // Sound and report follow only a close that took effect, so closing twice does not report
        // twice.
        if (!base.Close())
            return false;

        PlayCancel();
        Report();
        return true;
    }

    /// <summary>
    /// Sent through CloseRewardObj so that the back key answers Yes, instead of leaving the No that
    /// Open set.
    /// </summary>
    public override void OnBackKey() => CloseRewardObj();

    public void CloseRewardObj()
    {
        if (isOpened)
            CloseWith(ResultType.Yes);
    }

    public void MoreAdBtn()
    {
        if (ads.IsPending)
            return;

        // Held until the watch ends. Only a watch without a reward resumes it, because a reward
        // closes the popup.
        time_ad_obj.Hold();
        // Video and Attendance have no event name, so nothing is logged for them.
        if (RaiseEvent(m_getspot) is { } name)
            LogEvent(name);
        // Set on the press, before the outcome is known; m_videoviewmore_clear waits for the
        // reward. The |= keeps a flag that is already set when the origin is not a gauge.
        Account.Instance.m_clear_video |= IsGaugeReward;
        PlayClick();
        ads.Watch(AdMgr.RewardSpot.RewardObj, () =>
        {
            if (AdWatcher.Take(ref Account.Instance.m_videoview_rewardobj))
            {
                Raise();
                return;
            }

            // Greyed without asking for readiness; OnFrame reads it again when a refresh is due.
            ADBtn.Show(ready: false);
            time_ad_obj.Resume();
        });
    }

    /// <summary>
    /// Marks a gauge reward as MoreAdBtn does, but takes a different flag and does not touch the
    /// countdown or the button. If the flag is missing, the popup stays open with its offer
    /// unchanged.
    /// </summary>
    public void StartShow_rewardedInterstitialAd()
    {
        Account.Instance.m_clear_video |= IsGaugeReward;
        ads.WatchInterstitial(() =>
        {
            if (!AdWatcher.Take(ref Account.Instance.m_videoview_result_Rewardedinterstitial))
                return;

            LogEvent("reward_continue_count");
            Raise();
        });
    }

    protected override void OnCreate()
    {
        var frame = Object.Find("Group_Content/Sprite_Background");
        RewardLabel_shadow = frame.Find<Label>("name");
        CloseBtn = frame.Find("Button_x");
        ADBtn = new(frame.Find("Button_ad"), "Btnimg_fx");
        time_ad_obj = frame.Find<AdCountdown>("time_ad");
        ads = Object.Get<AdWatcher>();
    }

    protected override void OnFrame()
    {
        // Keeps the raise button in step with readiness while the popup stays open.
        if (AdButtonLook.IsDueForRefresh(Account.Instance.m_videoview_rewardobj))
            ADBtn.Show(AdMgr._Instance.CheckRewardAD());
    }

    private static string? RaiseEvent(GetSpot origin) => origin switch
    {
        GetSpot.StageGauge => "ad_clear_stage_GaugeReward_x2_click",
        GetSpot.ModeGauge => "ad_clear_mode_GaugeReward_x2_click",
        GetSpot.TimeBonus => "ad_lobby_TimeBonus_x2_click",
        _ => null,
    };

    /// <summary>
    /// Tells the opener which raise is due, without paying it. StageGauge, for example, sets only
    /// m_videoviewmore_clear, while Video sets none of the three.
    /// </summary>
    private void Raise()
    {
        var account = Account.Instance;
        account.m_videoviewmore_title |= m_getspot == GetSpot.TimeBonus;
        account.m_videoviewmore_clear |= IsGaugeReward;
        account.m_videoviewmore_attendance |= m_getspot == GetSpot.Attendance;
        // Comes last, so that the flags are in place when the opener hears YesDouble.
        CloseWith(ResultType.YesDouble);
    }
}
