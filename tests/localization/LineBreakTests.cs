/*
 * Checks that Japanese and Korean text wraps between phrases, by measuring a phrase alone and then
 * behind an opening that does not fit beside it.
 */
using Velkarion.Desktop;

namespace Velkarion.Tests;

public sealed class LineBreakTests
{
    [Theory]
    [InlineData("JP", "壁を", "飛ばします")]
    [InlineData("JP", "壁を", "[ffd66b]ドラッグ[-]して")]
    [InlineData("JP", "壁を", "お試しください")]
    [InlineData("KR", "공 ", "[ffd66b]숫자[-]만큼")]
    public void APhraseMovesToTheNextLineWhole(string language, string opening, string phrase)
    {
        var typesetter = new Typesetter();
        var alone = new TextBox(phrase, new(1000, 1000), 20, false, TextAlign.Center, Wraps: true, false, false, language);
        // The 22 spare units hold about one character of size 20, too few for the opening and the
        // phrase together.
        float width = typesetter.Measure(alone).Size.X;

        // Broken anywhere else, its widest line would be wider or narrower than the phrase.
        var wrapped = typesetter.Measure(alone with { Text = opening + phrase, Size = new(width + 22, 1000) });

        Assert.Equal(width, wrapped.Size.X, tolerance: 1f);
    }
}
