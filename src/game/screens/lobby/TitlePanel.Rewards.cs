/*
 * Pays the lobby's free carats and keeps the bonus and advertisement buttons in step with what can
 * be claimed. CreateRewards finds both buttons and leaves them off; the ProcessLoading routine
 * then sets their first real state. From there the panel's OnFrame calls StepCountdown, which
 * turns the bonus on when its date passes, and StepAdvertisements, which reacts to advertisement
 * flags on Account. Each payment is announced through ShowReward, which holds rewardon until the
 * popup answers.
 */
namespace Velkarion;

// The lobby's free carats: the time bonus, and the button that pays for watching an advertisement.
public sealed partial class TitlePanel
{
    /// <summary>
    /// The raised figure includes the first payment: 30 are paid on collecting and 120 more on
    /// raising.
    /// </summary>
    public const int TimeBonusCarats = 30, RaisedBonusCarats = 150, AdCarats = 30;

    private static readonly TimeSpan BonusInterval = TimeSpan.FromHours(24);

    private SceneObject ADBtn = null!, Adbtn_fx = null!, ADBtn_cover = null!, ADBtn_fxicon = null!;
    private SceneObject bonusitem_get = null!, bonusitem_timeobj = null!;
    private Button AdBtn_btn = null!, bonusitem_btn = null!;
    private Label bonusitem_itemtxt = null!;
    private RewardObj? RewardObj;
    /// <summary>
    /// Set while the reward popup awaits its answer; AskToExit ignores the back key meanwhile.
    /// </summary>
    private bool rewardon;

    /// <summary>What the countdown's label says, so that its text is made once a second.</summary>
    private long secondsShown = -1;

    /// <summary>The time-bonus button.</summary>
    public void GetRandomItem()
    {
        bonusitem_btn.Enabled = false;
        GetRandomItem_Inner(_ismoreget: false);
    }

    public void ResetTitleAD() => CheckVideoADStatus(AdMgr._Instance.CheckRewardAD());

    private void CreateRewards()
    {
        ADBtn = Object.Find("Header/Button_Ad");
        AdBtn_btn = ADBtn.Get<Button>();
        (Adbtn_fx, ADBtn_cover, ADBtn_fxicon) = (ADBtn.Find("fx"), ADBtn.Find("cover"), ADBtn.Find("icon/icon_fx"));
        CheckVideoADStatus(false);

        var bonus = Object.Find("Header/Button_Bonus");
        bonusitem_btn = bonus.Get<Button>();
        (bonusitem_get, bonusitem_timeobj) = (bonus.Find("get"), bonus.Find("time"));
        bonusitem_itemtxt = bonusitem_timeobj.Find<Label>("Label");
        ShowBonus(ready: false);
    }

    private Routine ProcessLoading()
    {
        yield return Wait.Frame;

        var (account, globals) = (Account.Instance, GlobalVariables.Instance);
        var now = globals.GetEstimatedServerTime();
        if (globals.CheckAttendance(now))
        {
            // The first day does not count.
            if (account.m_firstAttendance)
                account.m_firstAttendance = false;
            else
                globals.SetAttendance(now);
        }

        ShowBonus(globals.CheckNextBonus(now));
        StepCountdown();
        yield return Wait.Seconds(0.2f);

        ResetTitleAD();
    }

    private void ShowBonus(bool ready)
    {
        bonusitem_get.SetActive(ready);
        bonusitem_timeobj.SetActive(!ready);
        bonusitem_btn.Enabled = ready;
    }

    /// <summary>
    /// The button's Enabled doubles as the record that the bonus is ready, so the countdown rests
    /// while it is on and resumes once CollectBonus has turned it off.
    /// </summary>
    private void StepCountdown()
    {
        if (bonusitem_btn.Enabled)
            return;

        var left = GlobalVariables.Instance.nextBonusItemDate - World.Now;
        if (left <= TimeSpan.Zero)
        {
            ShowBonus(ready: true);
        }
        else if ((long)left.TotalSeconds != secondsShown)
        {
            secondsShown = (long)left.TotalSeconds;
            // TotalHours lets a full wait of 24 hours read 24:00:00, where Hours would wrap to 00.
            bonusitem_itemtxt.Text = $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
        }
    }

    /// <param name="_ismoreget">The bonus was collected before, and is now raised for an advertisement watched.</param>
    private void GetRandomItem_Inner(bool _ismoreget)
    {
        if (_ismoreget)
            RaiseBonus();
        else
            CollectBonus();
        SaveDataUtility.Save();
    }

    private void CollectBonus()
    {
        Account.Instance.ChangeCarats(TimeBonusCarats);
        // Must come before StepCountdown below, which would otherwise find the old date already
        // past and turn the button on again.
        GlobalVariables.Instance.SetNextBonus(World.Now + BonusInterval);
        ShowBonus(ready: false);
        StepCountdown();
        // The header still shows the old total at this point; the popup's callback refreshes it.
        ShowReward(TimeBonusCarats, raisable: true, RewardObj.GetSpot.TimeBonus);
        PlayClick();
        LogEvent("btn_timebonus");
        Reminders.Schedule();
    }

    private void RaiseBonus()
    {
        Account.Instance.ChangeCarats(RaisedBonusCarats - TimeBonusCarats);
        ShowCarats();
        ShowReward(RaisedBonusCarats, raisable: false, RewardObj.GetSpot.TimeBonus);
        LogEvent("btn_timebonus_double");
        ResetTitleAD();
    }

    private void ShowReward(int carats, bool raisable, RewardObj.GetSpot origin)
    {
        rewardon = true;
        RewardObj.Announce(ref RewardObj, carats, raisable, origin, _ =>
        {
            rewardon = false;
            ShowCarats();
        });
    }

    private void CheckVideoADStatus(bool value)
    {
        ADBtn_cover.SetActive(!value);
        AdBtn_btn.Enabled = value;
        ADBtn_fxicon.SetActive(value);
        Adbtn_fx.SetActive(value);
    }

    private void OnClickAd()
    {
        LogEvent("btn_main_rewards");
        PlayClick();
        Object.Get<AdWatcher>().Watch(AdMgr.RewardSpot.Title, () =>
        {
            // Pays only if the title flag could be taken, but refreshes the button either way.
            if (AdWatcher.Take(ref Account.Instance.m_videoview_title))
                PayForAd();
            ResetTitleAD();
        });
    }

    private void StepAdvertisements()
    {
        if (Account.Instance.m_videoview_load)
            CheckVideoADStatus(true);

        if (AdWatcher.Take(ref Account.Instance.m_videoviewmore_title))
        {
            GetRandomItem_Inner(_ismoreget: true);
            // Comes after the raise, whose ResetTitleAD may have turned the button on, so the
            // button ends this frame off. A later frame that finds m_videoview_load set turns it
            // on again.
            CheckVideoADStatus(false);
        }
    }

    private void PayForAd()
    {
        LogEvent("btn_main_rewards_end");
        ShowReward(AdCarats, raisable: false, RewardObj.GetSpot.Video);
        Account.Instance.ChangeCarats(AdCarats);
        // Follows ChangeCarats so that the save is made with the new balance.
        SaveDataUtility.Save();
        ShowCarats();
    }
}
