using static Velkarion.Tools.Synth;

namespace Velkarion.Tools;

/// <summary>Plays one note that has all but died away after <paramref name="ring"/> seconds.</summary>
internal delegate Signal Instrument(double hertz, double ring);

internal static class Instruments
{
    /// <summary>One way a body vibrates: its frequency and lifetime relative to the note's, and its strength.</summary>
    private readonly record struct Mode(double Ratio, double Gain, double Life);

    // A stiff string's partials run a little sharp, and the hammer, an eighth of the way along, weakens every eighth.
    private static readonly Mode[] StringModes =
    [
        .. Enumerable.Range(1, 14).Select(n => new Mode(
            n * Math.Sqrt(1 + 0.0004 * (n * n - 1)), 2.6 * Sine(n / 16.4) / Math.Pow(n, 1.6), 1 / (0.82 + 0.18 * n))),
    ];

    private static readonly Mode[] SkinModes =
        [new(1, 1, 0.8), new(1.59, 0.35, 0.3), new(2.14, 0.25, 0.22), new(2.65, 0.15, 0.15)];

    private static readonly Mode[] BellModes =
    [
        new(1, 1, 1.1), new(2.005, 0.3, 1.2), new(2.76, 0.45, 0.9), new(2.772, 0.15, 1), new(4.07, 0.16, 0.7), new(5.4, 0.2, 0.5),
        new(8.93, 0.08, 0.25),
    ];

    private static readonly Mode[] BarModes = [new(1, 1, 0.75), new(3, 0.55, 0.25), new(6.2, 0.25, 0.1), new(9.9, 0.1, 0.06)];

    private static readonly Mode[] ChimeModes = [new(1, 1, 1), new(2, 0.14, 0.6), new(4, 0.09, 0.2)];

    private static readonly double[] ReedHarmonics = [1, 0.03, 0.62, 0.05, 0.36, 0.04, 0.16, 0.02, 0.07, 0.01, 0.03];

    private static readonly double[] BrassHarmonics = [0.7, 0.9, 1, 0.85, 0.7, 0.55, 0.4, 0.3, 0.2, 0.14, 0.09, 0.06, 0.04, 0.02];

    public static Signal Piano(double hertz, double ring) => Knocked(Ringing(StringModes, hertz, ring), 900, 0.25);

    /// <summary>A piano played through felt: the high partials hardly sound.</summary>
    public static Signal FeltPiano(double hertz, double ring) =>
        Ringing([.. StringModes.Take(6).Select(mode => mode with { Gain = mode.Gain / mode.Ratio })], hertz, ring)
            .Swelling(0.008);

    /// <summary>A tom: the stick stretches the skin, so the pitch drops onto the note.</summary>
    public static Signal Drum(double hertz, double ring) => Knocked(Ringing(SkinModes, hertz, ring, bend: 0.6), 1800, 0.6);

    public static Signal Bell(double hertz, double ring) => Ringing(BellModes, hertz, ring);

    public static Signal Xylophone(double hertz, double ring) => Knocked(Ringing(BarModes, hertz, ring), 2400, 0.35);

    /// <summary>A pure, glassy note for sparkles and the music's tune.</summary>
    public static Signal Chime(double hertz, double ring) => Ringing(ChimeModes, hertz, ring).Swelling(0.003);

    /// <summary>A pipe closed at one end: odd harmonics, and a little breath.</summary>
    public static Signal Clarinet(double hertz, double ring)
    {
        var breath = Noise(_ => 2200, 2);
        return time => Blown(time, ring, 0.018)
            * (Harmonics(ReedHarmonics, hertz, hertz * time, 0.75 + 0.25 * Rise(time, 0.03)) + 0.03 * breath(time));
    }

    /// <summary>The lips scoop up to the note, which is the brighter the harder it is blown.</summary>
    public static Signal Trumpet(double hertz, double ring) => time =>
    {
        double force = Blown(time, ring, 0.014);
        return 0.5 * force * Harmonics(BrassHarmonics, hertz, Bent(hertz, time, -0.05, 0.012), 0.6 + 0.4 * force);
    };

    /// <summary>Three slightly detuned voices that swell in slowly.</summary>
    public static Signal Strings(double hertz, double ring) => time =>
    {
        double sum = 0;
        for (int n = 1; n <= 4; n++)
        {
            double cycles = n * hertz * time;
            sum += (Sine(cycles) + 0.4 * Sine(cycles * 1.0023 + 0.3) + 0.4 * Sine(cycles * 0.9981 + 0.6)) / (n * n);
        }

        return 0.5 * sum * Rise(time, ring / 3);
    };

    private static double Blown(double time, double ring, double attack) =>
        Rise(time, attack) * Math.Exp(-Math.Pow(time / (0.36 * ring), 2));

    private static double Harmonics(double[] gains, double hertz, double cycles, double brightness)
    {
        double sum = 0, weight = 1;
        // Staggered phases keep the wave from peaking sharply, so it can be louder without clipping.
        for (int n = 1; n <= gains.Length && n * hertz < HighestPartial; n++, weight *= brightness)
            sum += gains[n - 1] * weight * Sine(n * cycles + 0.07 * n * n);
        return sum;
    }

    private static Signal Ringing(Mode[] modes, double hertz, double ring, double bend = 0) => time =>
    {
        double sum = 0, cycles = Bent(hertz, time, bend, 0.012);
        foreach (var mode in modes)
            if (mode.Ratio * hertz < HighestPartial)
                sum += mode.Gain * Sine(mode.Ratio * cycles) * Decay(time, mode.Life * ring / 4.5);
        return sum;
    };

    private static Signal Knocked(Signal body, double knockHertz, double knockGain)
    {
        var knock = Noise(_ => knockHertz).Struck(0.005);
        return time => body(time) + knockGain * knock(time);
    }
}
