/*
 * Builds the interface and round clips, each as a named Tape. An entry opens a tape of fixed
 * length, mixes instrument notes and sometimes filtered noise into it, may add an echo, and closes
 * with Finish. These calls change the one tape and return it, so their order counts: Reverb echoes
 * only what was mixed in before it, and Finish comes last because sound added later would upset
 * the peak and the silent ends. SoundsVerb turns each name into a file name.
 */
using static Velkarion.Tools.Instruments;
using static Velkarion.Tools.Synth;

namespace Velkarion.Tools;

/// <summary>Buttons, panels and the turns of a round. They play at full volume, so those heard most are the softest.</summary>
internal static class InterfaceClips
{
    /// <summary>
    /// Arpeggio takes the start, the step between notes, the notes, the instrument, the ring and
    /// the gain. In "clear" the drums start at 0.52 with a step of 0.13, so their third stroke
    /// falls at 0.78, together with the chord. Gains only balance the parts of a clip, since Finish
    /// rescales their sum. A tape drops whatever runs past its end, so its length must cover the
    /// last ring and the echo.
    /// </summary>
    public static IEnumerable<(string Name, Tape Tape)> Render() =>
    [
        ("clear", new Tape(2.4)
            .Arpeggio(0, 0.11, "G4 C5 E5 G5", Trumpet, 0.3)
            .Arpeggio(0.5, 0.13, "E5 G5", Trumpet, 0.26)
            .Chord(0.78, "E4 G4 C5 C6", Trumpet, 1.3, 0.5)
            .Chord(0.78, "C3 G3", Piano, 1.6, 0.6)
            .Arpeggio(0.52, 0.13, "G2 G2 C3", Drum, 0.5, 0.6)
            .Arpeggio(0.85, 0.07, "C6 E6 G6 A6 C7", Chime, 0.9, 0.3)
            .Reverb(1.4, 0.5).Finish(0.5)),
        ("lose", new Tape(2.2)
            .Arpeggio(0, 0.24, "E5 D5 C5", Clarinet, 0.55, 0.7)
            .Chord(0.76, "A4", Clarinet, 1.4, 0.7)
            .Arpeggio(0.76, 0.04, "A2 E3 C4", Piano, 1.3, 0.5)
            .Reverb(1.4, 0.5).Finish(0.32)),
        ("sound_ball_collect", new Tape(0.35)
            .Add(0, 0.3, Noise(Glide(3000, 500, 0.25), 3).Swelling(0.06).Struck(0.1), 0.9)
            .Arpeggio(0, 0.045, "C6 G5 E5 C5", Chime, 0.2, 0.6).Finish(0.22)),
        ("sound_brick_missileplus", new Tape(0.9)
            .Add(0, 0.45, Noise(Glide(500, 4000, 0.4), 3).Swelling(0.2), 0.35)
            .Arpeggio(0, 0.06, "C5 E5 G5 C6 E6", Xylophone, 0.45)
            .Reverb(0.7, 0.4).Finish(0.3)),
        ("sound_bricks_turn", new Tape(0.22)
            .Add(0, 0.14, Noise(Glide(700, 250, 0.14), 2).Swelling(0.02).Struck(0.05), 0.6)
            .Chord(0, "C3", Drum, 0.22).Chord(0.01, "G3", Xylophone, 0.14, 0.4).Finish(0.2)),
        ("sound_btn_cancel", new Tape(0.2).Arpeggio(0, 0.055, "E5 C5", Chime, 0.14).Finish(0.2)),
        ("sound_btn_nomal", new Tape(0.14).Chord(0, "G5", Xylophone, 0.1, 0.7).Chord(0.025, "C6", Chime, 0.11).Finish(0.2)),
        ("sound_popup", new Tape(0.45)
            .Add(0, 0.1, Tone(Glide(Pitch.Of("C4"), Pitch.Of("C5"), 0.06)).Struck(0.05))
            .Arpeggio(0.05, 0.05, "G5 D6", Chime, 0.28, 0.5)
            .Reverb(0.4, 0.3).Finish(0.2)),
        ("sound_reward", new Tape(1.3)
            .Arpeggio(0, 0.065, "G5 C6 E6 G6 E6 G6 C7", Chime, 0.6)
            .Chord(0, "C4 G4 E5", Piano, 0.9, 0.35)
            .Reverb(1, 0.5).Finish(0.36)),
        ("sound_warning", new Tape(0.65)
            .Arpeggio(0, 0.22, "A3 A3", Clarinet, 0.32).Arpeggio(0, 0.22, "D4 D4", Clarinet, 0.32, 0.7)
            .Arpeggio(0, 0.22, "A2 A2", Drum, 0.3, 0.8)
            .Reverb(0.4, 0.2).Finish(0.26)),
        ("sound_shop_ball_sell", new Tape(1)
            .Arpeggio(0, 0.03, "D7 A6 E7", Xylophone, 0.07, 0.5)
            .Arpeggio(0.1, 0.1, "G5 C6", Bell, 0.8).Chord(0.2, "E6", Chime, 0.7, 0.5)
            .Reverb(0.7, 0.3).Finish(0.34)),
    ];
}
