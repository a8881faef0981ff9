using System.Globalization;

namespace Velkarion;

/// <summary>
/// Runs one play of the scene "Game". It is one class in many files, one for each concern, here and in the board's folder; each
/// file declares the fields it owns. This one sets the scene up and takes it down, and Game.Loop.cs is the frame.
/// </summary>
public sealed partial class Game : Component
{
    /// <summary>One frame, but not while play is paused: nothing may move behind the pause menu.</summary>
    private static readonly Wait NextFrame = Wait.Seconds(0.001f);

    private const string CenterPath = "Panel_Game/Anchor_Center";

    private SceneObject _anchor_center = null!, board = null!, noclickobj = null!, _temppanel = null!;

    /// <summary>How much taller than 16:9 the screen is, and the inverse, which gives an object its true shape back.</summary>
    private float fY = 1, fY_Reverse = 1;

    private float gameSpeed;
    private int _gamemode;
    private _100ballstagelist _100ballstage;

    // Every pooled effect that this scene has borrowed, by kind, to be returned when it is left.
    private readonly HashSet<VisualEffect> m_thisturn_useeffect = [];
    private readonly HashSet<NonVisualEffect> m_thisturn_useeffect2 = [];
    private readonly HashSet<BrickMissilePlusManager> m_thisturn_useeffect3 = [];
    private readonly HashSet<Item_Get> m_thisturn_useeffect4 = [];
    private readonly HashSet<VisualEffect_Effect_Item> m_thisturn_useeffect5 = [];
    private readonly HashSet<NonVisualEffect_Effect_Item> m_thisturn_useeffect6 = [];
    private readonly HashSet<NonVisualEffect_Effect> m_thisturn_useeffect7 = [];

    /// <summary>The names of the 100-ball layouts.</summary>
    public enum _100ballstagelist
    {
        ball100_1 = 1, ball100_2, ball100_3, ball100_4, ball100_5, ball100_6, ball100_7, ball100_8, ball100_9, ball100_10,
    }

    /// <summary>The controller of the newest "Game" scene.</summary>
    public static Game? instance
    {
        get => WorldLocal<Game>.Value;
        private set => WorldLocal<Game>.Value = value;
    }

    /// <summary>The stage being played; 1 in the other modes.</summary>
    public int current_stage { get; private set; } = 1;

    public bool IsStageMode => _gamemode == Account.StageMode;
    public bool Is100BallMode => _gamemode == Account.HundredBallMode;
    public bool IsClassicMode => _gamemode == Account.ClassicMode;

    private static Account Account => Account.Instance;
    private static GameUnitFactory Factory => GameUnitFactory.Instance;
    private static AdMgr Ads => AdMgr._Instance;
    private static AnalyticsMgr Analytics => AnalyticsMgr._Instance;

    private string LayoutId => Is100BallMode ? _100ballstage.ToString() : Numerals.Of(Account.select_stagenum);

    /// <summary>Returns every pooled object of the scene. Harmless to call twice.</summary>
    public void ReleaseObj()
    {
        turnRoutine?.Stop();
        state = State.None;
        RemoveUnits(unit => unit.TryGet<Brick>()?.brickType != BrickType.BlockWall);
        foreach (var ball in board.GetAll<Ball>())
            ball.Destroy2();
        firstFallenBall = null;
        firedBalls.Clear();
        ReleaseObj_Effect();

        ObjectPoolManager.Instance.ChangeParent();
        ObjectPoolManager_Ball.Instance.ChangeParent();
        ObjectPoolManager_Effect.Instance.ChangeParent();
        ObjectPoolManager_Effect_Item.Instance.ChangeParent();
        Ads.Destroy_banner();

        // A plus-ball's advertisement that had yet to pay was this game's.
        Account.m_videoview_game_startball = false;
    }

    protected override void OnCreate()
    {
        instance = this;
        Object.Get<UiRoot>().m_check_UpdateScale = true;
        _gamemode = Account.GameMode;
        _anchor_center = Object.Find(CenterPath);
        _temppanel = _anchor_center.Find("Panel_temp");
        board = _anchor_center.Find("Board");
        noclickobj = board.Find("noclick");
        FindCover();
        FindBoard();
        FindLauncher();
        FindAimGuide();
        FindHeader();
        FindButtons();
        FindPanels();
    }

    protected override void OnStart()
    {
        Account.m_ad_ShowInterstitial_ison = Account.m_clear_video = false;
        Ads.ShowBannerAd();
        TimeManager.Instance.AccelEnd();
        gameSpeed = World.Preferences.GetFloat("GameSpeed", 1);
        MeasureScreen();

        string? problem = PrepareMode();
        Account._StreamBG_Accel = Account.AccelSceneStart;
        SetUpLauncher();
        SetUpHeader();
        SetUpButtons();
        LogStart();

        isstart = true;
        if (problem == null)
            ChangeState(State.Ready);
        else
            AbandonStage(problem);
    }

    protected override void OnDestroy() => ReleaseObj();

    private static void Play(SoundManager.EffectType sound) => SoundManager.Instance.PlayEffect(sound);

    private static void Click() => Play(SoundManager.EffectType.sound_btn_nomal);

    /// <summary>Notes an effect, if its pool had one to give, among those to return.</summary>
    private static T? Borrow<T>(HashSet<T> borrowed, T? effect) where T : Component
    {
        if (effect != null)
            borrowed.Add(effect);
        return effect;
    }

    private static void ReturnAll<T>(HashSet<T> borrowed, Action<T> release)
    {
        foreach (var effect in borrowed)
            release(effect);
        borrowed.Clear();
    }

    private Wait WaitFor(Routine routine) => Wait.For(StartRoutine(routine));

    /// <summary>An effect that has no pool: it is made for the occasion.</summary>
    private static SceneObject? Instantiate(string effect, SceneObject parent) =>
        ResourceManager.Load<Template>(GameUnitFactory.EffectFolder, effect)?.Instantiate(parent);

    private void ReleaseObj_Effect()
    {
        ReturnAll(m_thisturn_useeffect, effect => effect.Destroy());
        ReturnAll(m_thisturn_useeffect2, effect => effect.Destroy());
        ReturnAll(m_thisturn_useeffect3, effect => effect.Destroy());
        ReturnAll(m_thisturn_useeffect4, effect => effect.Destroy());
        ReturnAll(m_thisturn_useeffect5, effect => effect.Destroy());
        ReturnAll(m_thisturn_useeffect6, effect => effect.Destroy());
        ReturnAll(m_thisturn_useeffect7, effect => effect.Destroy());
    }

    private void MeasureScreen()
    {
        var screen = World.ScreenSize;
        float fTemp = screen.X / UiRoot.ReferenceWidth * UiRoot.ReferenceHeight;
        (fY, fY_Reverse) = (screen.Y / fTemp, fTemp / screen.Y);
        float change_maxY = MathF.Floor(UiRoot.ReferenceWidth / screen.X * screen.Y * 0.5f);
        movetick_y = BRICK_HEIGHT / change_maxY * fY;
        muzzleDotScaleFactor *= MathF.Max(1, fY);
        brickPosition = brickContainer.WorldPosition;
    }

    /// <summary>Draws or reads what the mode needs. Returns why it cannot be played, if it cannot.</summary>
    private string? PrepareMode()
    {
        ChangeBasicBallCount(BallCountChange.StartCount);
        if (IsClassicMode)
        {
            next_classicitem_line = World.Random.Next(4, 6);
            return null;
        }

        if (Is100BallMode)
        {
            ballContainer.LocalX = _airplanepanel.LocalX = World.Random.Between(-200, 200);
            _100ballstage = (_100ballstagelist)World.Random.Next(1, 11);
        }
        else
        {
            current_stage = Account.select_stagenum;
            if (StageScore.Instance.GetScore(current_stage)?.Split(',') is not [var first, var second])
                return "the score table has no row for it";
            (first_star, second_star) =
                (int.Parse(first, CultureInfo.InvariantCulture), int.Parse(second, CultureInfo.InvariantCulture));
        }

        try
        {
            Account.ReadFile(LayoutId);
        }
        catch (InvalidDataException error)
        {
            return error.Message;
        }

        return Account.GetMap(LayoutId) is { } cells ? BoardGeometry.WhyUnplayable(cells) : "its layout file is missing";
    }

    private void LogStart()
    {
        if (IsStageMode)
            Analytics.AnalyticsLog_StageStart(StageId);
        else
            Analytics.AnalyticsLog(IsClassicMode ? "classic_start" : "ball_100_start");
    }
}
