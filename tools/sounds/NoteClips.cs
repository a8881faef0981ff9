namespace Velkarion.Tools;

/// <summary>The notes of brick hits: eight steps up the scale for each instrument.</summary>
internal static class NoteClips
{
    private const int NotesPerInstrument = 8;

    // Root mean square over a note's first 0.2 s: equal for all, and low enough for thirty at once.
    private const double Loudness = 0.15, LoudnessSpan = 0.2;

    // A note whose pitch is near a multiple of the frame rate adds up in phase when it is repeated in every frame.
    // Played at volume 0.3, this much still leaves room for the music.
    private const double Frame = 1 / 60.0, HighestPileUp = 2.9;

    // Each rings for under half a second, so that at sixty notes a second one of the thirty voices is always free.
    private static readonly (string Name, Instrument Play, int Octave, double Seconds)[] Band =
    [
        ("piano", Instruments.Piano, 4, 0.46),
        ("clarinet", Instruments.Clarinet, 4, 0.3),
        ("drum", Instruments.Drum, 3, 0.36),
        ("pluck", Instruments.Trumpet, 4, 0.3),
        ("bell", Instruments.Bell, 5, 0.48),
        ("xylophone", Instruments.Xylophone, 5, 0.34),
    ];

    public static IEnumerable<(string Name, Tape Tape)> Render() =>
        from instrument in Band
        from step in Enumerable.Range(0, NotesPerInstrument)
        let note = instrument.Play(Pitch.Above(instrument.Octave, step), instrument.Seconds)
        select ($"sound_brick_hit_{instrument.Name}_{step + 1}",
            new Tape(instrument.Seconds).Add(0, instrument.Seconds, note)
                .Level(Loudness, LoudnessSpan).LimitPileUp(Frame, HighestPileUp));
}
