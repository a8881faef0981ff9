namespace Velkarion.Engine;

public enum TextAlign
{
    Center,
    Left,
    Right,

    /// <summary>Where the text's script starts a line: left, or right for Arabic.</summary>
    Start,
}

/// <summary>
/// A text and the box it has to fit. It is centred vertically (unless <paramref name="FromTop"/>) and shrinks until it fits,
/// so it is never clipped. <c>[rrggbb]…[-]</c> colours a stretch of it.
/// </summary>
/// <param name="Text">In logical order; it is shaped when it is laid out.</param>
/// <param name="Wraps">Whether lines may break at other places than line feeds.</param>
/// <param name="Outlined">A dark rim, for text over a busy ground.</param>
/// <param name="Language">The localisation code, which picks the regional CJK face and the paragraph direction.</param>
public readonly record struct TextBox(
    string Text, Vector2 Size, float FontSize, bool Bold, TextAlign Align, bool Wraps, bool FromTop, bool Outlined,
    string Language);

/// <param name="Size">The room that the laid-out text takes.</param>
/// <param name="FontSize">The size that it had to shrink to.</param>
public readonly record struct TextMetrics(Vector2 Size, float FontSize);

public interface ITextMeasurer
{
    TextMetrics Measure(in TextBox box);
}

/// <summary>Measures without fonts, for runs that draw nothing: every letter is a little over half an em wide.</summary>
public sealed class RoughTextMeasurer : ITextMeasurer
{
    public TextMetrics Measure(in TextBox box)
    {
        float widest = 0, lines = 0;
        foreach (var line in box.Text.AsSpan().EnumerateLines())
        {
            float width = line.Length * box.FontSize * 0.55f;
            lines += box.Wraps ? MathF.Max(1, MathF.Ceiling(width / box.Size.X)) : 1;
            widest = MathF.Max(widest, width);
        }

        return new(Vector2.Min(new(widest, lines * box.FontSize * 1.35f), box.Size), box.FontSize);
    }
}
