namespace Velkarion.Engine;

/// <summary>A picture, tinted by its colour. The empty name is a plain rectangle.</summary>
public sealed class Sprite : Widget
{
    public Sprite(string spriteName, float width, float height, SpriteFill fill = SpriteFill.Plain) =>
        (SpriteName, Width, Height, Fill) = (spriteName, width, height, fill);

    public string SpriteName { get; set; }
    public SpriteFill Fill { get; set; }
    public bool Additive { get; set; }

    /// <summary>Mirrors the picture alone, leaving the object's children as they are.</summary>
    public bool FlipX { get; set; }

    /// <inheritdoc cref="FlipX"/>
    public bool FlipY { get; set; }

    internal override void Paint(Painter painter, in PaintState state)
    {
        var area = LocalBounds;
        var toWorld = Object.ToWorld.ToMatrix();
        if (FlipX || FlipY)
            toWorld = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, area.Center) * toWorld;
        painter.Add(new() { Sprite = SpriteName, Fill = Fill, Additive = Additive, Color = Color }, area, toWorld, Depth, state);
    }
}
