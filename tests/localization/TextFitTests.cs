/*
 * Checks that the texts of each gallery screen fit their boxes in all languages. A screen is
 * staged once and switched to another language; if no English is left, all languages are measured
 * on that stage, otherwise it is staged anew for each.
 */
namespace Velkarion.Tests;

public sealed class TextFitTests
{
    /// <summary>The share of its font size that a text may shrink to.</summary>
    private const float LeastShare = 0.59f;

    /// <summary>A language that shares no word with English.</summary>
    private const string Unlike = "JP";

    public static TheoryData<string> Names => GalleryTests.Names;

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryTextOfAScreenFitsInEveryLanguage(string name)
    {
        var picture = Gallery.Pictures.Single(picture => picture.Name == name);
        var codes = GameLanguagePanel.Languages.Select(language => language.Code);
        List<string> misfits = [];
        bool switchable;
        using (var player = picture.Stage(Localization.DefaultLanguage))
        {
            switchable = !ShownIn(Unlike, player).Any(IsLeftInEnglish);
            if (switchable)
                misfits.AddRange(codes.SelectMany(code => Misfits(code, player)));
        }

        // Staging is the slow part, and is repeated only for a screen that puts its texts together as it opens.
        foreach (string code in switchable ? [] : codes)
        {
            using var player = picture.Stage(code);
            misfits.AddRange(Misfits(code, player));
        }

        // The misfits are gathered first and reported together, without repeats.
        Assert.True(misfits.Count == 0, string.Join('\n', misfits.Distinct()));
    }

    /// <summary>
    /// Two small letters are needed to count as English, so a text such as X40 does not force a new
    /// staging.
    /// </summary>
    private static bool IsLeftInEnglish(TextBox box) =>
        box.Language == Unlike && box.Text.All(char.IsAscii) && box.Text.Count(char.IsAsciiLetterLower) > 1;

    private static TextBox[] ShownIn(string code, Player player)
    {
        player.World.Localization.Language = code;
        // The step lets the labels take up the new language before they are drawn.
        player.Step();
        return [.. player.World.Draw().ToArray().Select(item => item.Text).Where(box => box.Text is not null)];
    }

    /// <summary>
    /// The query is lazy, so the language is switched as it is enumerated. It must be used up
    /// before the player is disposed.
    /// </summary>
    private static IEnumerable<string> Misfits(string code, Player player) =>
        from box in ShownIn(code, player)
        let metrics = player.World.Platform.Text.Measure(box)
        where metrics.FontSize < LeastShare * box.FontSize || metrics.Size.X > box.Size.X + 1 || metrics.Size.Y > box.Size.Y + 1
        select $"{code}: \"{box.Text}\" takes {metrics.Size} of {box.Size} at size {metrics.FontSize:0} of {box.FontSize}";
}
