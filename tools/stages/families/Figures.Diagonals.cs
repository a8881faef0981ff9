/*
 * Draws figures with sloping edges by handing Sketch.Trace a test on fractional coordinates, which
 * Trace samples a quarter cell to each side of a cell's centre to tell squares from triangles. The
 * methods roll their sizes, then define a local measure of place that decides the outline and
 * often the tone. Stairs alone works on whole cells, through Fill. Tones may be negative or have
 * gaps, because Ramp later ranks the distinct shades.
 */
using static System.Math;

namespace Velkarion.Tools;

// Figures of slopes, which turn a steep shot into a level one.
internal static partial class Figures
{
    /// <summary>A diamond, solid or hollow, perhaps set in four corners.</summary>
    public static Sketch Gem(Dice dice)
    {
        // The side tips lie radius - 1 + stretch from the middle, so this range keeps them within
        // column 4.
        int radius = dice.Roll(3, 4), middle = radius - 1, stretch = dice.Roll(0, 5 - radius);
        int hollow = dice.Pick(0, radius - 2, 2);
        // The sideways part is held to 0.25 across the stretch, so top and bottom run level. If it
        // were 0, at hollow 1 the cells just above the middle would read 1 on both sides and be
        // left out; they read 1.25 and are drawn.
        float Distance(float x, float y) => Max(Abs(x) - stretch, Min(Abs(x), 0.25f)) + Abs(y - middle);
        int Ring(int x, int y) => -(int)Distance(x, y);
        var gem = new Sketch(2 * radius - 1).Trace((x, y) => Distance(x, y) < radius && Distance(x, y) > hollow, Ring);
        // The corners reuse the gem's tones: at radius 3, distances 4 to 6 give -2 to 0.
        if (stretch < 2 && dice.Chance(60))
            gem.Trace((x, y) => Distance(x, y) > radius + 1, (x, y) => -Ring(x, y) - 2 * radius);
        if (hollow > 1)
            gem.Erase((x, y) => x == 0 && y < middle);
        return gem.Put(0, middle, hollow > 1
            ? new(dice.Pick(BrickType.Spread, BrickType.HoriVerticalDamage))
            : dice.Pick(Cell.Bomb(BrickType.SurroundBomb), Cell.Square(1)));
    }

    /// <summary>Bands bent into a V, a roof or a zigzag.</summary>
    public static Sketch Chevrons(Dice dice)
    {
        int fold = dice.Pick(0, 0, 2, 2, 3), thickness = dice.Roll(2, 3), pitch = thickness + dice.Roll(1, 2);
        int bands = fold == 0 && thickness == 3 ? 1 : 2, cut = dice.Pick(0, 4, 4, fold);
        float Rise(float x, float y) => y + 0.01f - Abs(Abs(x) - fold);
        // Rise subtracts at most 4 (fold 0, x = 4), so four extra rows hold the tallest arms. The
        // factor 5 keeps the bands' tones apart, as Abs(x) ends at 4.
        var chevrons = new Sketch(bands * pitch + 4)
            .Trace(
                (x, y) => Rise(x, y) is var rise && rise > 0 && rise < bands * pitch && rise % pitch < thickness,
                dice.Pick<Shading>((x, y) => (int)Rise(x, y), (x, y) => (int)Rise(x, y) / pitch * 5 + Abs(x), Shadings.Rows))
            .Erase((x, _) => Abs(x) == cut);
        return dice.Chance(50) ? chevrons.Flipped() : chevrons;
    }

    /// <summary>Slanting stripes with lanes between them; mirrored, they make a feather.</summary>
    public static Sketch Stripes(Dice dice)
    {
        int height = dice.Roll(5, 6), thickness = dice.Roll(2, 3), pitch = thickness + dice.Roll(1, 2);
        // The 20 keeps Across positive on the whole board; a negative remainder would always be
        // below thickness and count as brick.
        int phase = 20 + dice.Roll(0, pitch - 1);
        int half = dice.Pick(3, 4, 4), lean = dice.Pick(-1, 1);
        bool feather = dice.Chance(40);
        float Across(float x, float y) => y + lean * (feather ? Abs(x) : x) + phase;
        return new Sketch(height)
            .Trace((x, y) => Across(x, y) % pitch < thickness, dice.Pick<Shading>((x, y) => (int)Across(x, y), Shadings.Rows))
            .Erase((x, _) => Abs(x) > half || (feather && x == 0));
    }

    /// <summary>Wedges that meet in the middle: an hourglass, a bow tie or a saltire.</summary>
    public static Sketch Hourglass(Dice dice)
    {
        int middle = dice.Roll(2, 3), waist = dice.Roll(1, 2), height = 2 * middle + 1;
        // Zero on the diagonals, positive beside the middle, negative above and below it. The last
        // two tests below leave a lane between the wedges, waist wide.
        float Lead(float x, float y) => Abs(x) - Abs(y - middle);
        var inside = dice.Pick<Func<float, float, bool>>(
            (x, y) => Lead(x, y) < waist,
            (x, y) => Lead(x, y) > waist - 1,
            (x, y) => Lead(x, y) > -1 && Lead(x, y) < waist,
            (x, y) => Lead(x, y) < 0 || Lead(x, y) > waist,
            (x, y) => Lead(x, y) < 1 || Lead(x, y) > waist + 1);
        return new Sketch(height).Trace(inside, Shadings.Symmetric(dice, height))
            .Put(0, middle, dice.Pick(Cell.Bomb(BrickType.VerticalBomb), new(BrickType.Spread), new(BrickType.HorizontalDamage)));
    }

    /// <summary>A flight of steps across the board, or two that meet as a peak or a valley.</summary>
    public static Sketch Stairs(Dice dice)
    {
        bool meeting = dice.Chance(50);
        int tread = meeting ? dice.Roll(1, 2) : 2, thickness = dice.Roll(2, 3);
        // A second flight needs thickness 2: its top brick is then at rise 5 on step 4, row 9, the
        // last of ten. Thickness 3 would reach row 10 and be dropped.
        int flights = thickness == 2 && dice.Chance(60) ? 2 : 1;
        int opening = meeting ? dice.Pick(0, 4) : dice.Pick(4, -4);
        int Rise(int x, int y) => y - (meeting ? Abs(x) : x + Sketch.Edge) / tread;
        bool IsOpening(int x) => (meeting ? Abs(x) : x) == opening;
        var stairs = new Sketch(10).Fill(
            (x, y) => Rise(x, y) is var rise and >= 0 && rise < flights * 4 && rise % 4 < thickness && !IsOpening(x),
            dice.Pick<Shading>(Shadings.Rows, (x, y) => y - Rise(x, y) + Rise(x, y) / 4 * 2, (x, y) => 2 * y - Rise(x, y)));
        return dice.Chance(50) ? stairs.Flipped() : stairs;
    }
}
