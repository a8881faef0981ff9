using System.Buffers;
using System.Text.RegularExpressions;
using SkiaSharp;
using Topten.RichTextKit;

namespace Velkarion.Desktop;

/// <param name="Position">The pen, on the baseline, from the box's top-left corner.</param>
/// <param name="Color">Set where markup has changed it from the label's.</param>
internal readonly record struct PlacedGlyph(SKTypeface Face, ushort Id, Vector2 Position, Color? Color);

internal sealed class TextLayout
{
    public List<PlacedGlyph> Glyphs { get; } = [];
    public TextMetrics Metrics { get; set; }
}

/// <summary>Shapes and breaks a text, and shrinks it until it fits its box. Layouts are remembered. One to a thread.</summary>
internal sealed partial class Typesetter : ITextMeasurer
{
    private const int MostRemembered = 1500;
    private const float SmallestSize = 6, ShrinkStep = 0.95f;

    /// <summary>
    /// Shares of the font size. Lines are spaced alike whatever the faces in them say; scripts that stack marks get more.
    /// </summary>
    private const float LineHeight = 1.2f, Baseline = 0.96f, LinePitch = 1.34f, TallLinePitch = 1.52f;

    /// <summary>What counts and clocks are written with. They change all the time, and need no shaping.</summary>
    private const string Figures = "0123456789X:+/";

    private static readonly SearchValues<char> FigureSearch = SearchValues.Create(Figures);

    private readonly Dictionary<TextBox, TextLayout> remembered = [];
    private readonly TextLayout figureLayout = new();
    private (PlacedGlyph Glyph, float Advance)[]? figures;

    public TextMetrics Measure(in TextBox box) => LayOut(box).Metrics;

    /// <summary>Valid until the next call.</summary>
    public TextLayout LayOut(in TextBox box)
    {
        if (box.Bold && !box.Text.AsSpan().ContainsAnyExcept(FigureSearch))
            return LayOutFigures(box);
        if (remembered.TryGetValue(box, out var layout))
            return layout;

        if (remembered.Count == MostRemembered)
            remembered.Clear();
        lock (Fonts.Shared.Gate)
            return remembered[box] = Shape(box);
    }

    private static TextLayout Shape(in TextBox box)
    {
        Fonts.Shared.Language = box.Language;
        bool rightToLeft = ArabicLetter().IsMatch(box.Text);
        float pitch = TallLetter().IsMatch(box.Text) ? TallLinePitch : LinePitch;

        // Joiners keep a Korean word or a Japanese phrase on one line.
        var within = box.Language == "JP" ? WithinJapanesePhrase() : WithinKoreanWord();
        string text = box.Wraps ? within.Replace(box.Text, "\u2060") : box.Text;
        for (float size = box.FontSize; ; size *= ShrinkStep)
        {
            var block = Block(text, size, box.Bold, rightToLeft);
            block.MaxWidth = box.Wraps ? box.Size.X : null;
            var room = new Vector2(block.MeasuredWidth, size * (LineHeight + pitch * Math.Max(0, block.Lines.Count - 1)));
            if (size > SmallestSize && (room.X > box.Size.X + 0.5f || room.Y > box.Size.Y + 0.5f || SplitsAWord(block)))
                continue;

            var layout = new TextLayout { Metrics = new(room, size) };
            float firstBaseline = (box.FromTop ? 0 : (box.Size.Y - room.Y) / 2) + size * Baseline;
            for (int i = 0; i < block.Lines.Count; i++)
                Place(
                    block.Lines[i], firstBaseline + i * pitch * size, box.Size.X, Leaning(box.Align, rightToLeft), layout.Glyphs);
            return layout;
        }
    }

    private static TextBlock Block(string text, float size, bool bold, bool rightToLeft)
    {
        var block = new TextBlock { BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR };
        var color = SKColors.Empty;
        string[] pieces = ColorMarkup().Split(text);
        for (int i = 0; i < pieces.Length; i++)
        {
            if (i % 2 == 1)
                color = pieces[i] == "-" ? SKColors.Empty : SKColor.Parse(pieces[i]);
            else if (pieces[i].Length > 0)
                block.AddText(pieces[i], new Style { FontSize = size, FontWeight = bold ? 700 : 400, TextColor = color });
        }

        return block;
    }

    /// <summary>The share of a line's spare room that goes to its left.</summary>
    private static float Leaning(TextAlign align, bool rightToLeft) => align switch
    {
        TextAlign.Center => 0.5f,
        TextAlign.Right => 1,
        TextAlign.Start when rightToLeft => 1,
        _ => 0,
    };

    private static void Place(TextLine line, float baseline, float boxWidth, float leaning, List<PlacedGlyph> placed)
    {
        var runs = line.Runs.Where(run => run.RunKind == FontRunKind.Normal).ToList();
        if (runs.Count == 0)
            return;

        float left = runs.Min(run => run.XCoord), width = runs.Max(run => run.XCoord + run.Width) - left;
        var shift = new Vector2((boxWidth - width) * leaning - left, baseline - line.YCoord - line.BaseLine);
        foreach (var run in runs)
        {
            var marked = run.Style.TextColor;
            Color? color = marked.Alpha == 0 ? null : Color.Bytes(marked.Red, marked.Green, marked.Blue);
            for (int i = 0; i < run.Glyphs.Length; i++)
                placed.Add(new(run.Typeface, run.Glyphs[i], new Vector2(run.GlyphPositions[i].X, run.GlyphPositions[i].Y) + shift,
                    color));
        }
    }

    /// <summary>A word too long for a line has been cut. Chinese and Japanese may break anywhere.</summary>
    private static bool SplitsAWord(TextBlock block)
    {
        return block.Lines.Skip(1)
            .Any(line => line.Length > 0 && IsInWord(block.CodePoints[line.Start - 1]) && IsInWord(block.CodePoints[line.Start]));

        static bool IsInWord(int character) => character < 0x2000 && character != '-' && !char.IsWhiteSpace((char)character);
    }

    private static (PlacedGlyph Glyph, float Advance)[] LoadFigures()
    {
        lock (Fonts.Shared.Gate)
        {
            var font = Fonts.Shared.Font(Fonts.Alphabets[0], bold: true);
            return [.. font.GetGlyphs(Figures).Zip(font.GetGlyphWidths(Figures), (id, advance) =>
                (new PlacedGlyph(font.Typeface, id, default, null), advance))];
        }
    }

    private TextLayout LayOutFigures(in TextBox box)
    {
        figures ??= LoadFigures();
        float ems = 0;
        foreach (char figure in box.Text)
            ems += figures[Figures.IndexOf(figure)].Advance;

        // Whole sizes, so that shrunk numbers share their glyphs.
        float size = MathF.Min(box.FontSize, MathF.Floor(MathF.Min(box.Size.X / ems, box.Size.Y / LineHeight)));
        var room = new Vector2(ems, LineHeight) * size;
        var pen = new Vector2(
            (box.Size.X - room.X) * Leaning(box.Align, false), (box.FromTop ? 0 : (box.Size.Y - room.Y) / 2) + size * Baseline);
        figureLayout.Metrics = new(room, size);
        figureLayout.Glyphs.Clear();
        foreach (char figure in box.Text)
        {
            var (glyph, advance) = figures[Figures.IndexOf(figure)];
            figureLayout.Glyphs.Add(glyph with { Position = pen });
            pen.X += advance * size;
        }

        return figureLayout;
    }

    [GeneratedRegex(@"\[([0-9a-fA-F]{6}|-)\]")]
    private static partial Regex ColorMarkup();

    [GeneratedRegex(@"\p{IsArabic}")]
    private static partial Regex ArabicLetter();

    [GeneratedRegex(@"[\p{IsArabic}\p{IsDevanagari}\p{IsThai}]")]
    private static partial Regex TallLetter();

    [GeneratedRegex(@"(?<=\w(?:\[-\])?)(?=\p{IsHangulSyllables})")]
    private static partial Regex WithinKoreanWord();

    /// <summary>A phrase is a word in kanji or katakana, with its polite prefix and the hiragana that follow it.</summary>
    [GeneratedRegex(@"(?<=\w(?:\[-\])?)(?=\p{IsHiragana})(?![おご]\p{IsCJKUnifiedIdeographs})"
        + @"|(?<=[\w-[\p{IsHiragana}-[おご]]])(?=[\p{IsKatakana}\p{IsCJKUnifiedIdeographs}])")]
    private static partial Regex WithinJapanesePhrase();
}
