namespace Velkarion.Engine;

/// <summary>
/// A rectangle of the interface. Its alpha also fades everything below its object; a bare widget does only that.
/// Widgets are drawn by the depth of their <see cref="WidgetPanel"/>, then by their own, then in hierarchy order.
/// </summary>
public class Widget : Component
{
    public float Width { get; set; }
    public float Height { get; set; }

    public Vector2 Size
    {
        get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>Which point of the rectangle lies on the object's origin; see <see cref="Pivots"/>.</summary>
    public Vector2 Pivot { get; set; } = Pivots.Center;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public int Depth { get; set; }

    /// <summary>In the object's own units.</summary>
    public Bounds LocalBounds => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>
    /// Nothing of the widget or below it is drawn or pressed outside this. In the <em>parent's</em> units, so that it stays put
    /// while the widget scrolls.
    /// </summary>
    public Bounds? Clip { get; set; }

    /// <summary>The clip rectangle in the world; the whole plane when there is none.</summary>
    public Bounds WorldClip => Clip is { } clip
        ? Bounds.Between((Vector2)Object.ParentToWorld.Apply(clip.Min), (Vector2)Object.ParentToWorld.Apply(clip.Max))
        : new(Vector2.NegativeInfinity, Vector2.PositiveInfinity);

    internal override void Attach(SceneObject owner)
    {
        base.Attach(owner);
        owner.Widget = owner.Widget == null ? this : throw new InvalidOperationException($"{owner.Path} has a widget already.");
    }

    internal virtual void Paint(Painter painter, in PaintState state) { }
}

public static class Pivots
{
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 Bottom => new(0.5f, 0);
}

/// <summary>
/// A layer of the interface: all below it is drawn, and takes presses, at its depth added to that of the panels above.
/// </summary>
public sealed class WidgetPanel : Widget
{
    public WidgetPanel(int depth = 0) => Depth = depth;

    public static WidgetPanel Clipping(float centerX, float centerY, float width, float height) => new()
    {
        Clip = new(new(centerX - width / 2, centerY - height / 2), new(centerX + width / 2, centerY + height / 2)),
    };
}
