namespace Velkarion;

/// <summary>The lobby, between two games. This file holds its life from the entry fade to the ways into play.</summary>
public sealed partial class TitlePanel : Panel
{
    /// <summary>Seconds that the cover takes to lift or to fall.</summary>
    public const float FadeTime = 0.1f;

    /// <summary>Above every panel, so that a reload also hides the settings that asked for it.</summary>
    private const int ReloadCoverDepth = 65;

    private Label myjewel = null!, myallstarcount = null!;
    private SceneObject m_screen = null!;
    private AlphaTween m_screen_ta = null!;
    private UiRoot m_uiroot = null!;

    /// <summary>The lobby is leaving for a game, or for itself.</summary>
    private bool m_stagestart, m_isreload;

    public static TitlePanel? instance
    {
        get => WorldLocal<TitlePanel>.Value;
        private set => WorldLocal<TitlePanel>.Value = value;
    }

    public override bool ClosesOnBackKey => false;

    private bool IsLeaving => m_stagestart || m_isreload;

    /// <summary>An open cell of the stage map was tapped.</summary>
    public void OnMoveStage(SceneObject cell, int stage)
    {
        if (IsLeaving)
            return;

        Account.Instance.select_stagenum = stage;
        AnalyticsMgr._Instance.AnalyticsLog_Milestone(stage);
        AnalyticsMgr._Instance.AnalyticsLog_StageStart_Lobby(AnalyticsMgr.StageId(stage));
        Account.Instance.m_gameplay_replay = false;
        LeaveFor(Account.StageMode);
    }

    public void OnClickClassicMode() => StartMode(Account.ClassicMode, "classic_start_lobby");

    public void OnClick100ballMode() => StartMode(Account.HundredBallMode, "ball_100_start_lobby");

    /// <summary>Builds the whole lobby again, from an account that a cloud load has replaced.</summary>
    public void ReLoadScene()
    {
        m_screen.Get<WidgetPanel>().Depth = ReloadCoverDepth;
        m_isreload = true;
        StartRoutine(DelayClose());
    }

    public override void InternalClose()
    {
        base.InternalClose();

        // A lobby whose scene is replaced from outside closes too, and must not ask for yet another.
        if (IsLeaving)
            World.LoadScene(m_isreload ? SceneNames.Title : SceneNames.Game);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        m_uiroot = Object.TryGetAbove<UiRoot>()!;
        m_uiroot.m_check_UpdateScale = true;
        m_screen = m_uiroot.Object.Find("Screen");
        m_screen_ta = m_screen.Get<AlphaTween>();
        m_screen.SetActive(true);
        m_screen_ta.Enabled = false;
        m_PanelSetting = m_uiroot.Object.GetAll<GameSettingPanel>().Single();
        myjewel = Object.Find<Label>("Header/carat/Label");
        myallstarcount = Object.Find<Label>("Header/stars/Label");
        CreateRewards();
        CreateMap();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Account.Instance.m_ad_ShowInterstitial_ison = false;
        AdMgr._Instance.Destroy_banner();
        LogEvent("main");
        AdBtn_btn.Clicked = OnClickAd;
        TimeManager.Instance.AccelEnd();
        LoadData();
        StartRoutine(ProcessLoading());
        StartMap();
        StartRoutine(FadeScreen());
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed)
        {
            if (Account.Instance.m_isloadpanelon)
                return;

            // A lobby on its way out has nothing left to confirm.
            if (!IsLeaving)
                AskToExit();
        }

        FollowCaratsOfMenus();
        StepStartUpTimer();
        StepCountdown();
        HideFingerOnDrag();
        StepAdvertisements();
    }

    private void LoadData()
    {
        SetLevel(Account.Instance.Last_ClearStageNum);
        ShowCarats();
        myallstarcount.Text = Numerals.Of(Account.Instance.m_allstarcount);
    }

    private static void SetLevel(int level) => GlobalVariables.Instance.lastLevel = Account.Instance.lastclearstage = level;

    private void ShowCarats() => myjewel.Text = Numerals.Of(Account.Instance.m_myjewel);

    private void StartMode(int mode, string analyticsEvent)
    {
        if (IsLeaving)
            return;

        LogEvent(analyticsEvent);
        LeaveFor(mode);
    }

    private void LeaveFor(int mode)
    {
        Account.Instance.GameMode = mode;
        m_stagestart = true;
        StartRoutine(DelayClose());
        PlayClick();
    }

    private Routine FadeScreen()
    {
        yield return Wait.Seconds(0.01f);
        m_screen_ta.Restart();
        yield return Wait.Seconds(FadeTime);
        m_screen.SetActive(false);
    }

    private Routine DelayClose()
    {
        m_screen.SetActive(true);
        m_screen_ta.Restart(0, 1);
        yield return Wait.RealSeconds(FadeTime);
        Close();
    }
}
