using static Velkarion.MessageBox;

namespace Velkarion;

/// <summary>
/// The pause menu, which holds time still while it is open. It reports Yes when it closes. Retry and home are reported while it
/// stays open, so that nothing moves before the scene changes.
/// </summary>
public sealed class GamePausePanel : ImmediatePanel
{
    private SceneObject m_pausegroup = null!, m_PopupObj = null!, m_pauseexitgroup = null!;
    private AlphaTween m_PopupObj_TA = null!;
    private PositionTween m_PopupObj_TP = null!;
    private Localized body_local = null!;
    private Toggle sfxToggle = null!, brickPassToggle = null!;
    private GameHelpPanel? gameHelpPanel;
    private int m_stagenum, _gamemode;
    private bool ishelppanel_on;

    /// <summary>What the confirmation asks about: StageHome or StageReStart.</summary>
    private ResultType clicktype;

    /// <summary>The player has chosen to leave; time to cover the play field.</summary>
    public Action? Leaving { get; set; }

    public override bool ClosesOnBackKey => false;

    protected override bool PresetsYes => true;

    private bool m_smallpopup_on => m_PopupObj.ActiveSelf;

    /// <returns>False when it was open already.</returns>
    public bool Open(int stagenum, int gamemode)
    {
        if (!Open())
            return false;

        PlayPopup();
        m_PopupObj.SetActive(false);
        ishelppanel_on = false;
        sfxToggle.Show(SoundManager.Instance.musicOn);
        brickPassToggle.Show(Account.Instance.m_state_brickpass_possible);
        (m_stagenum, _gamemode) = (stagenum, gamemode);
        StartRoutine(StartEnabled());
        TimeManager.Instance.Pause();
        return true;
    }

    /// <summary>Reports without closing.</summary>
    public void Close2() => Report();

    public void OnClickMusic()
    {
        sfxToggle.Show(!sfxToggle.Value);
        SoundManager.Instance.SwitchAll(sfxToggle.Value);
        PlayClick();
    }

    public void OnClickBrickPass()
    {
        bool on = Account.Instance.m_state_brickpass_possible ^= true;
        LogEvent(on ? "BrickPass_On" : "BrickPass_Off");
        brickPassToggle.Show(on);
        PlayClick();
        SaveDataUtility.Save();
    }

    public void OnClickResume()
    {
        if (Close())
            PlayCancel();
    }

    public void OnClickRestart() => Confirm(ResultType.StageReStart, "failtoretry");

    public void OnClickHome() => Confirm(ResultType.StageHome, "failtomain");

    /// <summary>The confirmation's no.</summary>
    public void OnClickHomeC_Popup()
    {
        m_PopupObj.SetActive(false);
        PlayClick();
    }

    /// <summary>The confirmation's yes.</summary>
    public void OnClickHome_Popup()
    {
        AdMgr._Instance.Destroy_Squarebanner();
        Leaving?.Invoke();
        PlayClick();
        if (clicktype == ResultType.StageHome)
            InterstitialPacing.CountExit(_gamemode, m_stagenum);
        else
            InterstitialPacing.CountRetry(_gamemode, m_stagenum);
        result = clicktype;
        Close2();
    }

    public void OnClickHelp()
    {
        AdMgr._Instance.Destroy_Squarebanner();
        ishelppanel_on = PanelUtility.OpenPanel(ref gameHelpPanel, GameHelpPanel.TemplateName) != null;
        gameHelpPanel?.SetCallback(_ =>
        {
            ishelppanel_on = false;
            AdMgr._Instance.ShowSquareBannerAd();
        });
        PlayClick();
    }

    /// <summary>For the back key: closes the help, and tells whether it was open.</summary>
    public bool HelpClose()
    {
        if (!ishelppanel_on)
            return false;

        gameHelpPanel!.OnForceClose();
        return true;
    }

    /// <summary>For the back key: declines the confirmation, and tells whether it was shown.</summary>
    public bool SmallPopupClose()
    {
        if (!m_smallpopup_on)
            return false;

        OnClickHomeC_Popup();
        return true;
    }

    protected override void BeforeReport() => TimeManager.Instance.Resume();

    protected override void OnCreate()
    {
        m_pausegroup = Object.Find("Group_Content");
        sfxToggle = m_pausegroup.Find<Toggle>("Sprite_Background/Button_Sound/bgmObj");
        brickPassToggle = m_pausegroup.Find<Toggle>("Sprite_Background/Button_brickpass/bgmObj");
        m_PopupObj = Object.Find("Panel_exit");
        m_PopupObj_TA = m_PopupObj.Get<AlphaTween>();
        m_pauseexitgroup = m_PopupObj.Find("Group_Content");
        m_PopupObj_TP = m_pauseexitgroup.Get<PositionTween>();
        body_local = m_pauseexitgroup.Find<Localized>("Sprite_Background/Sprite_Background/Label");
    }

    private Routine StartEnabled() => LayOutAgain(m_pausegroup);

    private Routine StartEnabled2() => LayOutAgain(m_pauseexitgroup);

    private void Confirm(ResultType exit, string questionKey)
    {
        if (!isOpened)
            return;

        PlayClick();
        clicktype = exit;
        body_local.Key = questionKey;
        m_PopupObj.SetActive(true);
        m_PopupObj_TA.Restart();
        m_PopupObj_TP.Restart();
        StartRoutine(StartEnabled2());
    }
}
