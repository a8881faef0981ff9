/*
 * Answers line and overlap queries through one routine, CircleCast, which refreshes changed
 * colliders, gathers candidates from the grid, sweeps the circle against each and inserts the hits
 * in order. Colliders announce changes through Invalidate, which only queues them; Refresh places
 * them when a query or a collider's Bounds next needs them. Queries share one list of candidates,
 * so one must finish before another starts.
 */
namespace Velkarion.Engine;

/// <summary>
/// Exact queries over the live colliders, in world units. They see every change at once, fill the caller's list
/// (nearest first, ties in order of creation) and allocate nothing. A layer mask has bit n set for layer n.
/// </summary>
public sealed class Physics
{
    public const int AllLayers = -1;

    /// <summary>Covers the rounding of bounds to single precision.</summary>
    private const float BoundsMargin = 1e-5f;

    private readonly ColliderGrid grid = new();
    private readonly List<Collider> stale = [];
    private readonly List<Collider> nearby = [];
    private int colliderCount;

    public void CircleCast(
        Vector2 start, float radius, Vector2 direction, float length, List<CastHit> hits, int layerMask = AllLayers)
    {
        hits.Clear();
        Refresh();

        double norm = ((Point)direction).Length;
        // A zero direction gives a zero heading instead of a division by zero; the circle then
        // stays put, as OverlapCircle needs.
        Point heading = norm > 0 ? (Point)direction / norm : default;
        grid.Gather(Bounds.Between(start, (Vector2)(start + heading * length)).Grown(radius + BoundsMargin), nearby);
        foreach (var collider in nearby)
        {
            // The shift binds before the mask: layer 3 passes a mask of 8, since 8 >> 3 & 1 is 1.
            if ((layerMask >> collider.Object.Layer & 1) == 0 || !collider.Sweep(start, radius, heading, length, out var contact))
                continue;

            float distance = (float)contact.Distance;
            int place = hits.Count;
            // Walks back over hits that belong later: with hits at 1 and 3, a new one at 2 goes in
            // at index 1.
            while (place > 0 && ComesAfter(hits[place - 1], distance, collider))
                place--;
            hits.Insert(place, new(
                collider, (Vector2)contact.Point, (Vector2)contact.Normal, (Vector2)(start + heading * contact.Distance),
                distance, length > 0 ? distance / length : 0));
        }
    }

    public void LineCast(Vector2 from, Vector2 to, List<CastHit> hits, int layerMask = AllLayers) =>
        CircleCast(from, 0, to - from, Vector2.Distance(from, to), hits, layerMask);

    public void OverlapCircle(Vector2 center, float radius, List<CastHit> hits, int layerMask = AllLayers) =>
        CircleCast(center, radius, Vector2.Zero, 0, hits, layerMask);

    internal int NextOrder() => colliderCount++;

    internal void Invalidate(Collider collider)
    {
        if (!collider.IsStale)
            stale.Add(collider);
        collider.IsStale = true;
    }

    internal void Remove(Collider collider) => grid.Remove(collider);

    internal void Refresh()
    {
        if (stale.Count == 0)
            return;

        foreach (var collider in stale)
        {
            collider.IsStale = false;
            // A collider can be disabled while it waits in the queue; placing it now would put it
            // back into the grid after Remove took it out.
            if (!collider.IsLive)
                continue;
            collider.Box = collider.Place(collider.Object.ToWorld);
            grid.Update(collider);
        }

        stale.Clear();
    }

    private static bool ComesAfter(in CastHit hit, float distance, Collider collider) =>
        hit.Distance > distance || (hit.Distance == distance && hit.Collider.Order > collider.Order);
}
