/*
 * Plays stages in the real game with the aiming bot, seed after seed, until each has three stars
 * or the attempts run out, and turns the outcome into an exit code. Run reads the range, tries the
 * 100-ball layouts one by one when no range is given, then spreads the stages over the processors.
 * MostStars and EarnsAStar hand Best a way to play one seed; its faults come back through a
 * callback into a counter that the parallel stages share.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Velkarion.Tools;

/// <summary>Shows that the stages can be won, and their stars earned, by playing them.</summary>
internal static class VerifyStagesVerb
{
    /// <summary>
    /// Seeds count up from 1, so the number of attempts is also the last seed tried.
    /// </summary>
    private const int Glances = 40, MostAttempts = 20;

    public static IEnumerable<string> HundredBallIds => Composer.HundredBallLayouts().Select(draft => draft.Id);

    public static int Run(string[] args)
    {
        var (from, to) = args switch
        {
            [] => (1, Account.max_stage),
            [var first, var last] => (StageNumber(first), StageNumber(last)),
            _ => throw new UsageException("Give both ends of the range, or neither."),
        };
        if (from > to)
            throw new UsageException("The range ends before it begins.");

        int cleared = 0, threeStars = 0, faults = 0;
        // Called from several threads at once, hence the interlocked count. A seed that goes wrong
        // counts too, so a stage that a later seed clears still makes the exit code 1.
        void Report(string layout, string fault)
        {
            Console.Error.WriteLine($"{layout}: {fault}");
            Interlocked.Increment(ref faults);
        }

        foreach (string id in args.Length == 0 ? HundredBallIds : [])
        {
            if (!EarnsAStar(id, fault => Report(id, fault)))
                Report(id, "no shot earned a star");
        }

        // Both ends are played: 5 to 7 gives three stages. Without buffering a thread takes one
        // stage at a time, so none holds a queue of slow ones while others idle.
        var stages = Partitioner.Create(Enumerable.Range(from, to - from + 1), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(stages, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, stage =>
        {
            int stars = MostStars(stage, fault => Report($"stage {stage}", fault));
            if (stars == 0)
                Report($"stage {stage}", $"not cleared in {MostAttempts} attempts");
            else
                Interlocked.Increment(ref cleared);

            if (stars == 3)
                Interlocked.Increment(ref threeStars);
            else if (stars > 0)
                Console.WriteLine($"stage {stage}: only {stars} of three stars");
        });
        Console.WriteLine($"cleared {cleared} of {to - from + 1}, three stars {threeStars}");
        // A stage cleared with one or two stars is printed but is no fault.
        return faults == 0 ? 0 : 1;
    }

    /// <summary>0 when no attempt clears the stage.</summary>
    public static int MostStars(int stage, Action<string> onFault) =>
        Best(seed => Playthrough.OfStage(stage, seed, Glances).Stars, 3, onFault);

    public static bool EarnsAStar(string id, Action<string> onFault) =>
        Best(seed => RoundRules.HundredBallStars(Playthrough.OfHundredBalls(id, seed, Glances).Score), 1, onFault) > 0;

    /// <summary>
    /// Tries one seed after another until the result is good enough. A game that goes wrong is reported, and does not count.
    /// </summary>
    private static int Best(Func<int, int> attempt, int enough, Action<string> onFault)
    {
        int best = 0;
        // Attempts that earn 1, 0 and 3 stars end the search after seed 3, when 3 are enough.
        for (int seed = 1; seed <= MostAttempts && best < enough; seed++)
        {
            try
            {
                best = Math.Max(best, attempt(seed));
            }
            catch (Exception error)
            {
                // A stuck game explains itself in its message; anything else is reported whole,
                // with its stack trace. The best result so far stands.
                onFault($"with seed {seed}, {(error is StuckException ? error.Message : error)}");
            }
        }

        return best;
    }

    private static int StageNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int stage) && stage is >= 1 and <= Account.max_stage
            ? stage
            : throw new UsageException($"\"{text}\" is not a stage from 1 to {Account.max_stage}.");
}
