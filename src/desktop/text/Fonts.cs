using SkiaSharp;
using Topten.RichTextKit;

namespace Velkarion.Desktop;

/// <summary>
/// The game's own fonts, <c>fonts/SCRIPT-Regular</c> and <c>-Bold</c>, each loaded when a character first needs it. The layout
/// library keeps its font hooks in statics, so there is one of these for the process; whoever lays text out holds
/// <see cref="Gate"/>.
/// </summary>
internal sealed class Fonts : FontMapper, ICharacterMatcher
{
    public static readonly string[] Alphabets = ["Latin", "Arabic", "Devanagari", "Thai"];

    /// <summary>The languages that have a CJK face of their own, named after them.</summary>
    public static readonly string[] Regions = ["CN", "TW", "JP", "KR"];

    private readonly ResourceFolder files = ResourceFolder.Locate();
    private readonly Dictionary<(string Script, bool Bold), SKFont> loaded = [];

    private Fonts() => (Default, FontFallback.CharacterMatcher) = (this, this);

    public static Fonts Shared { get; } = new();
    public Lock Gate { get; } = new();

    /// <summary>The language of the text being laid out; its region's face is asked first.</summary>
    public string Language { get; set; } = "";

    public static string FileOf(string script, bool bold) =>
        $"fonts/{script}-{(bold ? "Bold" : "Regular")}.{(Regions.Contains(script) ? "otf" : "ttf")}";

    /// <summary>A face at size 1.</summary>
    public SKFont Font(string script, bool bold)
    {
        if (loaded.TryGetValue((script, bold), out var font))
            return font;

        using var data = SKData.CreateCopy(
            files.Read(FileOf(script, bold)) ?? throw new FileNotFoundException($"{FileOf(script, bold)} is missing."));
        return loaded[(script, bold)] = new(SKTypeface.FromData(data), 1)
        {
            LinearMetrics = true,
            Subpixel = true,
            Hinting = SKFontHinting.None,
        };
    }

    /// <summary>The first face that has a character, if any has.</summary>
    public SKTypeface? FaceFor(int character, bool bold) =>
        Alphabets.Concat(Regions.OrderBy(region => region != Language))
            .Select(script => Font(script, bold)).FirstOrDefault(font => font.ContainsGlyph(character))?.Typeface;

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        Font(Alphabets[0], IsBold(style.FontWeight)).Typeface;

    SKTypeface? ICharacterMatcher.MatchCharacter(
        string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        FaceFor(character, IsBold(weight));

    private static bool IsBold(int weight) => weight >= (int)SKFontStyleWeight.SemiBold;
}
