/*
 * Sweeps a circle against the faces and corners of a convex polygon. Place must run before Sweep,
 * as it turns the local corners into the world-space edges that Sweep and Overlaps read. Setting
 * Path replaces those edges with blank ones and marks the collider stale, so that a refresh fills
 * them before the next query. Sweep first lets Overlaps settle a circle that already overlaps at
 * the start, and only then looks along the path.
 */
namespace Velkarion.Engine;

/// <summary>A convex polygon; its corners may run either way round.</summary>
public sealed class PolygonCollider(params Vector2[] localCorners) : Collider
{
    private Vector2[] path = localCorners;
    private Edge[] edges = new Edge[localCorners.Length];

    /// <summary>The corners, in the object's own units.</summary>
    public IReadOnlyList<Vector2> Path
    {
        get => path;
        set
        {
            path = [.. value];
            edges = new Edge[path.Length];
            MarkStale();
        }
    }

    /// <summary>A rectangle about the object's origin.</summary>
    public static PolygonCollider Rectangle(float width, float height) =>
        new(new(-width / 2, -height / 2), new(width / 2, -height / 2), new(width / 2, height / 2), new(-width / 2, height / 2));

    internal override Bounds Place(in Affine toWorld)
    {
        Vector2 min = Vector2.PositiveInfinity, max = Vector2.NegativeInfinity;
        for (int i = 0; i < path.Length; i++)
        {
            Point from = toWorld.Apply(path[i]), span = toWorld.Apply(path[(i + 1) % path.Length]) - from;
            Point along = span / span.Length, normal = new(along.Y, 0 - along.X);
            // The corner after this edge lies on the inner side, so a normal that leans towards it
            // is flipped. This makes normals point outwards for either winding and for mirroring
            // transforms.
            bool pointsInward = normal.Dot(toWorld.Apply(path[(i + 2) % path.Length]) - from) > 0;
            edges[i] = new(from, along, span.Length, pointsInward ? default(Point) - normal : normal);
            (min, max) = (Vector2.Min(min, (Vector2)from), Vector2.Max(max, (Vector2)from));
        }

        return new(min, max);
    }

    internal override bool Sweep(Point start, double radius, Point direction, double length, out Contact contact)
    {
        if (Overlaps(start, radius, out contact))
            return true;

        // Discards what Overlaps may have written on its way to false; the infinite distance
        // stands for no hit yet.
        contact = new(double.PositiveInfinity, default, default);
        foreach (ref readonly var edge in edges.AsSpan())
        {
            // With a face at x = -1 facing left, a start at x = -3, radius 1 and a heading to the
            // right, closing is 1 and gap is 1, so the circle touches after 1 unit.
            double closing = -direction.Dot(edge.Normal), gap = (start - edge.From).Dot(edge.Normal) - radius;
            if (closing > 0 && gap >= 0)
            {
                double toFace = gap / closing, along = (start + direction * toFace - edge.From).Dot(edge.Along);
                if (along >= 0 && along <= edge.Length)
                {
                    // Nothing of a convex shape is met before a face that is struck squarely.
                    contact = new(toFace, edge.From + edge.Along * along, edge.Normal);
                    break;
                }
            }

            // A corner is met when the centre comes within the radius of it. A zero radius is left
            // to the faces, as the normal below divides by it.
            double toCorner = radius > 0 ? RayToCircle(start, direction, edge.From, radius) : double.PositiveInfinity;
            if (toCorner < contact.Distance)
                contact = new(toCorner, edge.From, (start + direction * toCorner - edge.From) / radius);
        }

        return contact.Distance <= length;
    }

    private bool Overlaps(Point center, double radius, out Contact contact)
    {
        // The edge that the centre is farthest outside of (or least inside) also holds the nearest point.
        int outermost = 0;
        double separation = double.NegativeInfinity;
        for (int i = 0; i < edges.Length; i++)
        {
            double outside = (center - edges[i].From).Dot(edges[i].Normal);
            if (outside > separation)
                (outermost, separation) = (i, outside);
        }

        contact = default;
        // Separation is negative for a centre inside, so even a radius of 0 overlaps there.
        if (!(separation < radius))
            return false;

        ref readonly var edge = ref edges[outermost];
        double along = (center - edge.From).Dot(edge.Along), onEdge = Math.Clamp(along, 0, edge.Length);
        Point nearest = edge.From + edge.Along * onEdge, away = center - nearest;
        // Past the end of an edge the corner is nearest, and the distance to the edge's line is
        // too short. For a square from -1 to 1, a centre at (1.8, 1.9) is 0.9 outside, yet about
        // 1.2 from the corner, so radius 1 misses.
        bool atCorner = separation > 0 && along != onEdge;
        contact = new(0, nearest, atCorner ? away / away.Length : edge.Normal);
        return !atCorner || away.Length < radius;
    }

    private readonly record struct Edge(Point From, Point Along, double Length, Point Normal);
}
