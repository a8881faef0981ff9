namespace Velkarion;

// Between two turns: the board moves on, the game may end, and the next volley is made ready. After a turn cancel the board has
// been restored instead, and nothing moves on.
public sealed partial class Game
{
    /// <summary>The 100-ball mode's one volley has been offered.</summary>
    private int _100ballcount;

    /// <summary>The bricks in sight that the balls have not broken yet.</summary>
    private int screenblockcount;

    /// <summary>Counts the first turns, in which the plus-ball is offered for an advertisement.</summary>
    private int start_plusballcount;

    private Routine ProcessReady()
    {
        yield return NextFrame;
        yield return Wait.Seconds(0.05f);
        yield return WaitFor(CreateStage(LayoutId));
        CollectItemsBelowDeadline();
        ChangeLayer();

        if (IsStageMode && HasCrossedDeadline())
        {
            ChangeState(State.GameOver);
            yield break;
        }

        if (IsStageMode ? IsBoardEmpty() && !isthunder : _100ballcount == 1 && !isballreturn)
        {
            ChangeState(State.GameClear);
            yield break;
        }

        _100ballcount = 1;
        save_current_blockstate();
        if (IsStageMode)
            SetUpDropIn();
        yield return WaitFor(PrepareVolley());

        if (turncount > 0 && !isballreturn)
            ChangeBottomEffect();
        screenblockcount = brickContainer.Children.Count(brick => brick.ActiveSelf);
        BeginTurn();
    }

    private Routine ProcessReady_Classic()
    {
        yield return NextFrame;
        yield return Wait.Seconds(0.05f);
        if (!isballreturn)
        {
            yield return WaitFor(GenerateBrick(1));
            UpdateScore(level + 1);
        }

        CollectItemsBelowDeadline();
        ChangeLayer();
        if (HasCrossedDeadline())
        {
            ChangeState(State.GameOver);
            yield break;
        }

        if (!isballreturn)
        {
            if (level > 0)
                ChangeBottomEffect();
            start_plusballcount = level;
            IncreaseLevel(1);
        }

        yield return WaitFor(PrepareVolley());
        save_current_blockstate();
        BeginTurn();
    }

    private bool HasCrossedDeadline() => brickContainer.Children.Count > 0 && GetBlockChildFirst()!.WorldY < lastline_tf.WorldY;

    /// <summary>A Ball item that reaches the deadline gives its ball as if it had been touched.</summary>
    private void CollectItemsBelowDeadline()
    {
        foreach (var item in itemContainer.GetAll<Item>().Where(item => item.Object.WorldY < lastline_tf.WorldY))
        {
            bool isBall = item.itemType == ItemType.Ball;
            if (isBall && item.PlayAni())
            {
                ChangeBasicBallCount(BallCountChange.BallItem);
                ShowBallWon(item)?.FirstBallDown(ballContainer.WorldPosition);
            }

            // In stage mode a Ball item goes by itself, when it has played its collect clip.
            if (IsClassicMode || (IsStageMode && !isBall))
                item.Destroy2();
        }
    }

    private Routine PrepareVolley()
    {
        if (isballreturn)
            RestoreLauncher();
        else
            SettleBallCount();
        CalCulateFireBallCount();
        ChangeBallSize();
        if (changeairplane_tweenalpha.To == 0)
            FadeBallCount(visible: true);
        return CountUpAfter(0.3f);
    }

    private void BeginTurn()
    {
        isresetclick = isthunder = hasFired = false;
        isballplus = m_buyball_count > 0;
        touchgroundcount = arrivedballcount = 0;
        EndSpeedUp();
        btngroup1.SetPressable(true);
        ballresetBtn_scale.Enabled = false;
        ballresetBtn_scale.Object.LocalScale = Vector2.One;
        Check_Finger_ReturnAni(false);
        ChangeState(State.Control);
    }
}
