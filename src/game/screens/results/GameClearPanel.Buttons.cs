/*
 * Runs the result panel's buttons: which are shown, when they respond, and how they leave the
 * panel. LockButtons shows the one main button and disables everything; the timelines later call
 * UnlockButtons and UnlockAdButton, at once for a plain result or behind a popup if one is due.
 * Next, replay and home all end in Leave, which does nothing until isOpened is set.
 */
using static Velkarion.MessageBox;

namespace Velkarion;

public sealed partial class GameClearPanel
{
    private SceneObject ModeNormal_Bottom = null!, ModeNext = null!, ReplayBtn = null!;
    private AdButtonLook AdBtn_btn = null!;
    private bool isAdButtonLocked;

    /// <summary>The player has chosen to leave; time to cover the play field.</summary>
    public Action? Leaving { get; set; }

    /// <summary>
    /// A lost stage gets the replay button, as does any mode other than stages.
    /// </summary>
    private SceneObject MainButton => IsStage && iscleared ? ModeNext : ReplayBtn;

    public void OnClickNext()
    {
        if (IsStage)
            Leave(ResultType.ClearNext);
    }

    public void OnClickReplay() => Leave(ResultType.ClearReplay);

    /// <summary>Home.</summary>
    public void OnClickClose() => Leave(ResultType.ClearHome);

    public void OnClickShareBtn()
    {
        if (!isOpened)
            return;

        LogEvent("btn_sharing_clear");
        new SharingButton().shareText();
        PlayClick();
    }

    /// <summary>For the back key: goes home, or returns false while the panel is still opening.</summary>
    public bool ClearClose()
    {
        if (hasSettled)
            OnClickClose();
        return hasSettled;
    }

    /// <summary>
    /// Passes the lock along with the readiness, because OnFrame may ask for a refresh while the
    /// button is still locked.
    /// </summary>
    public void CheckVideoADStatus(bool ready) => AdBtn_btn.Show(ready, isAdButtonLocked);

    private void FindButtons(SceneObject content)
    {
        ModeNormal_Bottom = content.Find("left/mode_bottom/normal");
        ModeNext = ModeNormal_Bottom.Find("Button_Next");
        ReplayBtn = ModeNormal_Bottom.Find("Button_RePlay");
        AdBtn_btn = new(content.Find("bottom/Button_AD"), "fx");
    }

    private void Leave(ResultType exit)
    {
        if (!isOpened)
            return;

        PlayClick();
        AdMgr._Instance.Destroy_banner();
        Leaving?.Invoke();
        // OnClickAd sets m_clear_video, so an exit after choosing that advertisement is not
        // counted towards interstitial pacing.
        if (!Account.Instance.m_clear_video)
            InterstitialPacing.CountExit(_gamemode, m_current_stage);
        CloseWith(exit);
    }

    private void LockButtons()
    {
        // MainButton is worked out afresh on each read, so the mode and iscleared must be settled
        // before this runs.
        ModeNext.SetActive(MainButton == ModeNext);
        ReplayBtn.SetActive(MainButton == ReplayBtn);
        SetButtonsUsable(false);
        LockAdButton(true);
    }

    private void UnlockButtons() => SetButtonsUsable(true);

    private void UnlockAdButton() => LockAdButton(false);

    private void SetButtonsUsable(bool usable)
    {
        foreach (var button in ModeNormal_Bottom.Children)
            button.Get<HitArea>().Enabled = button.Get<Button>().Enabled = usable;

        // Outside stages the main button's icon stays still even when usable.
        bool beckons = usable && IsStage;
        MainButton.Find<ScaleTween>("icon").Enabled = beckons;
        MainButton.Find("icon/fx").SetActive(beckons);
    }

    private void LockAdButton(bool locked)
    {
        // Set before RefreshAdButton, which reads it through CheckVideoADStatus.
        isAdButtonLocked = locked;
        AdBtn_btn.Object.Get<Button>().Enabled = !locked;
        RefreshAdButton();
    }

    private void RefreshAdButton() => CheckVideoADStatus(AdMgr._Instance.CheckRewardAD());
}
