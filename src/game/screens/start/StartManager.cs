/*
 * Runs the start scene as a state machine in OnFrame beside the routine Load. The logo plays up to
 * LogoHoldTime and freezes while Load prepares managers, pools and the language, then resumes once
 * load2_end is set. After the clip, FollowLogo shows the cover, waits briefly, and either opens
 * the terms or calls StartNext. StartNext can also be called from the terms' tick boxes, and
 * scene_pass lets only the first call through.
 */
namespace Velkarion;

/// <summary>The scene "Start": holds the logo while managers, pools and services are prepared.</summary>
public sealed partial class StartManager : Component
{
    public const string LogoClip = "start_sound";

    /// <summary>Seconds into the logo clip at which it waits for the loading.</summary>
    public const float LogoHoldTime = 0.5f;

    private const float StepGap = 0.1f, LastStepGap = 0.3f, EndCoverTime = 0.3f;

    private UiRoot m_uiroot = null!;
    private SceneObject m_CI = null!, endcover = null!;
    private ClipPlayer m_CI_ani = null!;
    private LogoState m_ci_loadstate;
    /// <summary>
    /// Load sets load1_end in its first step and load2_end in its last; the frozen logo waits for
    /// the second.
    /// </summary>
    private bool load1_end, load2_end, scene_pass;

    /// <summary>Seconds since the logo clip ended.</summary>
    private float playanitime;

    private enum LogoState
    {
        Playing,
        Frozen,
        Resumed,
    }

    /// <summary>Leaves the scene, once. The very first run skips the lobby and goes straight into stage 1.</summary>
    public void StartNext()
    {
        if (scene_pass)
            return;

        // Set before a scene is requested, because FollowLogo can run again on later frames and
        // would request it repeatedly.
        scene_pass = true;
        var account = Account.Instance;
        if (!account.m_firstAttendance)
        {
            World.LoadScene(SceneNames.Title);
            return;
        }

        // Cleared and saved before the game scene loads, so that the next start goes to the title
        // instead.
        account.m_firstAttendance = false;
        account.select_stagenum = 1;
        AnalyticsMgr._Instance.AnalyticsLog("stage001_start");
        account.m_gameplay_replay = false;
        account.GameMode = Account.StageMode;
        SaveDataUtility.Save();
        World.LoadScene(SceneNames.Game);
    }

    public static void CheckServicesLogin()
    {
        // The settings panel stores this flag after each sign-in attempt, so a player whose last
        // attempt failed is not checked here.
        if (Account.Instance.m_lastserviceslogin)
            GameServicesMgr.Instance.checkLogIn();
    }

    protected override void OnCreate()
    {
        m_uiroot = Object.Get<UiRoot>();
        m_uiroot.m_check_UpdateScale = true;
        m_CI = Object.Find("CI");
        m_CI_ani = m_CI.Get<ClipPlayer>();
        endcover = Object.Find("endcover");
        FindTerms();
    }

    protected override void OnStart()
    {
        m_ci_loadstate = LogoState.Playing;
        m_CI_ani.Play(LogoClip);
        m_CI.Get<SoundCue>().FollowEffectSwitch();
    }

    protected override void OnFrame()
    {
        switch (m_ci_loadstate)
        {
            // The comparison is not for equality, since a frame can step over the mark, say from
            // 0.49 to 0.51.
            case LogoState.Playing when m_CI_ani.Playhead >= LogoHoldTime:
                (m_CI_ani.Speed, m_ci_loadstate) = (0, LogoState.Frozen);
                // The state is already Frozen, so the case above cannot match again and Load
                // starts only once.
                StartRoutine(Load());
                break;
            case LogoState.Frozen when load2_end:
                (m_CI_ani.Speed, m_ci_loadstate) = (1, LogoState.Resumed);
                break;
            case LogoState.Resumed when !m_CI_ani.IsPlaying():
                FollowLogo();
                break;
        }
    }

    private void FollowLogo()
    {
        endcover.SetActive(true);
        playanitime += Time.Delta;
        // While the terms are open this returns on each frame, and only their tick boxes lead out
        // of the scene.
        if (playanitime <= EndCoverTime || m_termsObj_KR.ActiveSelf)
            return;

        bool accepted = Account.Instance.IsOnPrivacy != 0;
        // The language can be relied on here, as the logo resumes only after Load has settled it.
        if (!accepted && World.Localization.Language == TermsLanguage)
        {
            m_termsObj_KR.SetActive(true);
        }
        else if (load1_end && load2_end)
        {
            // Players of other languages are recorded as having accepted without being shown the
            // terms screen.
            if (!accepted)
                Account.Instance.IsOnPrivacy = 1;
            StartNext();
        }
    }

    /// <summary>The work is spread over several frames, so that no single one takes long.</summary>
    private Routine Load()
    {
        var account = Account.Instance;
        var factory = GameUnitFactory.Instance;

        // GDPRManager has already initialized the sound if it had to show its popup.
        if (!SoundManager.Instance.IsInitialized())
            SoundManager.Instance.Initialize();
        m_uiroot.m_check_UpdateScale = true;
        load1_end = true;
        StageScore.Instance.Initialize();
        GameServicesMgr.Instance.activateServices();
        FillOnce(ref account.m_datais_created2, factory.CreatePool2);
        yield return Wait.Seconds(StepGap);

        GlobalVariables.Instance.Initialize();
        FillOnce(ref account.m_datais_created3, factory.CreatePool3);
        CheckServicesLogin();
        if (account.m_userid.Length == 0)
            AdMgr._Instance.start_CsNameCreate();
        yield return Wait.Seconds(StepGap);

        FillOnce(ref account.m_datais_created4, factory.CreatePool4);
        yield return Wait.Seconds(StepGap);

        // The lambda reads the chosen skin only when the pool is filled. A later change of skin is
        // handled by ShopPanel, which replaces the pool.
        FillOnce(ref account.m_datais_created, () => factory.CreatePool(account.m_use_millile));
        yield return Wait.Seconds(StepGap);

        yield return Wait.Seconds(StepGap);

        SettleLanguage();
        yield return Wait.Seconds(LastStepGap);

        // Has to stay last: it releases the logo, and everything after the logo counts on the work
        // above being done.
        load2_end = true;
    }

    private void SettleLanguage()
    {
        var (account, texts) = (Account.Instance, World.Localization);
        if (StartLanguage.IsUnsettled)
        {
            var device = StartLanguage.OfDevice();
            // The device code can differ from the texts: a Dutch device, with no texts named NL,
            // is recorded as NL while the texts use the default language.
            account.m_Language_device = device.Device;

            // A record that knows the player's language but lost the device's keeps the language the player chose.
            if (account.m_LastLanguage.Length == 0)
                texts.Language = device.Ui;
        }
        // Written in both cases and taken from the texts, so it has to follow the assignment
        // above. From then on neither field is empty, and the language counts as settled.
        account.m_LastLanguage = texts.Language;
        SaveDataUtility.Save();
    }

    /// <summary>The pools last for the whole run, however often this scene is visited.</summary>
    private static void FillOnce(ref bool filled, Action fill)
    {
        // The flag is set only after fill returns, so an exception in it leaves the pool marked as
        // unfilled.
        if (!filled)
            fill();
        filled = true;
    }
}
