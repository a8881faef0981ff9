namespace Velkarion;

/// <summary>
/// Where a layout's cells lie in the board's containers. Row 0 is the bottom; the units are the reference screen's.
/// </summary>
public static class BoardGeometry
{
    /// <summary>The rows below the start line when a game begins.</summary>
    public const int VisibleRows = 6;

    public static Vector2 CellPosition(float column, float row) =>
        new(column * Game.BRICK_WIDTH + 22, row * Game.BRICK_HEIGHT - 504);

    /// <summary>What would keep a game on this layout from starting or from ever ending; null when nothing would.</summary>
    public static string? WhyUnplayable(List<StateIn> cells)
    {
        if (!cells.Exists(cell => cell.brickpos_y < VisibleRows && cell.bricktype.IsCounted()))
            return $"it has no brick in its lowest {VisibleRows} rows";

        foreach (var cell in cells)
        {
            string? fault = cell switch
            {
                { bricktype: BrickType.None } => null,
                { brickpos_x: >= Game.BOARD_COLUMN_COUNT } => "lies outside the walls",
                { brickpos_y: >= VisibleRows } when cell.bricktype.IsFixed() => "is fixed above the start line",
                { hp: <= 0 } when cell.bricktype.HasHitPoints() => "has no hit points",
                _ => null,
            };
            if (fault != null)
                return $"{Describe(cell)} {fault}";
        }

        return null;
    }

    public static string Describe(StateIn cell) =>
        $"the {cell.bricktype} in column {(int)cell.brickpos_x} of row {(int)cell.brickpos_y}";
}
