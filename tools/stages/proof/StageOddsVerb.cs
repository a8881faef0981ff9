using System.Globalization;

namespace Velkarion.Tools;

/// <summary>
/// Measures the climb in difficulty: how a player who aims at random fares in the real game. Every run plays the same games.
/// </summary>
internal static class StageOddsVerb
{
    private static readonly (int From, int To)[] Ranges = [(1, 10), (11, 100), (101, 1000), (1001, Account.max_stage)];

    public static int Run(string[] args)
    {
        int games = 400;
        if (args.Length > 1 || (args is [var text] && !int.TryParse(text, CultureInfo.InvariantCulture, out games)) || games < 1)
            throw new UsageException("Give the number of games for each range of stages, or nothing.");

        foreach (var (from, to) in Ranges)
        {
            var played = Enumerable.Range(1, games).AsParallel()
                .Select(seed => Playthrough.OfStage(new Dice(seed).Roll(from, to), seed, glances: 1)).ToList();
            var won = played.FindAll(game => game.Cleared);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"stages {from}-{to}: won {won.Count} of {games} ({100f * won.Count / games:F0}%), " +
                $"three stars {won.Count(game => game.Stars == 3)}, " +
                $"{won.DefaultIfEmpty().Average(game => game.Seconds):F0} s a win"));
        }

        return 0;
    }
}
