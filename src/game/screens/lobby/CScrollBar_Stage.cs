namespace Velkarion;

/// <summary>A row of the stage map: four cells on their stretch of the path, or an end cap.</summary>
public sealed class CScrollBar_Stage : IScrollBar
{
    /// <summary>The path is gold as far as the player has come.</summary>
    public static readonly Color PathBehind = Palette.Gold, PathAhead = Color.Hex(0x8a7ce8);

    private StageCell[] cells = [];
    private SceneObject endCap = null!, line_1 = null!, line_2 = null!, line_3 = null!;

    public override void UpdateData(int idx_)
    {
        base.UpdateData(idx_);
        int lastCleared = Account.Instance.Last_ClearStageNum;
        bool isCap = idx_ is < 1 or > StageMap.LastStageRow;
        bool turns = !isCap && idx_ != StageMap.LastStageRow;

        endCap.SetActive(isCap);
        line_1.SetActive(!isCap);
        line_2.SetActive(turns && StageMap.Rises(idx_));
        line_3.SetActive(turns && !StageMap.Rises(idx_));
        foreach (var cell in cells)
            cell.Object.SetActive(!isCap);

        if (isCap)
            ShowEndCap(isFirst: idx_ == 0, lastCleared);
        else
            ShowStages(idx_, lastCleared);
    }

    protected override void OnCreate()
    {
        cells = [.. Enumerable.Range(1, StageMap.CellsPerRow).Select(cell => Object.Find<StageCell>($"Stage-{cell}"))];
        endCap = Object.Find("Stage-0");
        (line_1, line_2, line_3) = (Object.Find("line_1"), Object.Find("line_2"), Object.Find("line_3"));
    }

    private void ShowEndCap(bool isFirst, int lastCleared)
    {
        endCap.Find("overture").SetActive(isFirst);
        endCap.Find("finale").SetActive(!isFirst);
        foreach (var piece in endCap.Find("finale/path"))
            Light(piece, lastCleared >= StageMap.StageCount);
    }

    private void ShowStages(int row, int lastCleared)
    {
        for (int cell = 1; cell <= cells.Length; cell++)
            cells[cell - 1].Show(StageMap.StageAt(row, cell), lastCleared);

        // A piece of the path lights up with the stage that it leads away from.
        for (int cell = 1; cell < cells.Length; cell++)
            Light(line_1.Children[cell - 1], Math.Min(cells[cell - 1].Stage, cells[cell].Stage) <= lastCleared);
        Light(StageMap.Rises(row) ? line_2 : line_3, row * StageMap.CellsPerRow <= lastCleared);
    }

    private static void Light(SceneObject piece, bool travelled) => piece.Widget!.Color = travelled ? PathBehind : PathAhead;
}
