namespace Velkarion;

/// <summary>A recycling list of <see cref="IScrollBar"/> rows that fills a row only when it comes into view.</summary>
/// <param name="rowCount">How many data rows there are. A row object that is carried past either end is hidden.</param>
public sealed class RowList(float itemSize, int rowCount) : RecyclingList(itemSize)
{
    private IScrollBar[] rows = [];

    /// <summary>The data row at the view's top edge at the last step.</summary>
    public int MemOldIndex { get; private set; }

    /// <summary>The data row at the view's top edge.</summary>
    public int MemNowIndex { get; set; }

    /// <summary>The row object that shows <see cref="MemNowIndex"/>.</summary>
    public int MemStartIdx => MemNowIndex % rows.Length;

    /// <summary>Fills every row object, from the top edge on.</summary>
    public void UpdateScrollBar()
    {
        for (int j = 0; j < rows.Length; j++)
            Fill(MemNowIndex + j);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rows = [.. Object.Children.Select(row => row.Get<IScrollBar>())];
    }

    protected override void Wrap(Bounds view)
    {
        int k = (int)(view.Max.Y / ItemSize);
        MemNowIndex = k < 0 ? -k : -k - 1;

        // All row objects but one count as in view.
        int moved = MemNowIndex - MemOldIndex, farthest = MemNowIndex + rows.Length - 2;
        for (int j = 0; j < Math.Min(Math.Abs(moved), rows.Length); j++)
            Fill(moved > 0 ? farthest - j : MemNowIndex + j);
        MemOldIndex = MemNowIndex;

        base.Wrap(view);
        foreach (var row in rows)
        {
            int place = (int)MathF.Round(-row.Object.LocalY / ItemSize);
            row.Object.SetActive(place >= 0 && place == row.MemIndex);
        }
    }

    private void Fill(int index)
    {
        if (index >= 0 && index < rowCount)
            rows[index % rows.Length].UpdateData(index);
    }
}
