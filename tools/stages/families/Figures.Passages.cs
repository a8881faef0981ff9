/*
 * Draws walls, shelves and blocks that leave lanes, doors or shafts for the balls. The methods
 * roll a plan, lay the bricks with Fill or Trace, perhaps bevel them, and in several cases cut
 * openings or place prizes last, so that these overwrite the walls. Bevelled returns a new sketch
 * whose result must be kept, whereas Fill, Put, Pair and Erase alter the sketch at hand. The tones
 * are ranks that Ramp turns into colours afterwards.
 */
using static System.Math;

namespace Velkarion.Tools;

// Figures that are built round a way in. Each function of this class draws one figure of its family, shaded but not yet coloured.
internal static partial class Figures
{
    private static readonly string[] PillarPlans =
        ["##.###.##", "#.#.#.#.#", ".##.#.##.", "##.#.#.##", ".#.###.#.", "###.#.###", "#.##.##.#", ".###.###.", "##.##.##."];

    /// <summary>Two slopes lead to a neck, and a lid keeps the balls behind them.</summary>
    public static Sketch Funnel(Dice dice)
    {
        int depth = dice.Roll(3, 4), neck = dice.Pick(0, 0, 0, 1, 2), thickness = dice.Pick(2, 3, 9), lid = dice.Roll(2, 4);
        // The inset counts cells outward from the slope, so the opening narrows by one column a
        // side with each row up. Thickness 9 exceeds any inset on the board and fills out to its
        // edges. Row depth stays free for the prize and for the way out under the lid.
        var funnel = new Sketch(depth + 3).Trace(
            (x, y) => y < depth - 0.5f && Abs(x - neck) + y - depth is var inset && inset > 0 && inset < thickness,
            dice.Pick<Shading>(Shadings.Rows, (x, y) => Abs(x - neck) + y - depth));
        funnel.Fill((x, y) => y == depth + 1 && Abs(x - neck) <= lid, (x, _) => depth + 2 - Abs(x - neck) / 2);
        if (dice.Chance(50))
            funnel.Trace((x, y) => y > depth + 1.5f && Abs(x - neck) + y - depth - 2 < lid - 1, (_, _) => depth + 3);
        return funnel.Put(neck, depth, new(dice.Pick(BrickType.Spread, BrickType.Spread, BrickType.ItemPlus1)));
    }

    /// <summary>Pillars with lanes between them, often under a lintel.</summary>
    public static Sketch Channels(Dice dice)
    {
        string plan = dice.Pick(PillarPlans);
        int height = dice.Roll(4, 6), arch = dice.Roll(-1, 1);
        // Raises the pillars' feet by up to two rows: in the middle for a positive arch, at the
        // edges for a negative one.
        int Foot(int x) => arch == 0 ? 0 : (arch > 0 ? Sketch.Edge - Abs(x) : Abs(x)) / 2;
        var pillars = new Sketch(height + 2)
            .Fill((x, y) => plan[x + Sketch.Edge] == '#' && y >= Foot(x) && y < height, Shadings.Symmetric(dice, height));
        // The two rows above the pillars make room for either choice: at height the lintel rests
        // on them, at height + 1 it floats over a clear row.
        int top = pillars.Cells.Max(cell => cell.Tone), span = dice.Roll(2, 4), lintel = height + dice.Roll(0, 1);
        if (dice.Chance(60))
            pillars.Fill((x, y) => y == lintel && Abs(x) <= span, (_, _) => top);
        return dice.Chance(70) ? pillars.Bevelled() : pillars;
    }

    /// <summary>A walled room with one door, and something worth having inside.</summary>
    public static Sketch Chamber(Dice dice)
    {
        int half = dice.Roll(3, 4), height = dice.Roll(5, 7), middle = height / 2;
        // A core of at most half - 2, with rows 1 and height - 2 left free, keeps a lane one cell
        // wide all round it. Door 0 is a single opening, since both cells of the pair coincide;
        // the others make two.
        int core = dice.Roll(0, half - 2), door = dice.Pick(0, 0, half - 1, half - 2);
        var shading = dice.Pick<Shading>(Shadings.Rows, (x, y) => y - Abs(x) / 2);
        var room = new Sketch(height)
            .Fill((x, y) => Abs(x) == half || (Abs(x) < half && (y == 0 || y == height - 1)), shading)
            .Fill((x, y) => Abs(x) <= core && y >= 2 && y <= height - 3, (x, y) => height + 1 - Abs(x) - Abs(y - middle));
        room = dice.Chance(75) ? room.Bevelled() : room;
        if (half == 4 && dice.Chance(50))
            room.Pair(3, height - 2, new(Cell.UpperRight, room[3, height - 1].Tone));
        // Side doors are for half 3 only; at half 4 the walls stand in the board's outermost
        // columns, with no room beside them.
        if (half == 3 && dice.Chance(35))
            room.Pair(half, middle, default);
        else
            room.Pair(door, 0, default);
        // The last choice puts back the cell already there, so the room then has no special prize.
        var prize = dice.Pick(Cell.Bomb(BrickType.HoriVerticalBomb), new(BrickType.HoriVerticalDamage), room[0, middle]);
        return room.Put(0, middle, prize);
    }

    /// <summary>Two rooms side by side, open at opposite ends or at the same one.</summary>
    public static Sketch TwinChambers(Dice dice)
    {
        int height = dice.Roll(4, 6), door = dice.Roll(2, 3), otherDoor = dice.Pick(0, height - 1);
        var prize = new Cell(dice.Pick(BrickType.ItemPlus1, BrickType.Spread, BrickType.VerticalDamage));
        // Column 0 stays open as a lane between the rooms. Inside, each room has columns 2 and 3,
        // so 5 - door sets the prize in the column that is not in line with the door.
        return new Sketch(height)
            .Fill((x, y) => Abs(x) is 1 or 4 || (x != 0 && (y == 0 || y == height - 1)), Shadings.Any(dice, height))
            .Bevelled()
            .Put(door, 0, default).Put(-door, otherDoor, default).Pair(5 - door, height / 2, prize);
    }

    /// <summary>Shelves whose gaps alternate, with a wedge over each gap to send the balls along.</summary>
    public static Sketch Serpentine(Dice dice)
    {
        int pitch = dice.Pick(2, 2, 3), shelves = pitch == 2 ? dice.Roll(3, 4) : dice.Roll(2, 3), gap = dice.Roll(1, 2);
        bool split = dice.Chance(40), wedges = dice.Chance(65);
        // Each shelf takes pitch - 1 rows and a clear row above it; the top shelf needs no clear
        // row.
        var path = new Sketch(shelves * pitch - 1);
        for (int shelf = 0; shelf < shelves; shelf++)
        {
            int side = shelf % 2 == 0 ? 1 : -1, floor = shelf * pitch, shade = shelf * 9;
            bool IsOpen(int x) => !split ? x * side > Sketch.Edge - gap : side > 0 ? Abs(x) < gap : Abs(x) > Sketch.Edge - gap;
            // Tones rise with the distance from the gap. They span at most shade - 4 to shade + 4,
            // so steps of 9 keep the shelves apart.
            int AlongThePath(int x, int y) => shade + (split ? Abs(x) : -x) * side;
            path.Fill((x, y) => y >= floor && y < floor + pitch - 1 && !IsOpen(x), AlongThePath);
            // For the top shelf this row lies just above the sketch, so the write is dropped.
            if (wedges && !split)
                path.Put(Sketch.Edge * side, floor + pitch - 1, new(Cell.Triangle(side > 0, upper: true), shade + 5));
        }

        return pitch == 3 ? path.Bevelled() : path;
    }

    /// <summary>A wall that winds inwards, harder as it goes.</summary>
    public static Sketch Spiral(Dice dice)
    {
        int half = dice.Roll(3, 4), height = dice.Roll(5, 7), x = -half - 1, y = 0, laid = 0;
        var spiral = new Sketch(height);
        var (dx, dy) = (1, 0);
        // Looking two cells ahead stops a run while one clear cell still parts it from the earlier
        // winding. Cells outside read as empty, so the edges need the explicit bounds.
        bool CanGoOn() => Abs(x + dx) <= half && y + dy >= 0 && y + dy < height && spiral[x + 2 * dx, y + 2 * dy].IsEmpty;
        // Each pass lays one straight run, then turns a quarter anticlockwise. Starting run at 2
        // lets the first pass in, and a run of fewer than two cells ends the spiral. At half 3 and
        // height 5 the runs are 7, 4, 6, 2, 4 and 0.
        for (int run = 2; run >= 2; (dx, dy) = (-dy, dx))
        {
            for (run = 0; CanGoOn(); run++)
                spiral[x += dx, y += dy] = Cell.Square(laid++);
        }

        int mouth = dice.Roll(0, 3);
        // Takes the first bricks of the bottom run away: mouth 2 at half 3 clears columns -3 and
        // -2, mouth 0 none.
        spiral.Erase((column, row) => row == 0 && column < mouth - half);
        spiral = dice.Chance(70) ? spiral.Bevelled() : spiral;
        // Here x and y still hold the last cell laid, the inner end of the wall.
        return dice.Chance(40) ? spiral.Put(x, y, Cell.Bomb(BrickType.HoriVerticalBomb)) : spiral;
    }

    /// <summary>A solid patterned cloth with a shaft that leads to its top.</summary>
    public static Sketch Quilt(Dice dice)
    {
        int height = dice.Roll(4, 6), shaft = dice.Pick(0, 0, 2, 3, 4, 4);
        bool paired = shaft == 4 || dice.Chance(40);
        var quilt = new Sketch(height).Fill((x, _) => (paired ? Abs(x) : x) != shaft, Shadings.Woven(dice, height));
        return dice.Chance(60) ? quilt.Bevelled() : quilt;
    }

    /// <summary>Tiers of arches, as of a viaduct, with a stone missing from each deck.</summary>
    public static Sketch Arches(Dice dice)
    {
        int[][] pierPlans = [[0, 4], [2], [1, 4], [3], [0, 3]];
        var tiers = new Sketch[2];
        for (int tier = 0; tier < tiers.Length; tier++)
        {
            int[] piers = dice.Pick(pierPlans);
            int deck = dice.Roll(2, 3), shade = tier * 4, reach = tier == 0 ? 4 : Max(3, piers[^1]);
            // Piers are one column wide, but the limit grows to 1 in the row below the deck, where
            // Trace adds triangles beside them as the spring of the arch.
            var arches = tiers[tier] = new Sketch(deck + 1)
                .Trace((x, y) => piers.Any(pier => Abs(Abs(x) - pier) < Max(0.5f, y - deck + 2)), (_, y) => shade + y)
                .Fill((_, y) => y == deck, (_, y) => shade + y)
                .Erase((x, _) => Abs(x) > reach);
            // The missing stone must lie over an opening, or a pier would block the way through.
            // There may be none: with piers at 1 and 4, bricks fill columns 0, 2 and 3 below the
            // deck too.
            int[] crowns = [.. Enumerable.Range(0, reach + 1).Where(x => arches[x, deck - 1].IsEmpty)];
            if (crowns.Length > 0)
                arches.Pair(dice.Pick(crowns), deck, default);
        }

        return Sketch.Stacked(tiers);
    }
}
