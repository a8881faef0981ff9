namespace Velkarion.Desktop;

/// <summary>
/// Sums the voices into stereo samples. The game's thread starts and stops them while the device's thread mixes.
/// </summary>
internal sealed class Mixer : IAudioDevice
{
    public const int SampleRate = 44100;

    /// <summary>Above this level the sum is bent softly towards full scale, instead of being clipped there.</summary>
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly Dictionary<int, Voice> voices = [];

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        lock (gate)
        {
            if (!voices.TryGetValue(voice, out var playing))
                voices[voice] = playing = new();
            (playing.Clip, playing.Volume, playing.Loops, playing.Position) = (clip, volume, loop, 0);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        lock (gate)
            voices.GetValueOrDefault(voice)?.Volume = volume;
    }

    public void Stop(int voice)
    {
        lock (gate)
            voices.GetValueOrDefault(voice)?.Clip = null;
    }

    /// <summary>Fills a buffer with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices.Values)
                voice.AddTo(output);
        }

        foreach (ref float sample in output)
        {
            if (MathF.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
        }
    }

    private sealed class Voice
    {
        public AudioClip? Clip;
        public float Volume;
        public bool Loops;

        /// <summary>In the clip's sample frames.</summary>
        public double Position;

        public void AddTo(Span<float> output)
        {
            if (Clip is not { Samples.Length: > 0 } clip)
                return;

            var samples = clip.Samples;
            int length = samples.Length / clip.Channels;
            float gain = Volume / -short.MinValue;
            double step = (double)clip.SampleRate / SampleRate;
            for (int i = 0; i < output.Length && (Loops || Position < length); i += 2, Position += step)
            {
                if (Position >= length)
                    Position -= length;
                int frame = (int)Position * clip.Channels;
                output[i] += samples[frame] * gain;
                output[i + 1] += samples[frame + clip.Channels - 1] * gain;
            }
        }
    }
}
