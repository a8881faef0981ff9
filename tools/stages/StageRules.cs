using static Velkarion.BrickType;

namespace Velkarion.Tools;

/// <summary>What the game needs of a layout file.</summary>
internal static class StageRules
{
    public const int MostHitPoints = 999;

    /// <summary>The most rows that can be built and not yet broken at one time.</summary>
    private const int LiveRows = 17;

    /// <summary>The kinds that draw on each pool, and its size. No other kind has one.</summary>
    private static readonly (BrickType[] Kinds, int Size)[] Pools =
    [
        ([Normal, NormalHp2, NormalBonus], 120),
        .. Each(50, Triangle_RB, Triangle_LB, Triangle_LT, Triangle_RT),
        .. Each(20, HorizontalBomb, VerticalBomb, SurroundBomb, HoriVerticalBomb),
        .. Each(10, NMNormal, NMTriangle_RB, NMTriangle_LB, NMTriangle_LT, NMTriangle_RT),
        .. Each(30, ItemPlus1),
        .. Each(40, HorizontalDamage, VerticalDamage, HoriVerticalDamage, Spread),
    ];

    /// <exception cref="InvalidDataException">The game could not even read the text.</exception>
    public static IEnumerable<string> Faults(string text, string id)
    {
        var cells = StageLayoutReader.Parse(text, id);
        var units = cells.FindAll(cell => cell.bricktype != None);
        int rows = (int)cells[^1].brickpos_y + 1;
        string[] lines = text.Split(StageFile.LineEnd, StringSplitOptions.RemoveEmptyEntries);

        if (lines.Any(line => line.AsSpan().ContainsAny('\r', '\n')))
            yield return "a line does not end in CR LF";
        else if (lines.Skip(1).Any(line => line != "[data]" && line.Split(',').Count(entry => entry != "") != Sketch.Width))
            yield return $"a line does not have {Sketch.Width} entries";
        if (BoardGeometry.WhyUnplayable(cells) is { } reason)
            yield return reason;
        if (!units.Exists(cell => cell.brickpos_y == rows - 1 && cell.bricktype.HasHitPoints()))
            yield return "the top row has no brick";
        if (Enum.GetNames<Game._100ballstagelist>().Contains(id) && rows > BoardGeometry.VisibleRows)
            yield return "its one volley cannot reach all rows";
        if (units.Find(cell => cell.hp > MostHitPoints) is { } hard)
            yield return $"{BoardGeometry.Describe(hard)} has too many hit points";
        if (units.Find(cell => !Pools.Any(pool => pool.Kinds.Contains(cell.bricktype))) is { } stranger)
            yield return $"{BoardGeometry.Describe(stranger)} has no pool";

        // A lock, and whatever comes to rest on it, can outlast the rows around it.
        var locks = units.FindAll(cell => cell.bricktype.IsFixed());
        bool CanLinger(StateIn cell) =>
            locks.Exists(held => held.brickpos_x == cell.brickpos_x && held.brickpos_y <= cell.brickpos_y);
        foreach (var (kinds, size) in Pools)
        {
            var users = units.FindAll(cell => kinds.Contains(cell.bricktype));
            int Alive(int top) =>
                users.Count(cell => cell.brickpos_y <= top && (cell.brickpos_y > top - LiveRows || CanLinger(cell)));
            if (users.Count > size && Enumerable.Range(0, rows).Max(Alive) > size)
                yield return $"the pool of {kinds[0]} can run dry";
        }
    }

    private static IEnumerable<(BrickType[], int)> Each(int size, params BrickType[] kinds) =>
        kinds.Select(kind => (new[] { kind }, size));
}
