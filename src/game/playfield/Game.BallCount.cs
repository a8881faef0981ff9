namespace Velkarion;

// How many balls the next volley has. There is one base count, which only Ball items raise; the brick pass and the plus-ball
// multiply one volley and leave it alone.
public sealed partial class Game
{
    /// <summary>The count moves to the launch point's left from this local x on, to stay on the screen.</summary>
    private const float CountFlipX = 250;

    private SceneObject ballCountObj = null!;
    private Label ballCountText_L = null!, ballCountText_R = null!;
    private AlphaTween changeairplane_tweenalpha = null!;

    /// <summary>The base count after this turn's brick pass.</summary>
    private int m_passballcount;

    /// <summary>What the plus-ball adds to this turn's volley.</summary>
    private int m_buyball_count;

    /// <summary>Balls won from items in this turn. They join the base count when it ends, unless it is cancelled.</summary>
    private int playbonusballcount;

    private int shownBallCount, countUpStart;
    private float ballcountspeed;

    private enum BallCountChange
    {
        StartCount = 1,
        BallItem = 11,
        PlusBall = 25,
        RewardedPlusBall = 26,
    }

    /// <summary>The base count.</summary>
    public int m_beforepassballcount { get; private set; }

    /// <summary>The ball count of this turn's volley.</summary>
    public int basicBallCount => m_passballcount + m_buyball_count;

    private void ChangeBasicBallCount(BallCountChange _state)
    {
        switch (_state)
        {
            case BallCountChange.StartCount:
                m_beforepassballcount =
                    IsClassicMode ? 1 : Is100BallMode ? 100 : VolleyRules.GetStageStartBall(Account.select_stagenum);
                SettleBallCount();
                break;
            case BallCountChange.BallItem:
                m_beforepassballcount++;
                break;
            case BallCountChange.PlusBall:
                m_buyball_count = 3 * basicBallCount;
                break;
            case BallCountChange.RewardedPlusBall:
                m_buyball_count = basicBallCount;
                break;
        }
    }

    /// <summary>Works out a new turn's count: the base with the balls just won, times the brick pass just made.</summary>
    private void SettleBallCount()
    {
        m_beforepassballcount += playbonusballcount;
        m_passballcount = m_beforepassballcount * VolleyRules.PassTenths(_ballpass) / 10;
        playbonusballcount = _ballpass = 0;

        // A turn can also end without a volley, when the lightning empties the board; a plus-ball then waits for the next.
        if (hasFired)
            m_buyball_count = 0;
    }

    private void ShowBallCount(int count) => ballCountText_L.Text = ballCountText_R.Text = Numerals.Times(shownBallCount = count);

    private void PlaceBallCount(float localX)
    {
        ballCountObj.LocalX = localX;
        ballCountText_L.Object.SetActive(localX >= CountFlipX);
        ballCountText_R.Object.SetActive(localX < CountFlipX);
    }

    private void FadeBallCount(bool visible) => changeairplane_tweenalpha.Restart(visible ? 0 : 1, visible ? 1 : 0);

    private void BeginCountUp() => (countUpStart, ballcountspeed) = (shownBallCount, Time.Delta);

    /// <summary>One frame of the third of a second in which the label runs to the count; true once it shows it.</summary>
    private bool StepCountUp()
    {
        ballcountspeed += Time.Delta;
        float progress = IsOpening ? 1 : MathF.Min(1, 3 * ballcountspeed);
        ShowBallCount((int)(countUpStart + (basicBallCount - countUpStart) * progress));
        return shownBallCount == basicBallCount;
    }

    private Routine CountUpAfter(float seconds)
    {
        BeginCountUp();
        yield return Wait.Seconds(seconds);
        while (!StepCountUp())
            yield return NextFrame;
    }
}
