namespace Velkarion.Tools;

/// <summary>A sound as a function of the seconds since it began. It may keep state: ask once per sample, in order.</summary>
internal delegate double Signal(double time);

/// <summary>One channel of sound being put together. Full scale is 1; times are in seconds.</summary>
internal sealed class Tape(double seconds)
{
    public const int SampleRate = 44100;

    public double[] Samples { get; } = new double[ToSamples(seconds)];

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Mixes a signal in, with its ends rounded off so that neither clicks.</summary>
    public Tape Add(double start, double length, Signal signal, double gain = 1)
    {
        int first = ToSamples(start), count = Math.Min(ToSamples(length), Samples.Length - first);
        for (int i = 0; i < count; i++)
            Samples[first + i] += gain * Taper(i, count) * signal((double)i / SampleRate);
        return this;
    }

    /// <summary>Plays space-separated notes one after another, each ringing on under the next.</summary>
    public Tape Arpeggio(double start, double step, string notes, Instrument instrument, double ring, double gain = 1)
    {
        foreach (var (i, note) in notes.Split(' ').Index())
            Add(start + i * step, ring, instrument(Pitch.Of(note), ring), gain);
        return this;
    }

    public Tape Chord(double start, string notes, Instrument instrument, double ring, double gain = 1) =>
        Arpeggio(start, 0, notes, instrument, ring, gain);

    /// <summary>Adds a hall echo that falls 60 dB in <paramref name="decay"/>; each seat hears a different one.</summary>
    public Tape Reverb(double decay, double amount, int seat = 0)
    {
        int[] echoes = [1061, 1229, 1399, 1543, 1697, 1873, 2039, 2213], diffusers = [613, 431, 307, 179];
        var wet = new double[Samples.Length];
        foreach (int echo in echoes)
        {
            var line = new double[echo + 37 * seat];
            double feedback = Math.Pow(0.001, line.Length / (decay * SampleRate)), dulled = 0;
            for (int i = 0; i < wet.Length; i++)
            {
                ref double cell = ref line[i % line.Length];
                dulled += 0.55 * (cell - dulled);
                wet[i] += dulled / echoes.Length;
                cell = Samples[i] + feedback * dulled;
            }
        }

        foreach (int delay in diffusers)
        {
            var line = new double[delay];
            for (int i = 0; i < wet.Length; i++)
            {
                double delayed = line[i % delay];
                line[i % delay] = wet[i] + 0.6 * delayed;
                wet[i] = delayed - 0.6 * line[i % delay];
            }
        }

        for (int i = 0; i < wet.Length; i++)
            Samples[i] += amount * wet[i];
        return this;
    }

    /// <summary>Brings both ends to silence and the highest sample to <paramref name="peak"/>.</summary>
    public Tape Finish(double peak)
    {
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] *= Taper(i, Samples.Length);
        return Amplify(peak / Samples.Max(Math.Abs));
    }

    /// <summary>Sets the root mean square of the first <paramref name="span"/> seconds.</summary>
    public Tape Level(double rms, double span) =>
        Amplify(rms / Math.Sqrt(Samples.Take(ToSamples(span)).Average(sample => sample * sample)));

    /// <summary>Turns the sound down if, started anew every <paramref name="interval"/>, it would add up past a peak.</summary>
    public Tape LimitPileUp(double interval, double peak) => Amplify(Math.Min(1, peak / Loop(interval).Samples.Max(Math.Abs)));

    /// <summary>Cuts a loop, with whatever rings past its end folded onto its beginning so that there is no seam.</summary>
    public Tape Loop(double length)
    {
        var loop = new Tape(length);
        for (int i = 0; i < Samples.Length; i++)
            loop.Samples[i % loop.Samples.Length] += Samples[i];
        return loop;
    }

    private Tape Amplify(double gain)
    {
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] *= gain;
        return this;
    }

    // In over 1.5 ms, out over the last quarter.
    private static double Taper(int index, int count) =>
        Synth.Rise(index, ToSamples(0.0015)) * Synth.Rise(count - 1 - index, count / 4.0);
}
