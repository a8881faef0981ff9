/*
 * Compares each language's texts with the English ones, entry by entry, and checks that the fonts
 * can draw them. Read supplies both tests with key and text pairs; Tokens and the two patterns
 * pick out the placeholders and colour tags.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Velkarion.Desktop;

namespace Velkarion.Tests;

public sealed partial class TranslationTests
{
    private static readonly List<(string Key, string Text)> English = Read(Localization.DefaultLanguage);

    public static TheoryData<string> Codes => [.. GameLanguagePanel.Languages.Select(language => language.Code)];

    [Theory]
    [MemberData(nameof(Codes))]
    public void ALanguageTranslatesEveryTextAndKeepsItsPlaceholdersAndMarkup(string code)
    {
        var texts = Read(code);
        Assert.Distinct(texts.Select(entry => entry.Key));
        // Keys are sorted first, so the order within a file is free. Equal keys also make the
        // lookup in the English dictionary below succeed.
        Assert.Equal(English.Select(entry => entry.Key).Order(), texts.Select(entry => entry.Key).Order());

        var english = English.ToDictionary();
        Assert.All(texts, entry =>
        {
            Assert.False(string.IsNullOrWhiteSpace(entry.Text));
            // Tokens are sorted, so a translation may move a placeholder but not drop, repeat or
            // alter it.
            Assert.Equal(Tokens(english[entry.Key]), Tokens(entry.Text));
            // Complete coloured spans are removed first, so a bracket that is left belongs to a
            // broken tag, as in [ffd66b]text without its [-].
            Assert.DoesNotMatch(@"[\[\]]", ColoredSpan().Replace(entry.Text, ""));
        });
        if (code != Localization.DefaultLanguage)
            Assert.InRange(texts.Intersect(English).Count(), 0, English.Count / 4);
    }

    /// <summary>The tool verb <c>fonts</c> mends a failure in Chinese, Japanese or Korean.</summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void TheFontsHaveEveryCharacterOfALanguage(string code)
    {
        string name = GameLanguagePanel.Languages.Single(language => language.Code == code).Name;
        string written = name + string.Concat(Read(code).Select(entry => entry.Text));
        // Runes keep a surrogate pair together as one character. Line breaks are dropped, as they
        // need no glyph.
        var characters = written.Replace("\n", "").EnumerateRunes().Distinct().ToList();

        // Another region's face may have the character too, but draws it in that region's way.
        var scripts = Fonts.Alphabets.Concat(Fonts.Regions.Where(region => region == code));
        lock (Fonts.Shared.Gate)
        {
            foreach (bool bold in (bool[])[false, true])
            {
                var fonts = scripts.Select(script => Fonts.Shared.Font(script, bold));
                // One font of the list is enough for a character, but regular and bold are judged
                // separately.
                Assert.DoesNotContain(characters, rune => !fonts.Any(font => font.ContainsGlyph(rune.Value)));
            }
        }
    }

    /// <summary>A list, since a dictionary would hide a repeated key.</summary>
    private static List<(string Key, string Text)> Read(string code)
    {
        byte[]? json = ResourceFolder.Locate().Read($"localization/{code}.json");
        Assert.NotNull(json);
        using var document = JsonDocument.Parse(json);
        // The list is filled before the document is disposed, after which its elements could not
        // be read.
        return [.. document.RootElement.EnumerateObject().Select(entry => (entry.Name, entry.Value.GetString()!))];
    }

    private static string[] Tokens(string text) => [.. PlaceholderOrTag().Matches(text).Select(match => match.Value).Order()];

    [GeneratedRegex(@"\{[^}]*\}|\[[^\]]*\]")]
    private static partial Regex PlaceholderOrTag();

    [GeneratedRegex(@"\[[0-9a-f]{6}\][^\[\]]+\[-\]")]
    private static partial Regex ColoredSpan();
}
