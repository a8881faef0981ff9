using System.Diagnostics;
using System.Globalization;
using Velkarion.Desktop;

namespace Velkarion.Tools;

/// <summary>
/// Times the real game. The heavy frame is a hundred balls at double speed on a full board, with all their effects.
/// </summary>
internal static class BenchVerb
{
    /// <summary>Six rows of every kind of brick and item; some hold, and some break and blast while the volley lasts.</summary>
    private const string FullBoard = """
        900 a90 700 90   H300 60  800  b50 d999
        80  700 70  .    600  80  S200 500 70
        500 60  -   120  90   *   110  40  900
        90  110 500 c70  .    60  d80  130 60
        .   400 130 .    |    120 50   .   110
        .   90  V90 600  .    a40 900  +   .
        """;

    private const int Volleys = 12, WarmUpVolleys = 3, Balls = 100, VolleyFrames = 600;

    public static int Run(string[] args)
    {
        if (args.Length > 0)
            throw new UsageException("bench takes no arguments.");

        var drawn = MeasureVolleys(draw: true);
        Print("step_ns", MeasureFlightStep());
        Print("logic_p99_ms", Percentile99(MeasureVolleys(draw: false).Milliseconds));
        Print("frame_p99_ms", Percentile99(drawn.Milliseconds));
        Print("alloc_bytes_per_frame", drawn.BytesPerFrame);
        Print("late_ratio", MeasureLateRatio());
        var (write, heldWrite) = MeasureWrites();
        Print("write_us", write);
        Print("held_write_us", heldWrite);
        return 0;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}"));

    private static double Percentile99(List<double> samples) => samples.Order().ElementAt((int)(samples.Count * 0.99));

    private static Player StartHeavyGame()
    {
        var player = new Player(new() { Files = new DrawnStage(FullBoard), Text = new Typesetter() });
        player.EnterGame(Account.HundredBallMode);
        return player;
    }

    /// <summary>
    /// Fires a volley at double speed, keeps all its balls in the air while it calls for frames, and starts the game again.
    /// </summary>
    private static void PlayVolley(Player player, int number, Action<Game> frame)
    {
        var bot = new Bot(player, seed: 0);
        bot.AwaitTurn();
        bot.Fire(11 * number - 58);
        bot.Game.BallAccelBoost();
        for (int frames = 0; frames < VolleyFrames; frames++)
        {
            foreach (var falling in bot.Game.FiredBalls.Where(ball => ball.Direction.Y < 0 && ball.Object.LocalY < 200))
                falling.Direction *= new Vector2(1, -1);
            frame(bot.Game);
        }

        player.Audio.Played.Clear();
        player.World.LoadScene(SceneNames.Game);
        player.WaitForNextScene();
    }

    /// <summary>The times of the frames in which all the balls fly, and the bytes allocated over all frames.</summary>
    private static (List<double> Milliseconds, double BytesPerFrame) MeasureVolleys(bool draw)
    {
        using var player = StartHeavyGame();
        using var snapshot = draw ? new Snapshot(player.Log, 540, 960) : null;
        List<double> times = [];
        long bytes = 0, frames = 0;
        for (int volley = -WarmUpVolleys; volley < Volleys; volley++)
        {
            PlayVolley(player, Math.Abs(volley), game =>
            {
                long allocated = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
                player.Step();
                snapshot?.Draw(player.World);
                var elapsed = Stopwatch.GetElapsedTime(start);
                if (volley < 0)
                    return;

                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                frames++;
                if (game.FiredBalls.Count(ball => ball.IsFlying) == Balls)
                    times.Add(elapsed.TotalMilliseconds);
            });
        }

        return (times, (double)bytes / frames);
    }

    /// <summary>
    /// Gives every flying ball one more step a frame, and times those alone, with the hits and breaks they cause.
    /// </summary>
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
    /// Plays two classic games, to levels 100 and 1000, then times them a volley of each in turn, so that a change in the
    /// machine's speed weighs on both alike. Frames with the same number of balls in flight are compared.
    /// </summary>
    private static double MeasureLateRatio()
    {
        const int volleys = 40;
        using ClassicRun early = new(100), late = new(1000);
        List<(int Balls, double Time)> earlyFrames = [], lateFrames = [];
        for (int volley = 0; volley < volleys; volley++)
        {
            early.PlayVolley(earlyFrames);
            late.PlayVolley(lateFrames);
        }

        return Cost(lateFrames) / Cost(earlyFrames);

        static double Cost(List<(int Balls, double Time)> frames)
        {
            var times = frames.Where(frame => frame.Balls is >= 20 and <= 60).Select(frame => frame.Time).Order().ToList();
            return times[times.Count / 2];
        }
    }

    /// <summary>
    /// Writes preferences of the size that a record of every stage makes, in turn through a bare disk and through a held data
    /// folder's, which first asks whether the folder at the path is still the one held. Microseconds a write, unflushed.
    /// </summary>
    private static (double Bare, double Held) MeasureWrites()
    {
        const int writes = 4000;
        var folder = Directory.CreateTempSubdirectory("velkarion-bench-");
        try
        {
            using var data = new DataFolder(Path.Combine(folder.FullName, "data"), new RecordingLog());
            var bare = new Disk();
            var bytes = new byte[33_000];
            string path = data.PathOf("preferences.json.tmp");
            double bareTime = 0, heldTime = 0;
            for (int write = -writes / 10; write < writes; write++)
            {
                long start = Stopwatch.GetTimestamp();
                bare.Write(path, bytes);
                long middle = Stopwatch.GetTimestamp();
                data.Disk.Write(path, bytes);
                long end = Stopwatch.GetTimestamp();
                if (write < 0)
                    continue;
                bareTime += Stopwatch.GetElapsedTime(start, middle).TotalMicroseconds;
                heldTime += Stopwatch.GetElapsedTime(middle, end).TotalMicroseconds;
            }

            return (bareTime / writes, heldTime / writes);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A classic game, kept going by breaking the bricks that come near the deadline and hurried on by a recall after each
    /// volley.
    /// </summary>
    private sealed class ClassicRun : IDisposable
    {
        private readonly Player player = new();
        private readonly Bot bot;
        private readonly Random random = new(1);

        public ClassicRun(int level)
        {
            player.EnterGame(Account.ClassicMode);
            bot = new(player, seed: 1);
            while (bot.Game.level < level)
                PlayVolley(timed: null);
        }

        /// <param name="timed">Gets the number of balls in flight and the time of each frame, when given.</param>
        public void PlayVolley(List<(int Balls, double Time)>? timed)
        {
            player.World.Enter();
            if (!bot.AwaitTurn())
                throw new StuckException($"The classic game ended at level {bot.Game.level}.");

            var game = bot.Game;
            foreach (var brick in game.Bricks.Where(brick => brick.Object.WorldY < -0.25f).ToList())
                brick.Damage(int.MaxValue, _percent: false, balltype: 0);
            bot.Fire(random.Between(-75, 75));
            for (int frame = 0; timed != null && game.IsVolleyInPlay && frame < 600; frame++)
            {
                long start = Stopwatch.GetTimestamp();
                player.Step();
                var elapsed = Stopwatch.GetElapsedTime(start);
                timed.Add((game.FiredBalls.Count(ball => ball.IsFlying), elapsed.TotalMilliseconds));
            }

            game.BallReset();
            bot.AwaitVolley();
        }

        public void Dispose() => player.Dispose();
    }
}
