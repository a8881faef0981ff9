/*
 * Follows single turns through a running game: what a volley earns, how a drag becomes an angle,
 * where the next launch point lies, and what pausing, recalling and speeding up do to balls in
 * flight. Play sets up the drawn stage, its bot or the player's taps give the input, and the game
 * is then stepped until it awaits the next aim. Hooks in AfterFrame catch what is over by the time
 * a turn ends. Such hooks belong to the test's own player and go away with it.
 */
namespace Velkarion.Tests;

public sealed class TurnTests
{
    private const string OutOfTheWay = "900 . . . . . . . .";

    [Fact]
    public void EachBallItemTouchedOrReachingTheDeadlineGivesOneBallForGood()
    {
        // The shots go straight up the middle column, so the two + there are taken in the first
        // turn: 10 + 2 = 12. The + at the far right is never touched and gives its ball on
        // reaching the deadline, in the fourth turn.
        using var play = new Play("""
            900 . . . . . . . .
            .   . . . . . . . .
            .   . . . + . . . .
            .   . . . + . . . +
            """);
        List<int> counts = [];
        for (int turn = 0; turn < 6; turn++)
        {
            play.Turn();
            counts.Add(play.Game.basicBallCount);
        }

        Assert.Equal([12, 12, 12, 13, 13, 13], counts);
        Assert.Equal("X13", play.Player.TextOf("Text_BallCount_R"));
    }

    [Fact]
    public void EveryBrickPassMultipliesOneVolleyAndShowsItsEffect()
    {
        const string brick = ". . . . 1 . . . .\n", gap = ". . . . . . . . .\n";
        string period = brick + gap + gap + gap + gap;
        // Four bricks stand in the middle column, five rows apart, so that each turn has one to
        // break. The 900 at the left is out of the shots' way and keeps the stage from being
        // cleared. TrimEnd drops the last line break, so that the picture does not end in an empty
        // row.
        using var play = new Play((OutOfTheWay + "\n" + gap + gap + gap + gap + period + period + period + brick).TrimEnd(),
            arrange: account => account.m_state_brickpass_possible = true);
        int passFrames = 0;
        // The effect may be gone again when Turn returns, so each frame is looked at.
        play.Player.AfterFrame = () => passFrames += play.Player.Sees("brick_missileplus") ? 1 : 0;

        for (int pass = 0; pass < 4; pass++)
        {
            passFrames = 0;
            play.Turn();
            // The multiplied 49 is good for the next volley only, and m_beforepassballcount holds
            // the lasting 10 meanwhile. Passes in a row do not build on each other: each starts
            // from the 10 again.
            Assert.Equal((49, 10), (play.Game.basicBallCount, play.Game.m_beforepassballcount));
            Assert.True(passFrames > 0);
        }

        play.Turn();
        Assert.Equal(10, play.Game.basicBallCount);
        Assert.Empty(play.Player.Log.Problems);
    }

    /// <summary>
    /// Positive angles lean to the left. On the board the shot goes from the launch point at (0,
    /// -445) towards the finger, so (-445, 0) gives 45 degrees. On the bar the sideways distance
    /// sets the angle, 96 to the right giving -42.5. Both stop at 83 to either side, even with the
    /// finger below the launch point. In the null cases the finger ends outside the area and
    /// nothing is fired.
    /// </summary>
    [Theory]
    [InlineData(0, -550, 0, -550, 0f)]
    [InlineData(0, -550, 96, -550, -42.5f)]
    [InlineData(0, -550, -300, -550, 83f)]
    [InlineData(0, 0, 900, -460, -83f)]
    [InlineData(0, 0, -445, 0, 45f)]
    [InlineData(0, -550, 0, -400, null)]
    [InlineData(0, 0, 0, 450, null)]
    public void DraggingOnTheBoardOrTheBarAimsWithinTheLimitAndLeavingItCancels(
        float x, float y, float toX, float toY, float? angle)
    {
        using var play = new Play(OutOfTheWay);
        play.Player.Drag(Stage.At(x, y), Stage.At(toX, toY));
        play.Player.Step();

        if (angle == null)
            Assert.True(play.Game.AwaitsAim);
        else
            Assert.Equal(angle.Value, Motion.AngleOf(play.Game.FiredBalls[0].Direction), 0.01);
    }

    [Fact]
    public void TheFirstBallDownIsTheNextLaunchPointUnlessTheVolleyIsRecalledFirst()
    {
        using var play = new Play(OutOfTheWay, stage: 3);
        var start = play.Game.before_firepos;
        play.Bot.Fire(-5);
        // Recalled before a ball has come down, so no ball may move the launch point.
        play.Player.Tap("BallReset");
        play.Bot.AwaitVolley();
        play.Bot.AwaitTurn();
        Assert.Equal((1, 60), (play.Game.turncount, play.Game.basicBallCount));
        Assert.True(Vector2.Distance(start, play.Game.before_firepos) < 1e-5f);

        play.Turn(-5);
        // From y = -445 the ball rises to 397 - 18 = 379 and falls back as far, which takes it 2 *
        // 824 * tan 5°, about 144, to the right. The factor 640 turns world units into those of
        // the board.
        Assert.Equal(2 * (397 - 18 + 445) * MathF.Tan(float.DegreesToRadians(5)), play.Game.before_firepos.X * 640, 1.0);
        Assert.Equal(3, ObjectPoolManager_Ball.Instance.Taken.Count());

        // With no volley in flight the call must change nothing: the turn still awaits its aim.
        play.Game.BallReset();
        play.Player.Step(2);
        Assert.True(play.Game.AwaitsAim);
    }

    [Fact]
    public void AVolleyThatFindsThePoolEmptyWaitsForBallsToComeHomeAndFiresItsWholeCount()
    {
        // 132 balls fly as 32 of weight 2 and 68 of weight 1. The pool lends only 20 of them at first, as it does when a
        // cancelled turn's balls are still on their way home.
        using var play = new Play(OutOfTheWay, stage: 711);
        var pool = ObjectPoolManager_Ball.Instance;
        for (int i = 0; i < 90; i++)
            pool.GetObject(GameUnitFactory.BallFolder, "Ball", Vector2.Zero, pos_local: false, parent: null);

        HashSet<Ball> flying = [];
        int launched = 0, weight = 0;
        play.Player.AfterFrame = () =>
        {
            var now = play.Game.FiredBalls.Where(ball => ball.State is BallState.MovingStart or BallState.Moving).ToHashSet();
            // A ball that has come home drops out of the set, so the same object counts anew when
            // it is fired again. Without that, the launches could not add up to 100 from a pool
            // this empty.
            foreach (var ball in now.Except(flying))
                (launched, weight) = (launched + 1, weight + ball.attackPoint);
            flying = now;
        };
        play.Turn(-30);

        Assert.Equal((100, 132), (launched, weight));
        Assert.Empty(play.Player.Log.Problems);
    }

    [Fact]
    public void NothingMovesBehindThePauseMenuAndTheSpeedUpComesBack()
    {
        using var play = new Play(OutOfTheWay + string.Concat(Enumerable.Repeat("\n. . . . . . . . .", 5)), stage: 3);
        // The finger is still down when the app is paused, and lifting it behind the menu must not
        // fire. Back then closes the menu, and the aim must still be open.
        play.Bot.Aim(80);
        play.Player.World.NotifyPaused(true);
        play.Player.Release(Vector2.Zero);
        play.Player.Back();
        play.Player.Step(5);
        Assert.True(play.Game.AwaitsAim);

        play.Bot.Fire(-82);
        play.Player.Tap("BallAccel");
        play.Player.Tap("Button_pause");
        var positions = play.Game.FiredBalls.Select(ball => ball.Object.WorldPosition).ToList();
        play.Player.Wait(2);
        Assert.Equal(positions, play.Game.FiredBalls.Select(ball => ball.Object.WorldPosition));

        play.Player.Tap("Button_Resume");
        // Resuming has to bring back the speed that the pause found, 1.5, and not the plain 1.
        Assert.Equal((1.5f, true), (play.Player.World.Time.Scale, play.Game.isballaccelon));
        play.Bot.AwaitVolley();
        play.Bot.AwaitTurn();
        Assert.Equal((1f, false), (play.Player.World.Time.Scale, play.Player.Sees("acceliconobj/accelicon")));

        play.Bot.Fire(-82);
        play.Player.WaitUntil(() => play.Game.state == Game.State.Waiting);
        // Without a tap the speed-up comes on by itself some three seconds into the Waiting state:
        // not yet at 2.9, but by 3.1.
        play.Player.Wait(2.9f);
        Assert.False(play.Game.isballaccelon);
        play.Player.Wait(0.2f);
        Assert.True(play.Game.isballaccelon);
    }

    [Fact]
    public void APauseAtAnyFrameOfATurnHoldsEverythingAndCostsTheTurnNoTime()
    {
        var (frames, board) = FramesToTheNextAim(pausing: false);
        var (pausedFrames, pausedBoard) = FramesToTheNextAim(pausing: true);
        // Without enough frames to pause in, the two equal results below would prove little.
        Assert.InRange(frames, 30, int.MaxValue);
        Assert.Equal(frames, pausedFrames);
        Assert.Equal(board, pausedBoard);

        // From the volley's first frame, in frames of the game's own time.
        static (int, string[]) FramesToTheNextAim(bool pausing)
        {
            using var play = new Play(OutOfTheWay + "\n. . . 30 . 20 . . .\n. 9 . . b7 . . 40 .", stage: 3);
            play.Bot.Fire(-30);
            int frames = 0;
            // Each round takes one frame of the game's own time whether it pauses or not, which is
            // what makes the two counts comparable.
            for (; !play.Game.AwaitsAim; frames++)
            {
                if (pausing)
                {
                    var (board, state, balls) = (play.Board, play.Game.state, Balls());
                    play.Player.Back();
                    Assert.True(play.Player.Sees("Panel_GamePause"));
                    play.Player.Step(22);
                    Assert.Equal(board, play.Board);
                    Assert.Equal(state, play.Game.state);
                    Assert.Equal(balls, Balls());

                    // Time runs again from the frame that resumes, which so takes the place of this turn's step.
                    play.Player.Tap("Button_Resume");
                    play.Player.WaitUntil(() => !TimeManager.Instance.IsPaused());
                }
                else
                {
                    play.Player.Step();
                }
            }

            return (frames, play.Board);

            // Takes every active ball in the world and not only FiredBalls, so that balls on their
            // way home must hold still too.
            Vector2[] Balls() => [.. play.Player.World.All<Ball>().Where(ball => ball.Object.ActiveInHierarchy)
                .Select(ball => ball.Object.WorldPosition)];
        }
    }

    [Fact]
    public void ATallScreenPlaysTheSameBoard()
    {
        // Ten balls straight up clear the 5 in one volley, provided that the longer screen leaves
        // the launch point and the brick in line.
        using var play = new Play(". . . . 5 . . . .", options: new() { ScreenSize = new(1080, 2340) });
        play.Turn();
        Assert.Equal(Game.State.GameClear, play.Game.state);
    }
}
