/*
 * Narrows a query down to the colliders near it. Update files a collider under the cells that its
 * Box covers and notes that range on the collider; Remove needs the noted range to find the same
 * cells again, even after Box has changed. Gather visits an area's cells and tests the boxes
 * themselves, because colliders that are far apart can share a cell.
 */
namespace Velkarion.Engine;

/// <summary>The cells from (Left, Bottom) to (Right, Top), inclusive.</summary>
internal readonly record struct CellRange(int Left, int Bottom, int Right, int Top);

/// <summary>
/// The broad phase: a uniform grid that wraps round, so it needs no extent. Far-apart colliders merely share a cell.
/// </summary>
internal sealed class ColliderGrid
{
    private const int Side = 32;
    private const float CellsPerUnit = 8;

    private readonly List<Collider>?[] cells = new List<Collider>?[Side * Side];
    private int query;

    public void Update(Collider collider)
    {
        var range = CellsOf(collider.Box);
        if (range == collider.Cells)
            return;

        Remove(collider);
        collider.Cells = range;
        for (int y = range.Bottom; y <= range.Top; y++)
        {
            for (int x = range.Left; x <= range.Right; x++)
                (Cell(x, y) ??= []).Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        if (collider.Cells is not { } range)
            return;

        collider.Cells = null;
        for (int y = range.Bottom; y <= range.Top; y++)
        {
            for (int x = range.Left; x <= range.Right; x++)
                Cell(x, y)!.Remove(collider);
        }
    }

    /// <summary>Fills <paramref name="found"/> with the colliders whose bounds overlap the area, each once.</summary>
    public void Gather(in Bounds area, List<Collider> found)
    {
        found.Clear();
        query++;
        var range = CellsOf(area);
        for (int y = range.Bottom; y <= range.Top; y++)
        {
            for (int x = range.Left; x <= range.Right; x++)
            {
                if (Cell(x, y) is not { } cell)
                    continue;
                foreach (var collider in cell)
                {
                    if (collider.LastQuery != query && collider.Box.Overlaps(area))
                        found.Add(collider);
                    // Marked even when the boxes do not overlap, so the next shared cell skips the
                    // test too.
                    collider.LastQuery = query;
                }
            }
        }
    }

    private static CellRange CellsOf(in Bounds area)
    {
        int left = Index(area.Min.X), bottom = Index(area.Min.Y);
        // Cut to 32 cells a side, beyond which the range would wrap onto cells it already holds: 0
        // to 80 becomes 0 to 31. The clamp in Index keeps the additions here within an int.
        return new(left, bottom, Math.Min(Index(area.Max.X), left + Side - 1), Math.Min(Index(area.Max.Y), bottom + Side - 1));

        static int Index(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate * CellsPerUnit), -1e9f, 1e9f);
    }

    /// <summary>
    /// The mask wraps negative indexes as well: 33 becomes 1 and -1 becomes 31.
    /// </summary>
    private ref List<Collider>? Cell(int x, int y) => ref cells[(y & (Side - 1)) * Side + (x & (Side - 1))];
}
