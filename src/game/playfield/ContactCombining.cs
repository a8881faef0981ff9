using static Velkarion.ContactCombining.Quadrant;
using static Velkarion.ContactCombining.Shapes;
using static Velkarion.ContactCombining.Test;

namespace Velkarion;

/// <summary>How near a corner both contacts must be to count as one. World units; the reaches are Manhattan distances.</summary>
/// <param name="N0_2">The reach of a flat face.</param>
/// <param name="N0_3">The reach of a diagonal pocket.</param>
/// <param name="N0_3_1">The least offset from the corner along an axis.</param>
/// <param name="N0_4">The reach of a wide diagonal pocket.</param>
public readonly record struct ContactWindows(float N0_2, float N0_3, float N0_3_1, float N0_4);

/// <summary>What two brick contacts of one cast amount to.</summary>
public enum Junction
{
    /// <summary>Nothing together: the ball bounces off the first alone.</summary>
    None,

    /// <summary>One flat face: the ball bounces off the first, and hits both.</summary>
    Flat,

    /// <summary>The pocket of two bricks that meet corner to corner: the ball bounces off both.</summary>
    Pocket,

    /// <summary>A pocket whose bounce favours one of the two.</summary>
    LinePocket,
}

/// <param name="Cell">The brick's bounds in the world.</param>
/// <param name="Centroid">The ball's centre as it touches the brick.</param>
public readonly record struct BrickContact(Bounds Cell, BrickShape Shape, Vector2 Centroid);

/// <summary>Decides whether a ball that meets two bricks a hair apart has struck their seam.</summary>
public static class ContactCombining
{
    /// <summary>Two corners closer than this, squared, are the same point.</summary>
    private const float SameCornerSquared = 1e-10f;

    /// <summary>By the first brick's corner. The four are not mirror images of one another.</summary>
    private static readonly Rule[][] PocketRules =
    [
        [ // top-left
            new(Square, NoTR, Diagonal, Side),
            new(Square, NoBL, Diagonal, Face),
            new(NoTR, Square | NoTR | NoTL, DiagonalLine, Side),
            new(NoTR, NoBL, Wide, Nowhere),
            new(NoBR, NoTR, Diagonal, Side),
            new(NoBR, NoBL, Diagonal, Face),
            new(NoBL, Square | NoTL, Wide, Face),
            new(NoBL, NoTR, Wide, Nowhere),
            new(NoBL, NoBL, DiagonalLine, Face),
        ],
        [ // bottom-left
            new(Square, NoBR, Diagonal, Side),
            new(Square, NoTL, Diagonal, Face),
            new(NoTR, Square | NoBR, Diagonal, Side),
            new(NoTR, NoTL, Diagonal, Face),
            new(NoBR, Square | NoBL, Wide, Side),
            new(NoBR, NoBR, DiagonalLine, Side),
            new(NoBR, NoTL, Wide, Face),
            new(NoTL, Square | NoBL, Wide, Face),
            new(NoTL, NoBR, Wide, Nowhere),
            new(NoTL, NoTL, DiagonalLine, Face),
        ],
        [ // top-right
            new(Square, NoBR, Diagonal, Face),
            new(Square, NoTL, Diagonal, Side),
            new(NoBR, Square | NoTR, Wide, Face),
            new(NoBR, NoBR, DiagonalLine, Face),
            new(NoBR, NoTL, Wide, Side),
            new(NoBL, NoBR, Diagonal, Face),
            new(NoBL, NoTL, Diagonal, Side),
            new(NoTL, Square | NoTR, Wide, Side),
            new(NoTL, NoBR, Wide, Nowhere),
            new(NoTL, NoTL, DiagonalLine, Side),
        ],
        [ // bottom-right
            new(Square, NoTR, Diagonal, Face),
            new(Square, NoBL, Diagonal, Side),
            new(NoTR, Square | NoBR, Wide, Face),
            new(NoTR, NoTR, DiagonalLine, Face),
            new(NoTR, NoBL, Wide, Nowhere),
            new(NoBL, Square | NoBR, Wide, Side),
            new(NoBL, NoTR, Wide, Nowhere),
            new(NoBL, NoBL, DiagonalLine, Side),
            new(NoTL, Square | NoTR, Diagonal, Face),
            new(NoTL, NoBL, Diagonal, Side),
        ],
    ];

    [Flags]
    internal enum Shapes
    {
        Square = 1 << BrickShape.Square,
        NoTR = 1 << BrickShape.NoTopRight,
        NoBR = 1 << BrickShape.NoBottomRight,
        NoBL = 1 << BrickShape.NoBottomLeft,
        NoTL = 1 << BrickShape.NoTopLeft,
    }

    internal enum Test
    {
        Diagonal,
        DiagonalLine,
        Wide,
    }

    /// <summary>Around the shared corner: over or under the first brick (its face), or beside it.</summary>
    internal enum Quadrant
    {
        Nowhere,
        Face,
        Side,
    }

    /// <summary>Two bits, so that flipping one gives the corner across the cell.</summary>
    [Flags]
    private enum Corner
    {
        TopLeft = 0,
        Bottom = 1,
        Right = 2,
        BottomRight = Bottom | Right,
    }

    public static Junction CheckDistance_New(in BrickContact first, in BrickContact second, in ContactWindows windows)
    {
        Corner corner = NearestCorner(first);
        Vector2 k = PointOf(first.Cell, corner);
        if (Lacks(first.Shape, corner))
            return Junction.None;

        // From here on the centroids are relative to the corner, and both axes point away from the first brick.
        Vector2 outward = new((corner & Corner.Right) != 0 ? 1 : -1, (corner & Corner.Bottom) != 0 ? -1 : 1);
        Vector2 c1 = (first.Centroid - k) * outward, c2 = (second.Centroid - k) * outward;
        if (Meets(second, corner ^ Corner.Right, k))
            return CheckGroup_Point_XY_2(c1, windows) && CheckGroup_Point_XY_2(c2, windows) ? Junction.Flat : Junction.None;
        if (Meets(second, corner ^ Corner.Bottom, k))
            return CheckGroup_Point_XY_1(c1, windows) && CheckGroup_Point_XY_1(c2, windows) ? Junction.Flat : Junction.None;
        if (!Meets(second, corner ^ Corner.BottomRight, k))
            return Junction.None;

        foreach (var rule in PocketRules[(int)corner])
        {
            if (!rule.Covers(first.Shape, second.Shape)
                || (rule.SkippedIn != Nowhere && QuadrantOf(c1) == rule.SkippedIn && QuadrantOf(c2) == rule.SkippedIn))
                continue;
            if (rule.Test == Wide
                ? CheckGroup_Point_XY3(c1, windows) && CheckGroup_Point_XY3(c2, windows)
                : CheckGroup_Point_XY2(c1, windows) && CheckGroup_Point_XY2(c2, windows))
                return rule.Test == DiagonalLine ? Junction.LinePocket : Junction.Pocket;
        }

        return Junction.None;
    }

    private static bool CheckGroup_Point_XY_1(Vector2 c, in ContactWindows windows) =>
        MathF.Abs(c.X) > windows.N0_3_1 && Manhattan(c) < windows.N0_2;

    private static bool CheckGroup_Point_XY_2(Vector2 c, in ContactWindows windows) =>
        MathF.Abs(c.Y) > windows.N0_3_1 && Manhattan(c) < windows.N0_2;

    private static bool CheckGroup_Point_XY2(Vector2 c, in ContactWindows windows) =>
        MathF.Abs(c.X) > windows.N0_3_1 && MathF.Abs(c.Y) > windows.N0_3_1 && Manhattan(c) < windows.N0_3;

    private static bool CheckGroup_Point_XY3(Vector2 c, in ContactWindows windows) =>
        CheckGroup_Point_XY2(c, windows with { N0_3 = windows.N0_4 });

    private static float Manhattan(Vector2 c) => MathF.Abs(c.X) + MathF.Abs(c.Y);

    private static Quadrant QuadrantOf(Vector2 c) => c switch
    {
        { X: < 0, Y: > 0 } => Face,
        { X: > 0, Y: < 0 } => Side,
        _ => Nowhere,
    };

    private static Corner NearestCorner(in BrickContact contact)
    {
        Corner nearest = Corner.TopLeft;
        for (Corner corner = Corner.Bottom; corner <= Corner.BottomRight; corner++)
        {
            if (Vector2.DistanceSquared(PointOf(contact.Cell, corner), contact.Centroid) <
                Vector2.DistanceSquared(PointOf(contact.Cell, nearest), contact.Centroid))
                nearest = corner;
        }

        return nearest;
    }

    private static bool Meets(in BrickContact contact, Corner corner, Vector2 point) =>
        !Lacks(contact.Shape, corner) && Vector2.DistanceSquared(PointOf(contact.Cell, corner), point) < SameCornerSquared;

    private static Vector2 PointOf(in Bounds cell, Corner corner) =>
        new((corner & Corner.Right) != 0 ? cell.Max.X : cell.Min.X, (corner & Corner.Bottom) != 0 ? cell.Min.Y : cell.Max.Y);

    private static bool Lacks(BrickShape shape, Corner corner) => shape == corner switch
    {
        Corner.TopLeft => BrickShape.NoTopLeft,
        Corner.Bottom => BrickShape.NoBottomLeft,
        Corner.Right => BrickShape.NoTopRight,
        _ => BrickShape.NoBottomRight,
    };

    /// <param name="SkippedIn">There is no pocket when both centroids lie strictly inside this quadrant.</param>
    private readonly record struct Rule(Shapes First, Shapes Second, Test Test, Quadrant SkippedIn)
    {
        public bool Covers(BrickShape first, BrickShape second) =>
            ((int)First >> (int)first & (int)Second >> (int)second & 1) != 0;
    }
}
