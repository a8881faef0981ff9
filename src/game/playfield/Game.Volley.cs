namespace Velkarion;

public enum GameFireType
{
    None,

    /// <summary>The aim has been released.</summary>
    Ready,
    Fire,

    /// <summary>No more balls will leave.</summary>
    End,
}

// Firing: the balls leave one after another, each when the one before has flown the spacing.
public sealed partial class Game
{
    /// <summary>Seconds that a ball stays on the launch point before it returns to its pool.</summary>
    private const float HomeTime = 0.2f;

    /// <summary>The balls of the volley that are out of the pool, in launch order.</summary>
    private readonly List<Ball> firedBalls = [];

    /// <summary>Those of them that are home.</summary>
    private readonly List<Ball> removedBalls = [];

    /// <summary>The balls still to be fired.</summary>
    private VolleySplit m_fireball_typeDic;

    /// <summary>The newest ball has flown its spacing.</summary>
    private bool firestartball_1;


    /// <summary>This turn has had its volley.</summary>
    private bool hasFired;

    /// <summary>For each group of this volley's balls, the running number last given out.</summary>
    private readonly Dictionary<int, int> groupcount = [];

    private enum FireAttempt
    {
        Fired,
        NoneLeft,

        /// <summary>A ball is due, but the pool has none free.</summary>
        PoolEmpty,
    }

    public GameFireType _GameFireState { get; private set; }
    public IReadOnlyList<Ball> FiredBalls => firedBalls;

    private void CalCulateFireBallCount() => m_fireball_typeDic = new(basicBallCount);

    private void StepVolley()
    {
        switch (_GameFireState)
        {
            case GameFireType.Ready:
                ProcessFire_1();
                _GameFireState = TryFireBall() switch
                {
                    FireAttempt.Fired when m_fireball_typeDic.BallsLeft > 0 => GameFireType.Fire,
                    FireAttempt.Fired or FireAttempt.NoneLeft => GameFireType.End,
                    _ => GameFireType.Fire,
                };
                break;
            case GameFireType.Fire when isresetclick || isballreturn || (firestartball_1 && TryFireBall() == FireAttempt.NoneLeft):
                _GameFireState = GameFireType.End;
                break;
            case GameFireType.End:
                ProcessFire_3();
                break;
        }
    }

    private void ProcessFire_1()
    {
        hasFired = true;
        dummyBall.Hide();
        ClearBallGroup();
        ProcessFire2();
        FadeBallCount(visible: false);
        HideWarning();
        CalCulateFireBallCount();
        ChangeWaitingBall_All();
        isballaccelon = isaccelboost;
        downballcount = FirstStackZ;
        BallHitEMgr.Clear();
        ReturnFirstFallenBall();
    }

    /// <summary>
    /// Launches the next ball. When every ball of the pool is out, the attempt is made again each frame until one has come
    /// home, so that the volley fires its whole count.
    /// </summary>
    private FireAttempt TryFireBall()
    {
        firestartball_1 = true;
        if (m_fireball_typeDic.BallsLeft > 0 && !Factory.CanCreateBall2())
            return FireAttempt.PoolEmpty;

        firestartball_1 = false;
        if (NewProcessFireBall_1_1() is not { } ball)
            return FireAttempt.NoneLeft;

        NewProcessFire_2_2(ball);
        return FireAttempt.Fired;
    }

    /// <summary>Launches a ball, and shows the next in its place.</summary>
    private void NewProcessFire_2_2(Ball fireready_ball_1)
    {
        fireready_ball_1.SetNewSpeed(BALL_SPEED);
        ChangeWaitingBall();
    }

    private void ClearBallGroup() => groupcount.Clear();

    /// <summary>The next running number in a group, from 0.</summary>
    private int SetBallGroup(int _group) => groupcount[_group] = groupcount.GetValueOrDefault(_group, -1) + 1;

    /// <summary>Makes the next ball, unseen on the launch point and facing the aim; null when none is left.</summary>
    private Ball? NewProcessFireBall_1_1()
    {
        if (m_fireball_typeDic.BallsLeft == 0
            || Factory.CreateBall2(ballContainer.WorldPosition, weapon.WorldRotation, ballContainer) is not { } ball)
            return null;

        ball.Initialize(BallType.Normal, speed: 0, _createnum: 0, m_defaultballsize, m_fireball_typeDic.GetNextFireBallType(),
            _isstartball: true);
        ball.group_num = SetBallGroup(ball.group);
        firedBalls.Add(ball);
        return ball;
    }

    private void ProcessFire_3()
    {
        if (!isaccelboost)
        {
            EndSpeedUp();
            isaccel = true;
        }

        _GameFireState = GameFireType.None;
        ChangeState(State.Waiting);
    }

    private void StepBalls()
    {
        for (int i = removedBalls.Count - 1; i >= 0; i--)
        {
            if (removedBalls[i] is { State: BallState.WaitDelete } home && (home.WaitDeleteTime += Time.Delta) > HomeTime)
                ReturnBall(home);
        }

        foreach (var ball in firedBalls)
        {
            BallsMoving(ball);
            if (isballaccelon)
                BallsMoving(ball);
        }
    }

    private void ReturnBall(Ball ball)
    {
        ball.Destroy2();
        firedBalls.Remove(ball);
        removedBalls.Remove(ball);
    }
}
