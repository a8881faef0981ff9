/*
 * Reads the committed WAV files as numbers and checks pitch, loudness, silent edges and the loop
 * of the music. Load turns a file into samples from -1 to 1, and Notes loads the eight notes of
 * one instrument. Rms, MixPeak and CentsOff reduce these samples to single figures, which the
 * tests hold against fixed limits. No sound is played.
 */
using Xunit.Abstractions;

namespace Velkarion.Tests;

/// <summary>Measures the committed sound files.</summary>
public class ClipTests(ITestOutputHelper output)
{
    /// <summary>
    /// A frame lasts 735 samples, so 30 voices at one new note per frame cover 22,050 samples, or
    /// half a second.
    /// </summary>
    private const int Rate = 44100, SamplesPerFrame = Rate / 60, Voices = 30;
    private const double NoteVolume = 0.3;
    private const string MusicPath = "Audio/bgm/Count.wav";

    private static readonly ResourceFolder Files = ResourceFolder.Locate();

    /// <summary>Each instrument with the frequency of its lowest note.</summary>
    public static TheoryData<string, double> Band => new()
    {
        { "piano", 261.626 }, { "clarinet", 261.626 }, { "drum", 130.813 },
        { "pluck", 261.626 }, { "bell", 523.251 }, { "xylophone", 523.251 },
    };

    [Theory, MemberData(nameof(Band))]
    public void NotesClimbThePentatonicScale(string instrument, double lowest)
    {
        // Steps above the lowest note. For the piano, 9 semitones give 261.626 * 2^(9/12), which
        // is 440 Hz.
        int[] semitones = [0, 2, 4, 7, 9, 12, 14, 16];
        var errors = Notes(instrument).Zip(semitones, (note, up) => CentsOff(note, lowest * Math.Pow(2, up / 12.0))).ToList();
        output.WriteLine($"{instrument}: at most {errors.Max(Math.Abs):F1} cents off");
        Assert.All(errors, cents => Assert.InRange(cents, -5, 5));
    }

    [Fact]
    public void ANoteEveryFrameRisesWellOverTheMusicWithoutClippingOrRunningOutOfVoices()
    {
        double[] music = Load(MusicPath);
        double musicPeak = music.Max(Math.Abs);
        foreach (string instrument in Band.Select(row => (string)row[0]))
        {
            var notes = Notes(instrument);
            // With a note starting in each frame, a note shorter than 30 frames has ended before a
            // 31st voice would be needed. MixPeak relies on this limit as well, for the room at
            // the end of its buffer.
            Assert.All(notes, note => Assert.True(note.Length < Voices * SamplesPerFrame));
            // Compares the first fifth of a second of the note, at playing volume, with the
            // average level of the whole music.
            Assert.All(notes, note => Assert.True(NoteVolume * Rms(note[..(Rate / 5)]) > 2 * Rms(music)));

            // The fixed seed makes the shuffled mix the same in each run.
            var random = new Random(1);
            // Adding the two peaks takes the worst case, in which the loudest moments of notes and
            // music coincide.
            double climbing = MixPeak(frame => notes[frame % notes.Length]) + musicPeak;
            double shuffled = MixPeak(_ => notes[random.Next(notes.Length)]) + musicPeak;
            double repeated = notes.Max(note => MixPeak(_ => note)) + musicPeak;
            output.WriteLine($"{instrument}: peak {climbing:F2} climbing, {shuffled:F2} shuffled, {repeated:F2} repeated");
            Assert.All([climbing, shuffled, repeated], peak => Assert.InRange(peak, 0.2, 0.99));
        }
    }

    [Fact]
    public void ClipsAreAudibleAndBeginAndEndInSilence()
    {
        var paths = Files.List("Audio").Where(path => Path.GetExtension(path) == ".wav" && path != MusicPath).ToList();
        // Six instruments with eight notes each make the 48. The exact count also keeps the checks
        // below from passing on an empty list, and has to change when a clip is added or removed.
        Assert.Equal(48 + 4 + 11 + 11, paths.Count);
        Assert.All(paths, path =>
        {
            double[] clip = Load(path);
            Assert.InRange(clip.Max(Math.Abs), 0.1, 0.99);
            // A wave that starts or stops away from zero is heard as a click. The limit of 0.002
            // is about 65 steps of a 16-bit sample.
            Assert.InRange(clip[..3].Concat(clip[^40..]).Max(Math.Abs), 0, 0.002);
        });
    }

    [Fact]
    public void TheMusicLoopsWithoutASeam()
    {
        double[] music = Load(MusicPath, channels: 2);
        // The two channels are interleaved, so 30 seconds are 2,646,000 values.
        Assert.True(music.Length >= 30 * Rate * 2);
        // A jump or a kink shows as a sharp bend in a channel's wave.
        double[] seam = [.. music[^4..], .. music[..4]];
        // Values two apart belong to the same channel, so each round takes three successive
        // samples of one channel across the seam. Their second difference is 0 on a straight line;
        // for 0.1, 0.1, 0.2 it would be 0.1 and fail.
        for (int i = 0; i < 4; i++)
            Assert.InRange(seam[i] - 2 * seam[i + 2] + seam[i + 4], -0.0003, 0.0003);
        // Keeps the loop from fading out or swelling at its ends. In stereo, Rate / 5 values are a
        // tenth of a second.
        Assert.All([music[^(Rate / 5)..], music[..(Rate / 5)]], end => Assert.InRange(Rms(end) / Rms(music), 0.2, 2));
    }

    /// <summary>
    /// Without a channel count the clip is compared with itself, so just the rate is checked.
    /// Stereo samples stay interleaved.
    /// </summary>
    private static double[] Load(string path, int? channels = null)
    {
        var clip = AudioClip.FromWav(path, Files.Read(path) ?? throw new FileNotFoundException(path));
        Assert.Equal((Rate, channels ?? clip.Channels), (clip.SampleRate, clip.Channels));
        return Array.ConvertAll(clip.Samples.ToArray(), sample => sample / 32768.0);
    }

    private static double[][] Notes(string instrument) =>
        [.. Enumerable.Range(1, 8).Select(number => Load($"Audio/sound_brick_hit_{instrument}_{number}.wav", channels: 1))];

    private static double Rms(double[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>The peak of four seconds in which a note starts in every frame.</summary>
    private static double MixPeak(Func<int, double[]> noteOfFrame)
    {
        // The last note starts just before the fourth second ends, so the fifth second has room
        // for its tail.
        var mix = new double[5 * Rate];
        for (int frame = 0; frame < 4 * 60; frame++)
            foreach (var (i, sample) in noteOfFrame(frame).Index())
                mix[frame * SamplesPerFrame + i] += NoteVolume * sample;
        return mix.Max(Math.Abs);
    }

    /// <summary>How far the strongest frequency within three semitones lies from the expected one, after the attack.</summary>
    private static double CentsOff(double[] note, double expected)
    {
        // Skips the first 0.04 seconds and ends at 0.25, so a note needs at least 11,025 samples.
        // The next line fades both ends to zero, as hard cuts would blur the peak in frequency.
        double[] body = note[(Rate / 25)..(Rate / 4)];
        body = [.. body.Select((sample, i) => sample * Math.Pow(Math.Sin(Math.PI * i / body.Length), 2))];
        // Measures one frequency by summing the samples, each turned by its phase. Multiplying the
        // running sum by turn saves computing powers, and the magnitude doesn't depend on where
        // the turning starts.
        double Strength(double cents)
        {
            var turn = Complex.FromPolarCoordinates(1, Math.Tau * expected * Math.Pow(2, cents / 1200) / Rate);
            return body.Aggregate(Complex.Zero, (sum, sample) => sum * turn + sample).Magnitude;
        }

        // Searches 300 cents either way in steps of 10, then 5 cents around the best in steps of
        // 0.1. A note 3.2 cents sharp gives 0 first and then 3.2.
        int coarse = Enumerable.Range(-30, 61).Select(step => step * 10).MaxBy(cents => Strength(cents));
        double best = Enumerable.Range(-50, 101).Select(step => coarse + step * 0.1).MaxBy(Strength);
        // Some pitch wins even in noise, so the winner has to carry real sound. A pure tone
        // reaches about 0.58 of the Rms here, well over the fifth that is asked.
        Assert.True(Strength(best) / body.Length > Rms(body) / 5, "The note has next to no sound at this pitch.");
        return best;
    }
}
