/*
 * Fills the settings screen from the account, the sound manager and the global variables at each
 * opening, and passes presses on to the managers that own each setting. OnCreate looks up the
 * scene objects, so it has to run before Open uses them. Signing in takes two steps: LinkServices
 * starts it, and ServicesLoginCallBack stores the outcome and refreshes the screen if it still
 * exists. Help, messages and rewards appear in panels of their own, while the language panel is
 * part of this panel's object tree.
 */
namespace Velkarion;

/// <summary>The lobby's settings. It reports Yes when it closes; after a cloud load, ReturnLobbyScene, still open.</summary>
public sealed partial class GameSettingPanel : ImmediatePanel
{
    /// <summary>How far the reward button's title moves up to make room for the player's name.</summary>
    private const float TitleAboveName = 10;

    private Toggle sfxToggle = null!, sfxToggle_alarm = null!;
    private SceneObject servicesimg_login = null!, servicesimg_logout = null!;
    private SceneObject review_btn = null!, gdpr_btn = null!;
    private Label version = null!, csname = null!;
    private SceneObject csname_title = null!;
    private HitArea csname_collider = null!;

    private GameLanguagePanel languagePanel = null!;
    /// <summary>
    /// These three start as null and are handed by reference to PanelUtility.OpenPanel, whose
    /// result is checked for null before use.
    /// </summary>
    private GameHelpPanel? gameHelpPanel;
    private GamePopupPanel? m_PopupPanel;
    private GamePopupRewardPanel? m_PopupPurchasePanel;

    /// <summary>The server has been asked for rewards since the panel opened.</summary>
    private bool check_clickcsreward;

    public override bool Open()
    {
        // When the base refuses to open, nothing below runs: no sound, and the switches and flags
        // keep their state.
        if (!base.Open())
            return false;

        var account = Account.Instance;
        PlayPopup();
        sfxToggle.Show(SoundManager.Instance.musicOn);
        sfxToggle_alarm.Show(GlobalVariables.Instance.alarmOn);
        version.Text = "V" + OutsideServices.Current.Device.AppVersion;
        CheckServices();
        ShowName(account.m_userid);
        // Exactly one of these two buttons shows: the review button outside Europe, the consent
        // button inside it.
        review_btn.SetActive(!account.m_country_in_europe);
        gdpr_btn.SetActive(account.m_country_in_europe);
        HideConsentPopup();
        // Clearing check_clickcsreward lets CheckReward ask the server again during this opening.
        m_isloadcloud = m_issavecloud = check_clickcsreward = false;
        return true;
    }

    public void OnClickResume()
    {
        // The sound depends on Close succeeding, so a press that closes nothing stays silent.
        if (Close())
            PlayCancel();
    }

    public void OnClickMusic()
    {
        SoundManager.Instance.SwitchAll(Flip(sfxToggle, "Sound_On", "Sound_Off"));
        PlayClick();
    }

    public void OnClickAlarm()
    {
        if (Flip(sfxToggle_alarm, "Alarm_On", "Alarm_Off"))
            GlobalVariables.Instance.AlarmOn();
        else
            GlobalVariables.Instance.AlarmOff();
        PlayClick();
    }

    /// <summary>Signs in. The service offers no way to sign out.</summary>
    public void LinkServices()
    {
        // Read once, so that the logged event and the branch agree. A player who is already signed
        // in only gets the two pictures refreshed.
        bool signedIn = GameServicesMgr.Instance.isAuthenticated;
        ClickAndLog(signedIn ? "GooglePlay_LogOut" : "GooglePlay_LogIn");
        if (signedIn)
            CheckServices();
        else
            GameServicesMgr.Instance.servicesLogin(ServicesLoginCallBack);
    }

    /// <summary>Collects what customer service holds for the player, asking the server once an opening at most.</summary>
    public void CheckReward()
    {
        // A second press in the same opening skips the server, leaves rewards null and so ends in
        // the NoReward message. The flag is set whatever the answer was, so an empty answer also
        // uses up the opening's one request.
        var rewards = check_clickcsreward ? null : CustomerServiceMgr.Instance.CheckAndGetReward();
        check_clickcsreward = true;
        // Two cases share the message: there is no answer, or Grant returns null for it. Past this
        // point granted is not null.
        if (rewards == null || CustomerServiceRewards.Grant(rewards) is not { } granted)
        {
            ShowMessage(GamePopupPanel.PopupType.NoReward);
            return;
        }

        var popup = PanelUtility.OpenPanel(ref m_PopupPurchasePanel, GamePopupRewardPanel.TemplateName);
        popup?.Open(GamePopupRewardPanel.CustomerServiceReward, granted);
        popup?.SetCallback(null);
    }

    public void OnClickHelp()
    {
        PlayClick();
        // The banner goes before the help panel opens, and the panel's callback asks for it again.
        AdMgr._Instance.Destroy_Squarebanner();
        PanelUtility.OpenPanel(ref gameHelpPanel, GameHelpPanel.TemplateName)
            ?.SetCallback(_ => AdMgr._Instance.ShowSquareBannerAd());
    }

    public void OnClickReview()
    {
        ClickAndLog("btn_Review");
        OutsideServices.Current.Device.OpenUrl(Links.StoreListing);
    }

    public void OnShareBtn()
    {
        ClickAndLog("btn_sharing_setting");
        new SharingButton().shareText();
    }

    public void OnEmailBtn()
    {
        ClickAndLog("btn_Email");
        new EmailButton().OnClickEvent();
    }

    public void OnClickLanguage()
    {
        ClickAndLog("Change_Language_Open");
        languagePanel.Open();
        languagePanel.SetCallback(null);
    }

    protected override void BeforeReport() => result = MessageBox.ResultType.Yes;

    protected override void OnCreate()
    {
        base.OnCreate();
        var frame = Object.Find("Group_Content/Sprite_Background");
        sfxToggle = frame.Find<Toggle>("Button_Sound/bgmObj");
        sfxToggle_alarm = frame.Find<Toggle>("Button_Notice/bgmObj");
        servicesimg_login = frame.Find("Button_services/bgmObj/Btnimg");
        servicesimg_logout = frame.Find("Button_services/bgmObj/img_off");
        review_btn = frame.Find("Button_Review");
        gdpr_btn = frame.Find("Button_gdpr");
        version = frame.Find<Label>("Label_v");
        csname_collider = frame.Find<HitArea>("Button_reward");
        csname = frame.Find<Label>("Button_reward/Label_reward");
        csname_title = frame.Find("Button_reward/Label");
        languagePanel = Object.Find<GameLanguagePanel>(GameLanguagePanel.ObjectName);
        FindConsentPopup();
    }

    private static void ClickAndLog(string analyticsEvent)
    {
        PlayClick();
        LogEvent(analyticsEvent);
    }

    /// <returns>Whether the switch is on now.</returns>
    private static bool Flip(Toggle toggle, string onEvent, string offEvent)
    {
        // The switch changes first, so the logged event and the returned value both describe the
        // new state: one that was on logs offEvent and returns false.
        toggle.Show(!toggle.Value);
        LogEvent(toggle.Value ? onEvent : offEvent);
        return toggle.Value;
    }

    private void ShowName(string name)
    {
        // The name may be empty but not null. An empty one disables both the hit area and the
        // button, and puts the title back at local y 0 instead of 10.
        bool hasName = name.Length > 0;
        csname_collider.Enabled = csname_collider.Object.Get<Button>().Enabled = hasName;
        csname.Text = name;
        csname_title.LocalY = hasName ? TitleAboveName : 0;
    }

    private void CheckServices()
    {
        // Both must hold: the stored outcome of the last sign-in and the live session. If the last
        // attempt was stored as failed, the login picture shows even while isAuthenticated is
        // true.
        bool signedIn = Account.Instance.m_lastserviceslogin && GameServicesMgr.Instance.isAuthenticated;
        servicesimg_login.SetActive(!signedIn);
        servicesimg_logout.SetActive(signedIn);
    }

    private void ServicesLoginCallBack(bool success, string error)
    {
        if (success)
            GameServicesMgr.Instance.LoadAchievement();
        // A failure is stored too, and then StartManager.CheckServicesLogin does not call
        // checkLogIn at the next start. Storing comes before the IsDestroyed test, so the outcome
        // is kept even when the panel is gone.
        Account.Instance.m_lastserviceslogin = success;
        SaveDataUtility.Save();

        // The answer may come long after the player has left the lobby.
        if (IsDestroyed)
            return;
        CheckServices();
        ContinueAfterSignIn(success);
    }

    private void ShowMessage(GamePopupPanel.PopupType kind, Action? closed = null)
    {
        var popup = PanelUtility.OpenPanel(ref m_PopupPanel, GamePopupPanel.TemplateName);
        popup?.Open(kind);
        // Without a closed action the callback still runs but does nothing.
        popup?.SetCallback(_ => closed?.Invoke());
    }
}
