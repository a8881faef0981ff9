namespace Velkarion;

// The turn state machine and the order of a frame.
public sealed partial class Game
{
    private FrameTask? turnRoutine;

    public enum State
    {
        None,

        /// <summary>Between turns: the board moves on.</summary>
        Ready,

        /// <summary>Never entered; classic mode has its own routine for <see cref="Ready"/>.</summary>
        Ready_Classic,

        /// <summary>The player aims, and the volley leaves.</summary>
        Control,

        /// <summary>The last ball is out and not all are home.</summary>
        Waiting,
        GameOver,
        GameClear,
    }

    public State state { get; private set; }

    /// <summary>Classic mode's score.</summary>
    public int level { get; private set; }

    /// <summary>A press on the board would start an aim now.</summary>
    public bool AwaitsAim =>
        state == State.Control && !IsVolleyInPlay && !noclickobj.ActiveSelf && !IsAimBlocked && !m_ingamestart;

    /// <summary>From the release of the aim until the last ball is home.</summary>
    public bool IsVolleyInPlay => _GameFireState != GameFireType.None || state == State.Waiting;

    protected override void OnFrame()
    {
        if (isLeaving || (Input.BackPressed && Account.m_isloadpanelon))
            return;

        if (Input.BackPressed && HandleBackKey())
            Input.TakeBack();
        RefreshCaratLabel();
        if (Time.Scale == 0)
            return;

        StepStartDelay();
        StepSpeedUpTimer();
        StepBalls();
        AgeWallHits();
        StepVolley();
        StepStartSequence();
        ChooseItemButtonsAfterAdLoad();
        StepStartReveal();
        StepStartReward();
        StepReturnHint();
        StepDropIn();
        ProcessGameClear_New();
        ProcessGameOver2_New();
        ProcessGameOver_New();
    }

    /// <summary>The only way to change the state. What remains of the last state's routine never runs.</summary>
    private void ChangeState(State next)
    {
        turnRoutine?.Stop();
        state = next;
        var routine = next switch
        {
            State.Ready => IsClassicMode ? ProcessReady_Classic() : ProcessReady(),
            State.Control => ProcessControl(),
            State.Waiting => ProcessWaiting(),
            _ => null,
        };

        // A routine that is over at once may have changed the state again, and that state's routine is the one to keep.
        if (routine != null && StartRoutine(routine) is { IsRunning: true } started)
            turnRoutine = started;

        if (next == State.GameOver)
            m_process_gameover_state = GameOverStep.HideWarning;
        else if (next == State.GameClear)
            m_process_gameclear_state = ClearStep.Begin;
    }

    private void IncreaseLevel(int amount) => SetLevel(level + amount);

    private void SetLevel(int value)
    {
        level = value;
        UpdateUI();
    }
}
