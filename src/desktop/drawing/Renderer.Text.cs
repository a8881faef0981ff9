using SkiaSharp;

namespace Velkarion.Desktop;

// Text is drawn glyph by glyph from the atlas, so a label that changes costs no texture.
internal sealed partial class Renderer
{
    /// <summary>A glyph is rasterised at this many places between two pixels, which keeps small text evenly spaced.</summary>
    private const int SubpixelSteps = 3;

    /// <summary>The width of an outline's stroke, as a share of the font size.</summary>
    private const float OutlineWidth = 0.2f;

    private readonly Dictionary<GlyphKey, (Image Image, Vector2 Corner)> glyphs = [];

    private void DrawText(in DrawItem item, in Matrix3x2 transform)
    {
        var layout = typesetter.LayOut(item.Text);
        if (item.Text.Outlined)
            DrawGlyphs(layout, transform, Palette.Night.Faded(item.Color.A * item.Color.A), outline: true);
        DrawGlyphs(layout, transform, item.Color, outline: false);
    }

    private void DrawGlyphs(TextLayout layout, in Matrix3x2 transform, Color color, bool outline)
    {
        float density = Density(transform);
        bool onPixels = IsUpright(transform) && Vector2.Distance(new(transform.M11, transform.M22), new(density)) < 0.002f;
        int quarterPixels = (int)MathF.Round(layout.Metrics.FontSize * density * 4);
        foreach (var glyph in layout.Glyphs)
        {
            var pen = Vector2.Transform(glyph.Position, transform);
            int steps = (int)MathF.Round(pen.X * SubpixelSteps);
            int step = onPixels ? (steps % SubpixelSteps + SubpixelSteps) % SubpixelSteps : 0;
            var (image, corner) = Glyph(new(glyph.Face, glyph.Id, quarterPixels, step, outline));
            if (image.Texture == 0)
                continue;

            var place = onPixels
                ? Matrix3x2.CreateTranslation((steps - step) / SubpixelSteps, MathF.Round(pen.Y))
                : Matrix3x2.CreateScale(1 / density) * Matrix3x2.CreateTranslation(glyph.Position) * transform;
            var tint = outline || glyph.Color == null ? color : glyph.Color.Value.Faded(color.A);
            batch.Add(image, image.Area, new(corner, corner + image.Area.Size), place, tint, additive: false);
        }
    }

    /// <summary>A glyph's picture in white, and where its top-left corner lies from the pen. A blank has none.</summary>
    private (Image Image, Vector2 Corner) Glyph(in GlyphKey key) =>
        glyphs.TryGetValue(key, out var known) ? known : glyphs[key] = Rasterize(key);

    private (Image Image, Vector2 Corner) Rasterize(GlyphKey key)
    {
        using var font = new SKFont(key.Face, key.QuarterPixels / 4f) { Hinting = SKFontHinting.None };
        using var path = font.GetGlyphPath(key.Id);
        if (path is not { IsEmpty: false })
            return default;

        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (key.Outline)
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, font.Size * OutlineWidth);
        float shift = (float)key.Step / SubpixelSteps;
        var ink =
            SKRectI.Ceiling(SKRect.Inflate(path.Bounds, paint.StrokeWidth / 2 + 1, paint.StrokeWidth / 2 + 1), outwards: true);
        var image = atlas.Add(ink.Width, ink.Height, canvas =>
        {
            canvas.Translate(shift - ink.Left, -ink.Top);
            canvas.DrawPath(path, paint);
        });
        return (image, new(ink.Left, ink.Top));
    }

    private readonly record struct GlyphKey(SKTypeface Face, ushort Id, int QuarterPixels, int Step, bool Outline);
}
