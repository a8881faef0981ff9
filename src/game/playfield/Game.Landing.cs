namespace Velkarion;

// The end of a volley: the first ball down is the next launch point, and the others slide to it.
public sealed partial class Game
{
    /// <summary>
    /// World units. A ball that lands this near the launch point is put on it; one that slides this near has arrived.
    /// </summary>
    private const float StackingDistance = 0.04f, ArrivalDistance = 0.01f;

    private const float FirstStackZ = 101;

    /// <summary>Seconds.</summary>
    private const float BALL_WANDERING_CHECK_TIMEOUT = 4;

    private Ball? firstFallenBall;

    /// <summary>The weight of the balls that have touched the floor, and of those that are home, with the balls won.</summary>
    private int touchgroundcount, arrivedballcount;

    /// <summary>The place in the stack for the next ball to come home.</summary>
    private float downballcount = FirstStackZ;

    /// <summary>The recall has been pressed in this turn.</summary>
    private bool isresetclick;

    private Vector2 _Velocity;
    private double lastBrickTouchTime;

    /// <summary>The recall button: brings every ball home at once.</summary>
    public void BallReset()
    {
        if (!IsVolleyInPlay || isballreturn)
            return;

        if (!isresetclick)
        {
            isresetclick = true;
            StartRoutine(BallReseting());
        }

        Play(SoundManager.EffectType.sound_ball_collect);
    }

    private void OnBallTouchGround(Ball ball)
    {
        if (firstFallenBall == null)
        {
            float x = ball.Object.LocalX + ballContainer.LocalX;
            MakeLaunchPoint(ball, x);
            CountHome(ball);
            FadeBallCount(visible: true);
            PlaceBallCount(x);
            foreach (var icon in m_thisturn_useeffect4)
                icon.FirstBallDown(ball.Object.WorldPosition);
        }
        else
        {
            var home = firstFallenBall.Object.WorldPosition;
            ball.SetTargetPosition(home);
            if (MathF.Abs(ball.Object.WorldX - home.X) <= StackingDistance)
            {
                ball.Object.WorldPosition = home;
                ball.Rest(ball.m_nextmyZpos = downballcount--);
            }
        }

        touchgroundcount += ball.attackPoint;
        if (touchgroundcount >= m_fireball_typeDic.TotalWeight)
            btngroup2.SetPressable(false);
    }

    private void MakeLaunchPoint(Ball ball, float localX)
    {
        firstFallenBall = ball;
        removedBalls.Add(ball);
        ball.Rest(downballcount);
        ShowBottomEffect(OtherGlow, localX);
    }

    private void CountHome(Ball ball) => ShowBallCount(arrivedballcount += ball.attackPoint);

    private void Slide(Ball ball)
    {
        ball.m_fAccel += Time.Delta * 0.5f;
        var position =
            Motion.MoveTowards(ball.Object.WorldPosition, ball.targetPosition, gameSpeed * Time.Delta + ball.m_fAccel * 0.3f);
        ball.Object.WorldPosition = position;
        if (Vector2.Distance(position, ball.targetPosition) > ArrivalDistance)
            return;

        ball.Rest(ball.m_nextmyZpos);
        ball.State = BallState.Waiting;
        OnBallArrivedAtTargetPosition(ball);
    }

    private void OnBallArrivedAtTargetPosition(Ball ball)
    {
        if (firstFallenBall == null && isresetclick)
        {
            ball.Object.WorldPosition = before_firepos;
            MakeLaunchPoint(ball, ballContainer.LocalX);
            RecallIcons(ballContainer.WorldPosition);
        }

        if (firstFallenBall != null)
        {
            firstFallenBall.ChangeSprite(ball.GetSpriteName());
            ChangeDummyImg(ball._myscale, ball.attackPoint);
            ChangeRefelctImg(ball._myscale, ball.attackPoint);
        }

        if (!isballreturn)
            CountHome(ball);
        if (ball == firstFallenBall)
            return;

        ball.ChangeWaitDelete();
        if (!removedBalls.Contains(ball))
            removedBalls.Add(ball);
    }

    /// <summary>Hurries the icons of the balls won to the new launch point, and puts out the old one's glow.</summary>
    private void RecallIcons(Vector2 launchPoint)
    {
        foreach (var icon in m_thisturn_useeffect4)
            icon.PlayReturn(launchPoint);
        HideBottomEffect(m_fx_wall_hit_closedummy);
    }

    private void ReturnFirstFallenBall()
    {
        if (firstFallenBall != null)
            ReturnBall(firstFallenBall);
        firstFallenBall = null;
    }

    private Routine ProcessWaiting()
    {
        StartRoutine(HelpWanderingBall());
        var following = StartRoutine(MoveToFirstFallenBall());
        while (firedBalls.Count > (firstFallenBall == null ? 0 : 1) || following.IsRunning)
            yield return NextFrame;
        if (isballreturn)
            yield break;

        btngroup2.SetPressable(false);
        ShowDummyBall();
        ReturnFirstFallenBall();
        ballContainer.WorldPosition = character.Object.WorldPosition;
        RemoveTouchedItems();
        ResetTurnScore();
        EndSpeedUp();
        ChangeBtnPlay2(isballplus_changepanel: false);
        ChangeState(State.Ready);
    }

    /// <summary>Keeps time for balls that hit nothing. It leaves them be: bringing them home is the recall button's job.</summary>
    private Routine HelpWanderingBall()
    {
        lastBrickTouchTime = Time.Now;
        while (firedBalls.Count > 0)
        {
            if (Time.Now - lastBrickTouchTime > BALL_WANDERING_CHECK_TIMEOUT / gameSpeed)
                lastBrickTouchTime = Time.Now;
            yield return NextFrame;
        }
    }

    private void OnBallTouchBrick() => lastBrickTouchTime = Time.Now;

    /// <summary>The launcher follows the first ball down.</summary>
    private Routine MoveToFirstFallenBall()
    {
        while (firstFallenBall == null && firedBalls.Count > 0 && !isballreturn)
            yield return NextFrame;
        if (firstFallenBall?.Object is not { } ball)
            yield break;

        var target = ball.WorldPosition with { X = Math.Clamp(ball.WorldX, -checkvalue_1f, checkvalue_1f) };
        do
        {
            yield return NextFrame;
            if (isballreturn)
                yield break;
            ball.WorldPosition = Motion.Smooth(ball.WorldPosition, target, ref _Velocity, 10 * Time.Delta, Time.Delta);
        }
        while (Vector2.Distance(ball.WorldPosition, target) > 0.001f);

        ball.WorldPosition = target;
        character.Move(character.Object.WorldPosition with { X = target.X });
        if (blockcount > 0 || IsClassicMode)
            PlaceBallCount(character.Object.LocalX);
    }

    /// <summary>Sends the balls home. The waiting routine then closes the turn as usual.</summary>
    private Routine BallReseting()
    {
        // Meanwhile the volley sees the recall, and fires no more.
        yield return NextFrame;
        btngroup2.SetPressable(false);
        noclickobj.SetActive(true);

        var home = firstFallenBall?.Object.WorldPosition ?? before_firepos;
        foreach (var ball in firedBalls)
        {
            if (ball != firstFallenBall && ball.State != BallState.WaitDelete)
                ball.SetTargetPosition(home);
        }

        if (firstFallenBall != null)
            RecallIcons(home);
        waitingBall.Hide();

        yield return Wait.Seconds(0.5f);
        EndSpeedUp();
        noclickobj.SetActive(false);
        ChangeBtnPlay2(isballplus_changepanel: false);
    }
}
