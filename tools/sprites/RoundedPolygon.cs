using static Velkarion.Tools.Svg;

namespace Velkarion.Tools;

/// <summary>A convex polygon, clockwise, whose corners start to curve <paramref name="rounding"/> units before the tip.</summary>
internal sealed class RoundedPolygon(float rounding, params Vector2[] corners)
{
    public string Path => "M" + string.Join('L', corners.Select((tip, i) =>
        $"{Point(Towards(i, -1))}Q{Point(tip)} {Point(Towards(i, 1))}")) + "Z";

    /// <summary>The same shape with every side moved inward.</summary>
    public RoundedPolygon Inset(float distance, float newRounding) => new(newRounding, [.. corners.Select((tip, i) =>
    {
        Vector2 back = Direction(i, -1), on = Direction(i, 1);
        return tip + (back + on) * distance / MathF.Abs(back.X * on.Y - back.Y * on.X);
    })]);

    /// <summary>The bevel along the side that starts at a corner: from mid-curve to mid-curve, down to the inner shape.</summary>
    public string Facet(int side, RoundedPolygon inner)
    {
        int next = side + 1;
        return $"M{Point(Apex(side))}Q{Point((Tip(side) + Towards(side, 1)) / 2)} {Point(Towards(side, 1))}"
            + $"L{Point(Towards(next, -1))}Q{Point((Tip(next) + Towards(next, -1)) / 2)} {Point(Apex(next))}"
            + $"L{Point(inner.Tip(next))}L{Point(inner.Tip(side))}Z";
    }

    private Vector2 Tip(int corner) => corners[(corner + corners.Length) % corners.Length];

    private Vector2 Direction(int corner, int step) => Vector2.Normalize(Tip(corner + step) - Tip(corner));

    private Vector2 Towards(int corner, int step) => Tip(corner) + Direction(corner, step) * rounding;

    private Vector2 Apex(int corner) => (Towards(corner, -1) + 2 * Tip(corner) + Towards(corner, 1)) / 4;
}
