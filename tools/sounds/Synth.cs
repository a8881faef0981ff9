namespace Velkarion.Tools;

/// <summary>Envelopes, oscillators and noise. Times are in seconds and frequencies in hertz.</summary>
internal static class Synth
{
    /// <summary>Partials above this are left out: they would only hiss or alias.</summary>
    public const double HighestPartial = 14000;

    /// <summary>Goes smoothly from 0 to 1 over <paramref name="span"/> and stays there.</summary>
    public static double Rise(double time, double span) => time >= span ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * time / span);

    public static double Decay(double time, double timeConstant) => Math.Exp(-time / timeConstant);

    public static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    /// <summary>The cycles done by a pitch that starts a fraction <paramref name="bend"/> off and settles.</summary>
    public static double Bent(double hertz, double time, double bend, double settle) =>
        hertz * (time + bend * settle * (1 - Decay(time, settle)));

    public static Signal Shaped(this Signal signal, Signal envelope) => time => signal(time) * envelope(time);

    public static Signal Struck(this Signal signal, double timeConstant) => signal.Shaped(time => Decay(time, timeConstant));

    public static Signal Swelling(this Signal signal, double span) => signal.Shaped(time => Rise(time, span));

    /// <summary>A frequency that moves evenly in pitch and then stays.</summary>
    public static Signal Glide(double from, double to, double span) =>
        time => from * Math.Pow(to / from, Math.Min(1, time / span));

    /// <summary>A tone of changing frequency; <paramref name="buzz"/> adds overtones.</summary>
    public static Signal Tone(Signal hertz, double buzz = 0)
    {
        double cycles = 0;
        return time =>
        {
            cycles += hertz(time) / Tape.SampleRate;
            return Sine(cycles + buzz / Math.Tau * Sine(cycles));
        };
    }

    /// <summary>Noise in a band around a moving centre, the same on every run. A higher resonance narrows the band.</summary>
    public static Signal Noise(Signal centre, double resonance = 1)
    {
        uint state = 0x9E3779B9;
        double bandMemory = 0, lowMemory = 0;
        return time =>
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            double white = (int)state / (double)int.MaxValue, g = Math.Tan(Math.PI * centre(time) / Tape.SampleRate);
            double band = (bandMemory + g * (white - lowMemory)) / (1 + g * (g + 1 / resonance));
            bandMemory = 2 * band - bandMemory;
            lowMemory += 2 * g * band;
            // A low or narrow band holds less of the noise; this keeps all about equally strong.
            return band / Math.Sqrt(g * resonance) * 0.6;
        };
    }
}
