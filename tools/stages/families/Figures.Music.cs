/*
 * Builds figures that picture sound: a syllable is a recoloured copy of a stored sketch, while the
 * others are drawn cell by cell from dice rolls. Later calls overwrite earlier ones, so details go
 * on last. Tones serve only as ranks for Ramp.
 */
using static System.Math;

namespace Velkarion.Tools;

// Figures of sound.
internal static partial class Figures
{
    private static readonly List<Sketch> Syllables = PictureSheet.Sketches("syllables");

    /// <summary>The name of a note of the scale.</summary>
    public static Sketch Syllable(Dice dice)
    {
        var word = dice.Pick(Syllables);
        // Shade draws in place, so without Copied it would recolour the sketch that Syllables
        // keeps for later calls.
        return word.Copied().Shade(Shadings.Any(dice, word.Height));
    }

    /// <summary>The bars of a level meter, with their peaks floating above them.</summary>
    public static Sketch Equaliser(Dice dice)
    {
        int level = dice.Roll(1, 4), silent = dice.Roll(-3, 3);
        bool peaks = dice.Chance(60);
        var meter = new Sketch(7);
        for (int bar = -Sketch.Edge; bar <= Sketch.Edge; bar++)
        {
            // Levels 1 and 2 must rise, 5 must fall, and 3 and 4 go either way, so the level
            // changes at each bar. At 5, the peak takes row 6, the top one.
            level = Clamp(level + (level <= 2 ? dice.Roll(1, 2) : level >= 5 ? -dice.Roll(1, 2) : dice.Pick(-2, -1, 1, 1)), 1, 5);
            if (bar != silent)
                meter.Fill((x, y) => x == bar && (y < level || (peaks && y == level + 1)), (_, y) => y < level ? y : 5);
        }

        return meter;
    }

    /// <summary>A sound wave: bars that swell and fade about a middle line.</summary>
    public static Sketch Waveform(Dice dice)
    {
        const int Middle = 3;
        int[] swing = [.. Enumerable.Range(0, Sketch.Edge + 1).Select(x => x % 2 == 0 ? dice.Roll(2, 3) : dice.Roll(0, 1))];
        // Odd entries of swing are the low bars. Subtracting shift makes rest pick one of them
        // (entry 1 or 3), so the lane replaces a low bar, not a tall one.
        int shift = dice.Roll(0, 1), rest = dice.Pick(1, 3) - shift;
        return new Sketch(2 * Middle + 1).Fill(
            (x, y) => Abs(x) != rest && Abs(y - Middle) <= swing[(Abs(x) + shift) % swing.Length],
            dice.Pick<Shading>((_, y) => -Abs(y - Middle), Shadings.Rows, Shadings.Rings(2 * Middle + 1)));
    }

    /// <summary>Two or three notes under a beam, each at its own pitch.</summary>
    public static Sketch Melody(Dice dice)
    {
        int[] stems = dice.Pick<int[]>([-2, 1, 4], [-2, 1, 4], [-1, 4], [-2, 3]);
        int head = stems.Length == 3 ? 2 : 3, beam = dice.Roll(5, 6), beams = dice.Roll(1, 2), shade = 0;
        var melody = new Sketch(beam + 1);
        foreach (int stem in stems)
        {
            // Keeps a clear row between heads and beam: with beam 5 and two beams, pitch is at
            // most 1, heads end at row 2 and the beams start at row 4.
            int pitch = dice.Roll(0, beam - beams - 2), tone = shade++;
            // The head must follow the stem, and the triangles the head, as each overwrites the
            // last. Stem tones start at 3, above the head tones 0 to 2.
            melody.Fill((x, y) => x == stem && y > pitch, (_, y) => y + 2)
                .Fill((x, y) => x <= stem && x > stem - head && (y == pitch || y == pitch + 1), (_, _) => tone)
                .Put(stem - head + 1, pitch + 1, new(Cell.LowerRight, tone))
                .Put(stem, pitch, new(Cell.UpperLeft, tone));
        }

        return melody.Fill((x, y) => y > beam - beams && x >= stems[0] && x <= stems[^1], (_, y) => y + 2);
    }
}
