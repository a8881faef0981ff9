namespace Velkarion.Tools;

/// <summary>How long and how hard each stage is meant to be: a slow climb, with a wave every ten stages.</summary>
internal static class Pacing
{
    /// <summary>Up to here, a player who aims at random should hardly ever lose.</summary>
    public const int GentleStages = 10;

    /// <summary>By the last digit of the stage. The fifth and the tenth are the peaks, and a breather follows each.</summary>
    private static readonly int[] Wave = [4, -4, -2, 0, 1, 3, -3, -1, 1, 2];

    private static readonly (int Stage, int Rows, int Pressure)[] Climb =
    [
        (1, 6, 35), (20, 12, 40), (100, 16, 52), (300, 19, 60), (1000, 23, 70), (Account.max_stage, 27, 84),
    ];

    public static int Rows(int stage) => Along(stage, point => point.Rows) * (100 + 6 * Wave[stage % 10]) / 100;

    /// <summary>The hit points, in percent of those at which a casual player wins every other game.</summary>
    public static int Pressure(int stage) => Along(stage, point => point.Pressure) * (100 + 4 * Wave[stage % 10]) / 100;

    private static int Along(int stage, Func<(int Stage, int Rows, int Pressure), int> value)
    {
        int next = Array.FindIndex(Climb, 1, point => point.Stage >= stage);
        var (from, to) = (Climb[next - 1], Climb[next]);
        return value(from) + (value(to) - value(from)) * (stage - from.Stage) / (to.Stage - from.Stage);
    }
}
