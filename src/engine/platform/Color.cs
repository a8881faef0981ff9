/*
 * Builds, blends and fades colours. Hex splits its number into bytes for Bytes, which divides by
 * 255, so 0xFF8000 becomes 1, about 0.502 and 0. Nothing is clamped, so callers must keep alpha,
 * opacity and t in range.
 */
namespace Velkarion.Engine;

/// <summary>A colour with straight (not premultiplied) alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);

    /// <summary>From <c>0xRRGGBB</c>.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => Bytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public static Color Bytes(byte red, byte green, byte blue, float alpha = 1) =>
        new(red / 255f, green / 255f, blue / 255f, alpha);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>
    /// Fades multiply: 0.5 applied twice leaves a quarter of the alpha.
    /// </summary>
    public Color Faded(float opacity) => this with { A = A * opacity };
}
