namespace Velkarion.Engine;

public enum SpriteFill
{
    /// <summary>The picture is stretched over the rectangle.</summary>
    Plain,

    /// <summary>The picture's border (its <c>data-slice</c>) keeps its size and the middle stretches.</summary>
    Sliced,

    /// <summary>The picture repeats at its own size from the bottom-left corner; the last tiles are cut.</summary>
    Tiled,

    /// <summary>
    /// As <see cref="Plain"/>, but it covers just the pixels that its rectangle's edges round to, so that pictures laid edge to
    /// edge, such as the pieces of a path or the two halves of a glow, meet without a line between them. A plain picture keeps
    /// its size in pixels instead, and may stand up to a pixel off its edges.
    /// </summary>
    Joined,
}

/// <summary>
/// One rectangle of a frame's picture, holding a sprite or a text. A frame is a flat list of them, back to front.
/// The rectangle runs from (0, 0) to <see cref="Size"/>, y down; <see cref="Transform"/> takes it to the screen,
/// whose origin is the top-left corner.
/// </summary>
public struct DrawItem
{
    /// <summary>
    /// The picture <c>sprites/…/NAME.svg</c>; empty for a plain rectangle of <see cref="Color"/>; null for a text.
    /// </summary>
    public string? Sprite;
    public SpriteFill Fill;

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Additive;

    /// <summary>
    /// Above 0, the rectangle shows what is behind it, blurred over this many screen units, in place of a picture.
    /// </summary>
    public float Blur;

    /// <summary>What to write when there is no <see cref="Sprite"/>.</summary>
    public TextBox Text;

    public Vector2 Size;
    public Matrix3x2 Transform;

    /// <summary>Multiplies the picture; for a text, the colour of its letters.</summary>
    public Color Color;

    /// <summary>Screen coordinates; nothing is drawn outside.</summary>
    public Bounds Clip;
}
