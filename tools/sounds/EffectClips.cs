/*
 * Builds each effect as a chain on a Tape: layers and notes are placed at their start times, most
 * tapes then get reverb, and Finish comes last. The layers are Signals, functions of time shaped
 * by envelopes, while Arpeggio and Chord take an instrument and make their notes with it. Zap,
 * Boom, Charge and Backwards hold the parts that are reused or too long to write inline.
 */
using static Velkarion.Tools.Instruments;
using static Velkarion.Tools.Synth;

namespace Velkarion.Tools;

/// <summary>The sounds of items and visual effects.</summary>
internal static class EffectClips
{
    // The moment at which the lightning effect shows its bolt.
    private const double Strike = 1.35;

    /// <summary>
    /// The whole list is built before the caller gets its first tape. In fx_lightning the charge
    /// ends and the crash begins at Strike, and the boom lasts until 1.35 + 1.3 = 2.65 of the
    /// tape's 2.7, so a later Strike needs a longer tape.
    /// </summary>
    public static IEnumerable<(string Name, Tape Tape)> Render() =>
    [
        ("sound_Item_X", Zap("C5")),
        ("sound_Item_X_1", Zap("D5")),
        ("sound_Item_X_2", Zap("E5")),
        ("sound_Item_X_3", Zap("G5")),
        ("fx_start", new Tape(1.3)
            .Add(0, 0.42, Noise(Glide(400, 3500, 0.4), 2).Swelling(0.3), 0.3)
            .Arpeggio(0, 0.08, "C4 G4 C5 D5", Piano, 0.5, 0.7)
            .Chord(0.34, "E5 G5 C6", Chime, 0.9, 0.6).Chord(0.34, "C3", Drum, 0.4, 0.7)
            .Reverb(1, 0.5).Finish(0.34)),
        ("fx_plusball", new Tape(0.3)
            .Add(0, 0.06, Tone(Glide(Pitch.Of("G4"), Pitch.Of("G5"), 0.04)), 0.6)
            .Arpeggio(0.03, 0.05, "C6 G6", Chime, 0.22).Finish(0.16)),
        ("fx_powerup", new Tape(1.2)
            .Add(0, 0.55, Tone(Glide(Pitch.Of("C3"), Pitch.Of("C5"), 0.45), 1.2).Swelling(0.2), 0.4)
            .Arpeggio(0, 0.05, "C5 D5 E5 G5 A5 C6 D6 E6 G6", Chime, 0.3, 0.7)
            .Chord(0.46, "C6 G6", Bell, 0.7, 0.5)
            .Reverb(0.9, 0.5).Finish(0.34)),
        ("fx_lightning", new Tape(2.7)
            .Add(0, Strike, Tone(Glide(Pitch.Of("A2"), Pitch.Of("A5"), Strike), 1.6).Shaped(Charge), 0.3)
            .Add(0, Strike, Noise(Glide(300, 6000, Strike), 4).Shaped(Charge), 0.3)
            .Add(Strike, 0.5, Noise(Glide(6000, 1200, 0.3), 0.7).Shaped(time => 1 + 0.5 * Sine(47 * time)).Struck(0.1), 1.3)
            .Boom(Strike, 1.3)
            .Chord(Strike, "A4 E5", Bell, 0.9, 0.2)
            .Reverb(1.3, 0.4).Finish(0.62)),
        ("fx_rewind", new Tape(1)
            .Add(0, 0.7, Noise(Glide(4000, 400, 0.7), 4).Shaped(time => 1 + 0.7 * Sine(16 * time)).Swelling(0.15), 0.2)
            .Arpeggio(0, 0.075, "C7 A6 G6 E6 D6 C6 A5 G5", Backwards, 0.14, 0.7)
            .Chord(0.66, "C5", Chime, 0.33)
            .Reverb(0.5, 0.4).Finish(0.27)),
        ("fx_blast_line", new Tape(0.45)
            .Add(0, 0.3, Tone(Glide(Pitch.Of("G6"), Pitch.Of("G3"), 0.16), 1).Struck(0.08), 0.6)
            .Add(0, 0.42, Noise(Glide(5000, 700, 0.35), 2).Struck(0.1))
            .Chord(0, "G2", Drum, 0.3, 0.7).Finish(0.27)),
        ("fx_blast_bomb", new Tape(0.8).Boom(0, 0.75).Chord(0, "C3", Drum, 0.3, 0.5).Reverb(0.6, 0.3).Finish(0.36)),
        ("fx_sweep", new Tape(1.3)
            .Add(0, 0.9, Noise(Glide(300, 6000, 0.85), 2).Swelling(0.35), 0.45)
            .Arpeggio(0, 0.055, "C4 E4 G4 A4 C5 D5 E5 G5 A5 C6 E6 G6 C7", FeltPiano, 0.55, 0.7)
            .Reverb(0.9, 0.5).Finish(0.32)),
        ("fx_star", new Tape(0.8)
            .Chord(0, "C3", Drum, 0.2, 0.7).Chord(0, "C6", Bell, 0.7)
            .Arpeggio(0.04, 0.04, "G6 C7 E7", Chime, 0.4, 0.35)
            .Reverb(0.7, 0.4).Finish(0.32)),
        ("fx_hint", new Tape(0.12).Chord(0, "G4", Chime, 0.12).Chord(0, "G5", Xylophone, 0.05, 0.2).Finish(0.13)),
        ("fx_logo", new Tape(1.6)
            .Arpeggio(0, 0.13, "E5 G5 A5 D6", Chime, 0.6)
            .Chord(0.56, "C6", Bell, 1, 0.8)
            .Arpeggio(0.5, 0.03, "C3 G3 E4 D5", Piano, 1.1, 0.4)
            .Add(0, 1.4, Strings(Pitch.Of("G4"), 1.4), 0.15)
            .Reverb(1.2, 0.5).Finish(0.4)),
    ];

    // Shares the notes' voices and can start in every frame, so it is as short as they are.
    private static Tape Zap(string note) => new Tape(0.2)
        .Add(0, 0.2, Tone(Glide(3 * Pitch.Of(note), Pitch.Of(note), 0.035), 0.9).Struck(0.04))
        .Add(0, 0.15, Noise(Glide(6000, 2000, 0.1), 3).Struck(0.03), 0.4)
        .Finish(0.42);

    /// <summary>
    /// A falling tone gives the thump and falling noise the rumble. The tone's drop takes 0.14
    /// whatever the length, while the other times scale with it: a length of 1.3 gives Struck 0.26
    /// for the tone and 0.325 for the noise.
    /// </summary>
    private static Tape Boom(this Tape track, double start, double length) => track
        .Add(start, length, Tone(Glide(170, Pitch.Of("A1"), 0.14), 0.7).Struck(length / 5))
        .Add(start, length, Noise(Glide(1400, 90, length / 2), 0.8).Struck(length / 4), 1.2);

    /// <summary>
    /// The first factor climbs from 0.1 to 1.1 at Strike. The second flutters between 0.6 and 1.4,
    /// and since its phase grows with the square of time, it quickens from 6 beats a second to 6 +
    /// 18 * 1.35, about 30. The product stays above zero.
    /// </summary>
    private static double Charge(double time) => (0.1 + time / Strike) * (1 + 0.4 * Sine(time * (6 + 9 * time)));

    private static Signal Backwards(double hertz, double ring)
    {
        // Rings twice as long as asked, so the note is still sounding at the point where the
        // reversed one begins.
        var note = Chime(hertz, 2 * ring);
        // Reads the note from its middle back to its onset: with a ring of 0.14, time 0 gives the
        // note at 0.14 and time 0.14 its very start. Times past the ring would ask for the note
        // before it begins.
        return time => 2 * note(ring - time);
    }
}
