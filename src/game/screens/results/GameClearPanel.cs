using static Velkarion.MessageBox;

namespace Velkarion;

/// <summary>
/// Ends every game: a stage's stars or a mode's score, the star gauge and its reward. Reports ClearNext, ClearReplay or
/// ClearHome. This file sets the panel up; the others hold its timelines, its rewards and its buttons.
/// </summary>
public sealed partial class GameClearPanel : ReportingPanel
{
    public const string TemplateName = "Panel_GameClear";
    public const int StarCount = 3, NeonCount = 8;

    private SceneObject ModeNormal = null!, Mode100ball = null!, ModeClassic = null!, ClearImg = null!, FailImg = null!;
    private Label Normal_stage = null!, _100ball_score = null!, Classic_score = null!, Classic_bestscore = null!, myjewel = null!;
    private StarGauge rightstage = null!, rightmode = null!;
    private SceneObject[] Stars = [], tween_neon = [];

    private int _gamemode, m_current_stage, getclearstar, addclearstar, addclearstar_before, beforestarcount;
    private bool iscleared;

    public override bool ClosesOnBackKey => false;

    private bool IsStage => _gamemode == Account.StageMode;
    private StarGauge Gauge => IsStage ? rightstage : rightmode;

    /// <param name="clearstar">The stars of this game.</param>
    /// <param name="addstar">The stars it adds to the gauge; below 0 for a replay that went worse.</param>
    /// <param name="clearscore">A mode's score or level.</param>
    /// <param name="beforecount">The gauge's count before this game.</param>
    /// <param name="addstart_before">The stars that the stage had before.</param>
    /// <param name="pluscarat">1 or 2 when the stage or mode gauge's reward is in the account already, else 0.</param>
    public void Open(
        int clearstar, int addstar, bool isclear, int gamemode, int clearscore, int current_stage, int beforecount,
        int addstart_before, int pluscarat)
    {
        Open();
        result = ResultType.No;
        Account.Instance.m_videoview_clear = false;
        (getclearstar, addclearstar, iscleared, _gamemode) = (clearstar, addstar, isclear, gamemode);
        (beforestarcount, addclearstar_before) = (beforecount, addstart_before);

        // A reward that has been paid is shown arriving later.
        myjewel.Text = Numerals.Of(Account.Instance.m_myjewel - (pluscarat is 1 or 2 ? GaugeCarats : 0));
        ModeNormal.SetActive(IsStage);
        Mode100ball.SetActive(gamemode == Account.HundredBallMode);
        ModeClassic.SetActive(gamemode == Account.ClassicMode);
        if (IsStage)
            ShowStage(current_stage);
        else if (gamemode == Account.ClassicMode)
            ShowClassic(clearscore);
        else
            ShowHundredBalls(clearscore);

        rightstage.Object.SetActive(IsStage);
        rightmode.Object.SetActive(!IsStage);
        Gauge.Show(beforecount);
        foreach (var neon in tween_neon)
            neon.SetActive(!IsStage || clearstar >= StarCount);

        LockButtons();
        StartRoutine(Opening());
        StartRoutine(!IsStage ? ModeTimeline() : isclear ? ClearTimeline() : LossTimeline());
    }

    public override bool Close()
    {
        if (!base.Close())
            return false;

        AdMgr._Instance.Destroy_banner();
        Report();
        visualEffect.ForEach(effect => effect.Destroy());
        visualEffect.Clear();
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var content = Object.Find("GameClear");
        ModeNormal = content.Find("mode_top2/mode_normal");
        Mode100ball = content.Find("mode_top2/mode_100ball");
        ModeClassic = content.Find("mode_top2/mode_classic");
        ClearImg = ModeNormal.Find("clear");
        FailImg = ModeNormal.Find("fail");
        Stars = [.. Enumerable.Range(1, StarCount).Select(number => ModeNormal.Find($"star/Star{number}"))];
        Normal_stage = ModeNormal.Find<Label>("Label_stage");
        _100ball_score = Mode100ball.Find<Label>("Label_score/score");
        Classic_score = ModeClassic.Find<Label>("Label_score/score");
        Classic_bestscore = ModeClassic.Find<Label>("Label_bestscore/bestscore");
        rightstage = new(content.Find("right/stage"), Account.Instance.GetRewardStart());
        rightmode = new(content.Find("right/mode"), Account.Instance.GetRewardStart_Mode());
        myjewel = content.Find<Label>("mode_top/carat/Label");
        tween_neon = [.. Enumerable.Range(1, NeonCount).Select(number => content.Find($"mode_top/neon/tween_neon{number}"))];
        FindButtons(content);
        ads = Object.Get<AdWatcher>();
    }

    private static void KeepBest(ref int best, int score)
    {
        if (score <= best)
            return;

        best = score;
        SaveDataUtility.Save();
    }

    private void ShowStage(int stage)
    {
        m_current_stage = stage;
        Normal_stage.Text = $"{World.Localization.Get("stage")}  {stage}";
        Normal_stage.FontSize = Account.Instance.m_LastLanguage == "AR" ? 50 : 40;
        ClearImg.SetActive(iscleared);
        FailImg.SetActive(!iscleared);
        for (int i = 0; i < StarCount; i++)
        {
            Stars[i].Find("img").SetActive(i < addclearstar_before);
            Stars[i].Find("fx").SetActive(false);
        }
    }

    private void ShowClassic(int level)
    {
        KeepBest(ref Account.Instance.m_classicbestscore, level);
        Classic_score.Text = Numerals.Of(level);
        Classic_bestscore.Text = Numerals.Of(Account.Instance.m_classicbestscore);
        addclearstar = Math.Min(addclearstar, rightmode.Threshold - beforestarcount);
    }

    private void ShowHundredBalls(int score)
    {
        KeepBest(ref Account.Instance._100ballbestscore, score);
        _100ball_score.Text = Numerals.Of(score);
    }
}
