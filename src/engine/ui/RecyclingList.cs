namespace Velkarion.Engine;

/// <summary>
/// An endless column made of a few row objects, its children, inside a clipping <see cref="WidgetPanel"/>. Data row r lies at
/// local y = -r × <see cref="ItemSize"/> and is shown by child r mod their count, which moves there as the view comes near.
/// </summary>
public class RecyclingList(float itemSize) : Component
{
    private Bounds lastView;

    public float ItemSize => itemSize;

    /// <summary>The panel's clip rectangle in the list's own units.</summary>
    public Bounds View
    {
        get
        {
            var clip = Object.Parent!.TryGetAbove<WidgetPanel>()!.WorldClip;
            return Bounds.Between(Object.WorldToLocal(clip.Min), Object.WorldToLocal(clip.Max));
        }
    }

    protected internal override void OnCreate()
    {
        for (int i = 0; i < Object.Children.Count; i++)
            Object.Children[i].LocalPosition = new(0, -i * itemSize);
    }

    protected internal override void OnLateFrame()
    {
        var view = View;
        if (view == lastView)
            return;
        lastView = view;
        Wrap(view);
    }

    /// <summary>
    /// The view has moved, by any distance: brings every row object within half the list's length of its centre.
    /// </summary>
    protected virtual void Wrap(Bounds view)
    {
        float length = Object.Children.Count * itemSize;
        foreach (var row in Object.ChildSpan)
            row.LocalY -= length * MathF.Round((row.LocalY - view.Center.Y) / length);
    }
}
