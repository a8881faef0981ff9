using System.Diagnostics;
using System.Globalization;
using Velkarion.Desktop;

namespace Velkarion.Tools;

/// <summary>Times the real game. The heavy frame is a hundred balls at double speed on a full board, with all their effects.</summary>
internal static class BenchVerb
{
    /// <summary>Nine full rows behind a row of items; a shot up the open left column rattles about above them.</summary>
    private const string FullBoard = """
        .   .   .   .   .   .   .   .   d999
        .   a90 70  H300 60 80  S400 b50 70
        .   60  -   120 90  *   110 40  90
        .   110 50  c70 140 60  d80 130 60
        .   40  130 90  |   120 50  70  110
        .   90  V300 60 110 a40 100 +   80
        """;

    private const int Volleys = 12, WarmUpVolleys = 3, Balls = 100;

    public static int Run(string[] args)
    {
        if (args.Length > 0)
            throw new UsageException("bench takes no arguments.");

        var drawn = MeasureVolleys(draw: true);
        Console.WriteLine($"n {drawn.Milliseconds.Count} median {drawn.Milliseconds.Order().ElementAt(drawn.Milliseconds.Count/2).ToString(CultureInfo.InvariantCulture)}");
        Print("step_ns", MeasureFlightStep());
        Print("logic_p99_ms", Percentile99(MeasureVolleys(draw: false).Milliseconds));
        Print("frame_p99_ms", Percentile99(drawn.Milliseconds));
        Print("alloc_bytes_per_frame", drawn.BytesPerFrame);
        Print("late_ratio", MeasureLateRatio());
        return 0;
    }

    private static void Print(string name, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}"));

    private static double Percentile99(List<double> samples) => samples.Order().ElementAt((int)(samples.Count * 0.99));

    private static Player StartHeavyGame()
    {
        var player = new Player(new() { Files = new DrawnStage(FullBoard), Text = new Typesetter() });
        player.EnterGame(Account.HundredBallMode);
        return player;
    }

    /// <summary>Fires the game's one volley at double speed, calls for a frame while it lasts, and starts the game again.</summary>
    private static void PlayVolley(Player player, int number, Action<Game> frame)
    {
        var bot = new Bot(player, seed: 0);
        bot.AwaitTurn();
        bot.Fire(Motion.AngleOf(new Vector2(-333, -100 + 4 * number) * UiRoot.UnitScale - bot.Game.before_firepos));
        bot.Game.BallAccelBoost();
        for (int frames = 0; bot.Game.IsVolleyInPlay && frames < 1500; frames++)
            frame(bot.Game);

        player.Audio.Played.Clear();
        player.World.LoadScene(SceneNames.Game);
        player.WaitForNextScene();
    }

    /// <summary>The times of the frames in which at least half the balls fly, and the bytes allocated over all frames.</summary>
    private static (List<double> Milliseconds, double BytesPerFrame) MeasureVolleys(bool draw)
    {
        using var player = StartHeavyGame();
        using var snapshot = draw ? new Snapshot(player.Log, 540, 960) : null;
        List<double> times = [];
        long bytes = 0, frames = 0;
        for (int volley = -WarmUpVolleys; volley < Volleys; volley++)
        {
            PlayVolley(player, volley, game =>
            {
                long allocated = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
                player.Step();
                snapshot?.Draw(player.World);
                var elapsed = Stopwatch.GetElapsedTime(start);
                if (volley < 0)
                    return;

                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                frames++;
                if (game.FiredBalls.Count(ball => ball.IsFlying) >= Balls / 2)
                    times.Add(elapsed.TotalMilliseconds);
            });
        }

        return (times, (double)bytes / frames);
    }

    /// <summary>Gives every flying ball one more step a frame, and times those alone, with the hits and breaks they cause.</summary>
    private static double MeasureFlightStep()
    {
        using var player = StartHeavyGame();
        double nanoseconds = 0, steps = 0;
        for (int volley = 0; volley < Volleys; volley++)
        {
            PlayVolley(player, volley, game =>
            {
                var flying = game.FiredBalls.Where(ball => ball.IsFlying).ToList();
                long start = Stopwatch.GetTimestamp();
                foreach (var ball in flying)
                    game.BallsMoving(ball);
                nanoseconds += Stopwatch.GetElapsedTime(start).TotalNanoseconds;
                steps += flying.Count;
                player.Step();
            });
        }

        return nanoseconds / steps;
    }

    /// <summary>
    /// Plays one classic game for a thousand levels and compares frames with the same number of balls in flight. It is kept going by
    /// breaking the bricks that come near the deadline, and hurried on by recalls between the levels that are timed.
    /// </summary>
    private static double MeasureLateRatio()
    {
        const int early = 100, late = 1000, span = 40;
        using var player = new Player();
        player.EnterGame(Account.ClassicMode);
        var bot = new Bot(player, seed: 1);
        var random = new Random(1);
        Dictionary<bool, List<(int Balls, double Time)>> samples = new() { [false] = [], [true] = [] };
        while (bot.AwaitTurn() && bot.Game.level < late + span)
        {
            var game = bot.Game;
            foreach (var brick in game.Bricks.Where(brick => brick.Object.WorldY < -0.25f).ToList())
                brick.Damage(int.MaxValue, _percent: false, balltype: 0);
            bot.Fire(random.Between(-75, 75));
            for (int frame = 0; game.level is (>= early and < early + span) or >= late && game.IsVolleyInPlay && frame < 600; frame++)
            {
                long start = Stopwatch.GetTimestamp();
                player.Step();
                var elapsed = Stopwatch.GetElapsedTime(start);
                samples[game.level >= late].Add((game.FiredBalls.Count(ball => ball.IsFlying), elapsed.TotalMilliseconds));
            }

            game.BallReset();
            bot.AwaitVolley();
        }

        if (bot.IsOver)
            throw new StuckException($"The classic game ended at level {bot.Game.level}.");
        return Cost(samples[true]) / Cost(samples[false]);

        static double Cost(List<(int Balls, double Time)> frames)
        {
            var times = frames.Where(frame => frame.Balls is >= 20 and <= 60).Select(frame => frame.Time).Order().ToList();
            return times[times.Count / 2];
        }
    }
}
