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

    /// <summary>Drawn in place of the picture.</summary>
    public BlurMaterial? Material { get; set; }

    internal override void Paint(Painter painter, in PaintState state)
    {
        var area = LocalBounds;
        var toWorld = Object.ToWorld.ToMatrix();
        if (FlipX || FlipY)
            toWorld = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, area.Center) * toWorld;
        var item = new DrawItem { Sprite = SpriteName, Fill = Fill, Additive = Additive, Color = Material?._Color ?? Color };
        item.Blur = Material?._Distortion * BlurMaterial.UnitsPerDistortion ?? 0;
        painter.Add(item, area, toWorld, Depth, state);
    }
}

/// <summary>Frosted glass: what is behind a sprite, blurred and tinted.</summary>
public sealed class BlurMaterial(string shader)
{
    internal const float UnitsPerDistortion = 8;

    public string Shader => shader;
    public float _Distortion { get; set; }
    public Color _Color { get; set; } = Color.White;
}
