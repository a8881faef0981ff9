namespace Velkarion;

/// <summary>The shape of the stage map: a snake of four stages to a row, running down between two end caps.</summary>
public static class StageMap
{
    public const int StageCount = Account.max_stage, CellsPerRow = 4, RowObjects = 12;
    public const int LastStageRow = StageCount / CellsPerRow, RowCount = LastStageRow + 2;
    public const float RowHeight = 160;

    /// <summary>The scroll panel's local y that shows the first end cap on a screen of the reference shape.</summary>
    public const float TopScrollY = -3221;

    /// <summary>From this many rows cleared on, the end of the map is in view, and the first scroll stops short.</summary>
    private const int NearEndRow = 746;

    /// <summary>Odd rows run from left to right, even rows back.</summary>
    public static bool Rises(int row) => row % 2 == 1;

    /// <param name="cell">1 to 4, from the left.</param>
    public static int StageAt(int row, int cell) => Rises(row) ? CellsPerRow * (row - 1) + cell : CellsPerRow * row + 1 - cell;

    /// <summary>The scroll panel's local y at the map's beginning.</summary>
    /// <param name="fY">The screen's height against that of the reference shape: below 1 it is wide, above 1 tall.</param>
    public static float BaseY(float fY)
    {
        float reverse = 1 / fY;
        return (fY < 1 ? fY * 1.5f : reverse * 2.8f) * (1 - reverse) * RowHeight + TopScrollY;
    }

    /// <summary>The row that the first scroll brings to the top of the view, and how much further it goes.</summary>
    public static (int Row, float Offset) FirstScroll(int lastCleared, float fY, float viewHeight)
    {
        int cleared = Math.Min(lastCleared, StageCount) / CellsPerRow;
        (int row, float offset) = cleared < NearEndRow ? (Math.Max(cleared - 1, 0), 0) : fY switch
        {
            1 => (745, 21),
            < 1 => cleared <= NearEndRow + 1 ? (cleared - 1, 0) : (746, 46),
            _ => (744, TallOffset(1 / fY)),
        };
        int visibleRows = fY == 1 ? 0 : (int)(viewHeight / RowHeight);
        return (Math.Min(row, RowCount - visibleRows), offset);
    }

    private static float TallOffset(float reverse)
    {
        float offset = (reverse - 0.8f) * 100;
        return offset > 4 ? offset * 0.7f * 10 : offset;
    }
}
