namespace Velkarion.Tools;

/// <summary>The background music: a nocturne of sixteen bars for chimes over felt piano and strings.</summary>
internal static class Music
{
    private const double Eighth = 60.0 / 72 / 2, BarLength = 8 * Eighth, Tail = 8;

    // Root mean square at full volume, some 10 dB below a single brick's note.
    private const double Loudness = 0.015;

    // A bass note, then the four notes that the piano breaks over it.
    private const string Home = "C3 G3 C4 D4 E4", Minor = "A2 E3 A3 C4 E4", Lifted = "D3 A3 C4 E4 A4";
    private const string Open = "G2 D3 A3 D4 G4", Third = "E3 G3 C4 E4 G4", MinorSeventh = "A2 E3 G3 C4 G4";

    /// <summary>Each bar's tune has eight eighths; a dot holds the note before.</summary>
    private static readonly (string Harmony, string Tune)[] Bars =
    [
        (Home, "E5 . . G5 D5 . C5 ."),
        (Minor, "E5 . . . . . A4 C5"),
        (Lifted, "D5 . . E5 C5 . A4 ."),
        (Open, "G4 . . . . . C5 D5"),
        (Home, "E5 . . G5 D5 . C5 ."),
        (MinorSeventh, "A5 . . . G5 . E5 ."),
        (Open, "D5 . . E5 D5 . A4 ."),
        (Home, "C5 . . . . . E5 G5"),
        (Minor, "A5 . . C6 A5 . G5 ."),
        (Third, "G5 . . . E5 . . G5"),
        (Lifted, "A5 . . C6 D6 . C6 A5"),
        (Open, "G5 . . . . . E5 G5"),
        (MinorSeventh, "A5 . . G5 E5 . D5 ."),
        (Third, "E5 . . . C5 . . A4"),
        (Lifted, "D5 . . E5 C5 . A4 ."),
        (Open, "D5 . . . . . . ."),
    ];

    /// <summary>Which note of the harmony the piano plays on each eighth, and how hard.</summary>
    private static readonly (int Note, double Touch)[] Figure =
        [(0, 0.8), (1, 0.42), (2, 0.46), (3, 0.4), (4, 0.5), (2, 0.34), (3, 0.4), (1, 0.3)];

    /// <summary>The left and the right channel.</summary>
    public static Tape[] Render() => [Tape(0), Tape(1)];

    private static Tape Tape(int side)
    {
        double length = Bars.Length * BarLength;
        var track = new Tape(length + Tail);
        // The position runs from -1, left, to 1, right.
        double Pan(double position) => Math.Sqrt(1 + (side == 0 ? -position : position));

        foreach (var (bar, (harmony, tune)) in Bars.Index())
        {
            double start = bar * BarLength;
            string[] chord = harmony.Split(' ');
            track.Chord(start, $"{chord[0]} {chord[2]}", Instruments.Strings, 1.3 * BarLength, 0.13 * Pan(-0.5));
            track.Chord(start, $"{chord[1]} {chord[4]}", Instruments.Strings, 1.3 * BarLength, 0.09 * Pan(0.5));
            foreach (var (eighth, (note, touch)) in Figure.Index())
                track.Chord(start + eighth * Eighth, chord[note], Instruments.FeltPiano, note == 0 ? 5 : 2.6,
                    touch * Pan(0.2 * note - 0.5));

            // The tune swells toward the third phrase, and leans on the beats.
            double swell = 0.7 + 0.15 * Synth.Sine((bar - 6.0) / Bars.Length);
            foreach (var (eighth, note) in tune.Split(' ').Index().Where(step => step.Item != "."))
                track.Chord(start + eighth * Eighth + 0.012, note, Instruments.Chime, 3,
                    swell * (eighth % 2 == 0 ? 1 : 0.75) * Pan(0.15));
        }

        return track.Reverb(2.6, 0.55, side).Loop(length).Level(Loudness, length);
    }
}
