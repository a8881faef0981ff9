using static System.Math;

namespace Velkarion.Tools;

// Figures that live by symmetry and repetition.
internal static partial class Figures
{
    private static readonly List<Sketch> Motifs = PictureSheet.Sketches("motifs");

    /// <summary>Where a motif's bottom middle cell goes; each place also stands for its mirror image.</summary>
    private static readonly (int X, int Y)[][] MotifPlans =
    [
        [(2, 0), (2, 4)], [(3, 0), (0, 3)], [(0, 0), (3, 3)], [(3, 0), (0, 2), (3, 4)], [(0, 0), (3, 2), (0, 4)],
        [(2, 0), (0, 4), (4, 4)], [(0, 0), (4, 0), (2, 4)], [(3, 0), (0, 1), (2, 4)],
    ];

    /// <summary>A mirrored figure whose inner and outer edges wander: a mask, a vase, a pair of wings.</summary>
    public static Sketch Crest(Dice dice)
    {
        int height = dice.Roll(6, 7), inner = dice.Roll(0, 2), outer = dice.Roll(inner + 1, 4);
        var crest = new Sketch(height);
        var shading = Shadings.Symmetric(dice, height);
        for (int row = 0; row < height; row++)
        {
            crest.Fill((x, y) => y == row && Abs(x) >= inner && Abs(x) <= outer, shading);
            outer = Clamp(outer + dice.Pick(-1, 0, 1, 1) * (row < height / 2 ? 1 : -1), 2, Sketch.Edge);
            inner = Clamp(inner + (inner == 0 ? dice.Pick(0, 1, 1, 2) : dice.Pick(-1, -1, 0, 1)), 0, outer - 1);
        }

        return crest.Bevelled();
    }

    /// <summary>What a kaleidoscope makes of a few cells.</summary>
    public static Sketch Rosette(Dice dice)
    {
        const int Middle = 3;
        Sketch rosette;
        do
        {
            // A bit for each cell of an eighth of the middle square, and for each of the outer column.
            int petals = dice.Roll(0, 0xFFFF), wings = dice.Roll(0, 15);
            bool IsSet(int across, int up) =>
                (across == Sketch.Edge ? wings >> up : petals >> (Max(across, up) * 4 + Min(across, up))) % 2 == 1;
            rosette = new Sketch(2 * Middle + 1).Fill((x, y) => IsSet(Abs(x), Abs(y - Middle)), Shadings.Rings(2 * Middle + 1));
        }
        while (rosette.BrickCount is < 30 or > 46);
        return rosette.Bevelled();
    }

    /// <summary>One or two small motifs, repeated with room to bounce between them.</summary>
    public static Sketch Tiles(Dice dice)
    {
        Sketch[] motifs = [dice.Pick(Motifs), dice.Pick(Motifs)];
        var tiles = new Sketch(7);
        int count = 0;
        foreach (var (right, up) in dice.Pick(MotifPlans))
        {
            int shade = count++;
            var motif = motifs[shade % 2].Copied().Change((_, _, cell) =>
                cell with { Tone = cell.Tone == 1 ? shade : 9 - shade });
            tiles.Stamp(motif, right, up).Stamp(right == 0 ? motif : motif.Mirrored(), -right, up);
        }

        return tiles;
    }

    /// <summary>An open weave of single bricks, through which balls rattle.</summary>
    public static Sketch Lattice(Dice dice)
    {
        int height = dice.Roll(5, 7), corners = dice.Pick(5, 6, 9);
        var weave = dice.Pick<Func<int, int, BrickType>>(
            (x, y) => SquareIf((x + y) % 2 == 0),
            (x, y) => SquareIf(y % 2 == 0 && (x + y) % 4 != 2),
            (x, y) => SquareIf(x % 2 == 0 && (x + y) % 4 != 3),
            (x, y) => SquareIf(y % 2 == 0 ? x % 4 != 2 : x % 4 == 0),
            (x, y) => (x + y) % 2 != 0 ? BrickType.None : x == 0 || y % 2 == 1 ? BrickType.Normal : Cell.UpperRight,
            (x, y) => y % 3 == 2 || x % 3 == 0 ? SquareIf(x == 0 && y % 3 != 2) : Cell.Triangle(x % 3 == 1, y % 3 == 0));
        var lattice = new Sketch(height);
        foreach (var (x, y) in lattice.Places.Where(at => at.X >= 0 && at.X + Abs(2 * at.Y - height + 1) / 2 <= corners))
            lattice.Pair(x, y, new(weave(x, y)));
        return lattice.Shade(Shadings.Any(dice, height));

        static BrickType SquareIf(bool filled) => filled ? BrickType.Normal : BrickType.None;
    }

    /// <summary>A heavy block that one well-placed bomb brings down, blast by blast.</summary>
    public static Sketch BombChain(Dice dice)
    {
        int height = dice.Roll(5, 6), half = dice.Roll(3, 4), fuse = dice.Roll(0, half - 1), top = height - 1;
        var block = new Sketch(height).Fill((x, _) => Abs(x) <= half, Shadings.Woven(dice, height)).Bevelled();
        switch (dice.Roll(0, 2))
        {
            case 0:
                // Each surround bomb touches the next at a corner.
                for (int y = 1, x = fuse, step = 1; y < top; y++, x += step)
                {
                    block.Pair(x, y, Cell.Bomb(BrickType.SurroundBomb));
                    step = x == half - 1 ? -1 : x == 0 ? 1 : step;
                }

                break;
            case 1:
                int rung = dice.Roll(2, top - 1), rail = (fuse + 2) % half;
                block.Pair(fuse, 1, Cell.Bomb(BrickType.VerticalBomb)).Pair(fuse, rung, Cell.Bomb(BrickType.HorizontalBomb))
                    .Pair(rail, rung, Cell.Bomb(BrickType.VerticalBomb));
                break;
            default:
                block.Pair(fuse, 1, Cell.Bomb(BrickType.HorizontalBomb)).Pair(half, 1, Cell.Bomb(BrickType.VerticalBomb))
                    .Pair(half, top - 1, Cell.Bomb(BrickType.HorizontalBomb)).Put(0, top - 1, Cell.Bomb(BrickType.SurroundBomb));
                break;
        }

        return block.Pair(fuse, 0, default);
    }
}
