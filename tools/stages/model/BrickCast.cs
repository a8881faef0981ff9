namespace Velkarion.Tools;

/// <summary>
/// How far a ball gets before it touches something, and the normal there; a zero normal when it touches nothing.
/// </summary>
internal readonly record struct Contact(float Distance, Vector2 Normal);

/// <summary>The model's ball against one brick, in board units from the brick's centre.</summary>
internal static class BrickCast
{
    /// <summary>Of the smallest ball, which the first skin has.</summary>
    public const float Radius = 14;

    private const float Half = VolleyModel.CellSize / 2;

    /// <summary>By <see cref="Cell.Shape"/>.</summary>
    private static readonly Side[][] Outlines = [.. Enumerable.Range(0, 6).Select(shape => Outline((BrickType)shape))];

    /// <summary>
    /// Spelled out, because the library's may fuse the multiplication on some processors and round differently.
    /// </summary>
    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>Replaces the contact when the ball meets this brick sooner.</summary>
    public static bool Improve(ref Contact contact, BrickType shape, Vector2 from, Vector2 heading)
    {
        float limit = contact.Distance;
        foreach (ref readonly var side in Outlines[(int)shape].AsSpan())
        {
            var offset = from - side.Start;
            float approach = -Dot(heading, side.Normal), height = Dot(offset, side.Normal);
            if (approach > 0 && height > 0 && height - Radius < contact.Distance * approach)
            {
                float distance = height > Radius ? (height - Radius) / approach : 0;
                float along = Dot(offset + heading * distance, side.Along);
                if (along >= 0 && along <= side.Length)
                    contact = new(distance, side.Normal);
            }

            float towards = -Dot(offset, heading), depth = towards * towards - Dot(offset, offset) + Radius * Radius;
            float toCorner = towards > 0 && depth > 0 ? MathF.Max(0, towards - MathF.Sqrt(depth)) : float.MaxValue;
            if (toCorner < contact.Distance)
                contact = new(toCorner, Unit(offset + heading * toCorner));
        }

        return contact.Distance < limit;
    }

    private static Vector2 Unit(Vector2 vector) => vector / MathF.Sqrt(Dot(vector, vector));

    private static Side[] Outline(BrickType shape)
    {
        // Anticlockwise. A triangle lacks the corner opposite the one it fills.
        Vector2[] square = [new(-Half, -Half), new(Half, -Half), new(Half, Half), new(-Half, Half)];
        Vector2[] corners = [.. square.Where(corner => shape != Cell.Triangle(right: corner.X < 0, upper: corner.Y < 0))];
        return [.. corners.Select((start, i) =>
        {
            Vector2 edge = corners[(i + 1) % corners.Length] - start, along = Unit(edge);
            return new Side(start, along, new(along.Y, -along.X), Dot(edge, along));
        })];
    }

    private readonly record struct Side(Vector2 Start, Vector2 Along, Vector2 Normal, float Length);
}
