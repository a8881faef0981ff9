namespace Velkarion;

/// <summary>
/// The geometry of a ball's bounce. World units; directions and normals are unit vectors unless said otherwise.
/// </summary>
public static class Bounce
{
    /// <summary>The cosine of 80 degrees: a touching brick whose centre lies farther off the course is only grazed.</summary>
    private const float GrazingCosine = 0.17364818f;

    /// <summary>A ball that climbs or falls less than this per unit of flight is made steeper between the side walls.</summary>
    private const float FlatSlope = 0.035f;

    /// <summary>Where a ball is put after a contact: just clear of it.</summary>
    public static Vector2 PushOut(Vector2 centroid, Vector2 normal, float radius) => centroid + normal * (radius * 0.01f);

    /// <summary>The direction, of any length, in which a ball leaves one face or the two of a pocket.</summary>
    public static Vector2 OffBricks(Vector2 direction, Vector2 normal, Vector2 secondNormal, Junction junction)
    {
        Vector2 r1 = Vector2.Reflect(direction, normal), r2 = Vector2.Reflect(direction, secondNormal);
        if (junction == Junction.Pocket)
            return r1 + r2;
        if (junction != Junction.LinePocket || direction.Y == 0)
            return r1;

        bool favoursFirst = direction.Y > 0 && normal.Y > 0 ? r1.Y < r2.Y : r1.Y > r2.Y;
        return favoursFirst ? 2 * r1 + r2 : r1 + 2 * r2;
    }

    /// <summary>
    /// A bounce off a corner or slope that turns the ball away from the normal's side is mirrored about the old course.
    /// </summary>
    public static Vector2 CheckEdgeControl(Vector2 _hitNormal, Vector2 _newDirection, Vector2 _Direction)
    {
        bool onAxis = Vector2.Abs(_hitNormal) is { X: 1, Y: 0 } or { X: 0, Y: 1 };
        return onAxis || Turn(_Direction, _newDirection) * Turn(_Direction, _hitNormal) >= 0
            ? _newDirection
            : 2 * Vector2.Dot(_Direction, _newDirection) * _Direction - _newDirection;
    }

    /// <summary>For a second wall bounce in a row: keeps a nearly level ball from crossing the field for ever.</summary>
    public static Vector2 CheckEdgeControl_wall(Vector2 _newDirection) =>
        MathF.Abs(_newDirection.Y) < FlatSlope ? _newDirection with { Y = _newDirection.Y * 1.5f } : _newDirection;

    /// <summary>Unit length, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(Vector2 vector) => vector.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(vector);

    /// <summary>The point is not ahead on either axis, to four decimals. Never true on a course along an axis.</summary>
    public static bool IsBehind(Vector2 point, Vector2 ball, Vector2 direction)
    {
        var ahead = (Vector2.Truncate(point * 10000) - Vector2.Truncate(ball * 10000)) * direction;
        return direction.X != 0 && direction.Y != 0 && ahead.X <= 0 && ahead.Y <= 0;
    }

    public static bool IsSideTouch(Vector2 brick, Vector2 ball, Vector2 direction) =>
        Vector2.Dot(direction, brick - ball) < GrazingCosine * Vector2.Distance(brick, ball);

    /// <summary>
    /// The sign of the angle from one vector to another: 1 anticlockwise or straight back, -1 clockwise, 0 for none.
    /// </summary>
    private static int Turn(Vector2 from, Vector2 to)
    {
        float cross = from.X * to.Y - from.Y * to.X;
        return cross != 0 ? MathF.Sign(cross) : Vector2.Dot(from, to) < 0 ? 1 : 0;
    }
}
