namespace Velkarion;

/// <summary>A row object of a recycled list.</summary>
public class IScrollBar : Component
{
    /// <summary>The data row that it shows; -1 before the first.</summary>
    public int MemIndex { get; private set; } = -1;

    public virtual void UpdateData(int idx_) => MemIndex = idx_;
}
