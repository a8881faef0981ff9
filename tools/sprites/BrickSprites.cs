/*
 * Draws the brick and bomb sprites as stacked SVG shapes. All runs through the colours, shapes,
 * locks and stages of damage, and joins each brick from the pieces that Bevel, Face, Crack and
 * Fittings return, back to front; the bombs follow, made by Bomb from the same square bevel with a
 * fiery face and a flash. The geometry comes from BrickShape, so a change there reaches the plain,
 * cracked and locked pictures alike.
 */
using static System.FormattableString;
using static Velkarion.Tools.Svg;

namespace Velkarion.Tools;

/// <summary>Bricks: cut jewels in eight colours, plain or bolted into steel, whole or cracked, and the four bombs.</summary>
internal static class BrickSprites
{
    /// <summary>
    /// The shapes, bolts, cracks and flashes are all given in coordinates of this 78-unit cell,
    /// with its centre at 39, so it cannot change alone.
    /// </summary>
    private const int Cell = 78;

    /// <summary>
    /// The position plus one is the number in the sprite's name, so reordering these recolours
    /// existing names; one more entry adds 12 sprites.
    /// </summary>
    private static readonly Shades[] Levels =
    [
        new("#fffcb8", "#e6d94a", "#cc9a0a"), new("#f0ffb0", "#b5ec3c", "#5c9c10"), new("#ccffb8", "#5be35a", "#12923c"),
        new("#c0ffe6", "#3ce6ac", "#089082"), new("#c0f4ff", "#35c5fa", "#126cd0"), new("#e6d2ff", "#a874ff", "#602ed0"),
        new("#ffd2ff", "#ea6cf5", "#a026c2"), new("#ffc8c4", "#ff5670", "#bc1448"),
    ];

    private static readonly Shades Steel = new("#f2f4ff", "#9aa2c6", "#424872");
    private static readonly Shades Amber = new("#fff0a8", "#ffaf1c", "#c85a06");

    /// <summary>The name's prefix, how many of the shape's cracks show, and how wide they open.</summary>
    private static readonly (string Prefix, int Cracks, float Width)[] Damage = [("", 0, 0), ("30_", 3, 2.8f), ("50_", 10, 3.4f)];

    /// <summary>The flash behind a bomb's number, pointing where it blasts.</summary>
    private static readonly (string Name, string Flash)[] Bombs =
    [
        ("h", "M5 39L24 17V27H54V17L73 39L54 61V51H24V61Z"),
        ("v", "M39 4L62 24H54V54H62L39 74L16 54H24V24H16Z"),
        ("hv", "M39 3L53 17H46V24Q53 25 56 30H61V24L75 39L61 54V48H56Q53 53 46 54V61H53L39 75L25 61H32V54Q25 53 22 48H17V54"
            + "L3 39L17 24V30H22Q25 25 32 24V17H25Z"),
        ("s", Polygon(Enumerable.Range(0, 24).Select(i =>
            new Vector2(39) + Vector2.Transform(new(i % 2 == 0 ? 33 : 22, 0), Matrix3x2.CreateRotation(i * MathF.PI / 12))))),
    ];

    /// <summary>
    /// Eight colours, two shapes, locked or not, and three stages of damage make 96 bricks, plus
    /// four bombs. A locked triangle of the third colour at the last stage is "50_brick_lock_3_1".
    /// Take accepts a count beyond the list, so the 10 cracks of that stage mean all 8 on a
    /// triangle. Fittings come last, so that the steel covers the outer ends of the cracks.
    /// </summary>
    public static IEnumerable<SpriteFile> All() =>
        (from level in Levels.Index()
         from shape in (BrickShape[])[BrickShape.Square, BrickShape.Triangle]
         from locked in (bool[])[false, true]
         from damage in Damage
         let name = Invariant($"bricks/{damage.Prefix}brick_{(locked ? "lock_" : "")}{level.Index + 1}{shape.Suffix}")
         select File(name, Cell, Cell,
         [
             .. Bevel(shape, locked ? Steel : level.Item),
             .. Face(shape, level.Item),
             .. shape.Cracks.Take(damage.Cracks).Select(line => Crack(line, damage.Width, level.Item, locked)),
             .. locked ? Fittings(shape) : [],
         ]))
        .Concat(Bombs.Select(bomb => Bomb(bomb.Name, bomb.Flash)));

    private static IEnumerable<string> Bevel(BrickShape shape, Shades shades)
    {
        yield return Stroke(shape.Outline.Path, shades.Body, 5, 0.13f);
        yield return Fill(shape.Outline.Path, shades.Body);
        // The facets reach 3 units further in than the bevel's width, so that the face drawn later
        // overlaps them and no gap shows at its edge.
        var inner = shape.Outline.Inset(shape.Bevel + 3, 0);
        // The sign picks the light or the deep shade and the size is its opacity: -0.95 lays the
        // deep shade on at 0.95. Lighting needs one entry for each side of the outline.
        foreach (var (side, light) in shape.Lighting.Index())
            yield return Fill(shape.Outline.Facet(side, inner), light > 0 ? shades.Light : shades.Deep, MathF.Abs(light));
        yield return Stroke(shape.Outline.Inset(0.4f, shape.Bevel + 3.5f).Path, shades.Body, 1, 0.7f);
    }

    private static IEnumerable<string> Face(BrickShape shape, Shades shades)
    {
        string face = shape.Outline.Inset(shape.Bevel, 5).Path;
        // Records compare arrays by reference, so this holds for the shared Square instance but
        // not for a rebuilt equal one. The triangle's glow is centred at 0.33 and 0.68, close to
        // its centroid.
        bool square = shape == BrickShape.Square;
        return
        [
            Radial("core", square ? 0.5f : 0.33f, square ? 0.55f : 0.68f, 0.72f,
                Stop(0, shades.Light, 0.55f), Stop(0.55f, shades.Body, 0.3f), Stop(1, shades.Deep, 0.5f)),
            Vertical("gloss", Stop(0, "#fff", 0.5f), Stop(1, "#fff", square ? 0.02f : 0.2f)),
            Fill(face, shades.Body),
            Fill(face, "url(#core)"),
            Stroke(face, shades.Light, 1, 0.75f),
            Fill(shape.Gloss, "url(#gloss)"),
            square ? Stroke("M6.5 15Q6.5 6.5 15 6.5H24", "#fff", 1.8f, 0.9f) : "",
        ];
    }

    /// <summary>
    /// The steel band is stroked along the middle of the bevel and is 2 units narrower, so on the
    /// square it covers 1 to 6 of the 7 units. Each bolt has a dark disc beneath the band and a
    /// slightly smaller pale one above it, which leaves a dark rim of 1.1 that the band interrupts,
    /// as if plate and band were one piece.
    /// </summary>
    private static IEnumerable<string> Fittings(BrickShape shape) =>
    [
        Radial("bolt", 0.4f, 0.35f, 0.7f, Stop(0, "#fff"), Stop(0.5f, "#d0d6ee"), Stop(1, Steel.Body)),
        Vertical("steel", Stop(0, Steel.Light), Stop(0.45f, "#b4bcdc"), Stop(1, "#7880ac")),
        Stroke(shape.Outline.Inset(shape.Bevel, 5).Path, Ink, 2, 0.7f),
        .. shape.Bolts.Select(at => Disc(at, shape.Bevel + 1.6f, Steel.Deep)),
        Stroke(shape.Outline.Inset(shape.Bevel / 2, 8).Path, "url(#steel)", shape.Bevel - 2),
        .. shape.Bolts.Select(at => Disc(at, shape.Bevel + 0.5f, "#b4bcdc")
            + Disc(at, 4.8f, Steel.Deep) + Disc(at, 3.8f, "url(#bolt)")
            + Stroke($"M{Point(at + new Vector2(-1.8f, 1.8f))}l3.6 -3.6", Steel.Deep, 1.3f)),
    ];

    /// <summary>A split that narrows to nothing, with light catching its lip.</summary>
    private static string Crack(float[] line, float width, Shades shades, bool framed)
    {
        Vector2[] points = [.. line.Chunk(2).Select(pair => new Vector2(pair))];
        if (framed)
            points[0] = Vector2.Lerp(points[0], points[1], 0.5f); // Starts under the steel instead of poking out beyond it.
        // One direction from first to last point serves the whole crack, so those two points must
        // differ.
        var along = Vector2.Normalize(points[^1] - points[0]);
        var across = new Vector2(-along.Y, along.X) * width / 2;
        // The offset shrinks evenly from half the width at the edge to zero at the tip: four
        // points at width 2.8 give 1.4, 0.93, 0.47 and 0. A crack needs at least two points, or
        // this divides zero by zero.
        IEnumerable<Vector2> Lip(int side) => points.Select((point, i) => point + side * across * (1 - i / (points.Length - 1f)));
        // Goes out along one lip and back along the other, to close the outline.
        string split = Polygon([.. Lip(1), .. Lip(-1).Reverse()]);
        return Group("translate(.8 .8)", Stroke(split, shades.Light, 0.9f)) + Stroke(split, shades.Deep, 0.8f)
            + Fill(split, shades.Deep) + Fill(split, Ink, 0.35f);
    }

    private static SpriteFile Bomb(string name, string flash)
    {
        string face = BrickShape.Square.Outline.Inset(6, 6).Path;
        return File($"bricks/brick_bomb_{name}", Cell, Cell,
        [
            .. Bevel(BrickShape.Square, Amber),
            Radial("ember", 0.5f, 0.5f, 0.68f, Stop(0.45f, "#ff8a1c"), Stop(0.75f, "#e0480e"), Stop(1, "#9c1c10")),
            Radial("flash", 0.5f, 0.5f, 0.55f, Stop(0.3f, "#fffbe0"), Stop(1, "#ffd43c")),
            Fill(face, "url(#ember)"),
            Stroke(face, "#9c2c08", 1.2f),
            Stroke(flash, "#d8500c", 3, 0.7f),
            Fill(flash, "url(#flash)"),
        ]);
    }
}
