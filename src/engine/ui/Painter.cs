namespace Velkarion.Engine;

/// <summary>What an object inherits from those above it.</summary>
/// <param name="Clip">Screen coordinates.</param>
internal readonly record struct PaintState(int PanelDepth, float Alpha, Bounds Clip);

/// <summary>Walks the active objects and lists what they show, back to front.</summary>
internal sealed class Painter
{
    /// <summary>Fainter than this changes no 8-bit pixel.</summary>
    private const float LeastAlpha = 0.5f / 255;

    private DrawItem[] items = new DrawItem[1024], sorted = new DrawItem[1024];

    /// <summary>Panel depth, widget depth and the item's index, from the highest bits down.</summary>
    private long[] keys = new long[1024];

    private int count;
    private Matrix3x2 worldToScreen;

    public ReadOnlySpan<DrawItem> Paint(World world)
    {
        var screen = world.ScreenSize;
        worldToScreen = new(screen.Y / 2, 0, 0, -screen.Y / 2, screen.X / 2, screen.Y / 2);
        count = 0;
        foreach (var root in world.RootList)
            Visit(root, new(0, 1, new(Vector2.Zero, screen)));

        keys.AsSpan(0, count).Sort();
        for (int i = 0; i < count; i++)
            sorted[i] = items[(int)keys[i]];
        return sorted.AsSpan(0, count);
    }

    /// <summary>
    /// Completes an item that covers <paramref name="area"/> (y up) of the space that <paramref name="toWorld"/> places.
    /// </summary>
    public void Add(DrawItem item, in Bounds area, in Matrix3x2 toWorld, int depth, in PaintState state)
    {
        item.Size = area.Size;
        item.Transform = new Matrix3x2(1, 0, 0, -1, area.Min.X, area.Max.Y) * toWorld * worldToScreen;
        item.Color = item.Color.Faded(state.Alpha);
        item.Clip = state.Clip;

        Vector2 center = Vector2.Transform(item.Size / 2, item.Transform);
        Vector2 reach = (Vector2.Abs(item.Transform.X) * item.Size.X + Vector2.Abs(item.Transform.Y) * item.Size.Y) / 2;
        if (item.Color.A < LeastAlpha || item.Size.X <= 0 || item.Size.Y <= 0
            || !state.Clip.Overlaps(new(center - reach, center + reach)))
            return;

        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref sorted, count * 2);
            Array.Resize(ref keys, count * 2);
        }

        keys[count] = ((long)state.PanelDepth << 48) + ((long)depth << 32) + count;
        items[count++] = item;
    }

    private void Visit(SceneObject target, PaintState state)
    {
        if (!target.ActiveSelf || target.LocalScale.X == 0 || target.LocalScale.Y == 0)
            return;

        if (target.Widget is { } widget)
        {
            if (widget is WidgetPanel)
                state = state with { PanelDepth = state.PanelDepth + widget.Depth };
            if (widget.Clip != null)
                state = state with { Clip = state.Clip.Intersect(OnScreen(widget.WorldClip)) };
            if (widget.Enabled)
                widget.Paint(this, state);
            state = state with { Alpha = state.Alpha * widget.Alpha };
            if (state.Alpha < LeastAlpha)
                return;
        }

        foreach (var child in target.ChildSpan)
            Visit(child, state);
    }

    private Bounds OnScreen(Bounds area) =>
        Bounds.Between(Vector2.Transform(area.Min, worldToScreen), Vector2.Transform(area.Max, worldToScreen));
}
