/*
 * Draws each sprite with the tool and compares the text with the shipped SVG file, under a culture
 * that would write 0.5 as 0,5.
 */
using System.Globalization;
using System.Text;
using Velkarion.Tools;

namespace Velkarion.Tests;

public class SpriteFamilyTests
{
    [Fact]
    public void The_shipped_pictures_are_what_the_tool_draws_even_with_decimal_commas()
    {
        // The invariant culture is read-only, but its clone can be changed.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commas.NumberFormat.NumberDecimalSeparator = ",";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = commas;
        try
        {
            var resources = ResourceFolder.Locate();
            // A missing file counts as empty text, so it fails as a difference and not as a null
            // error.
            Assert.All(SpritesVerb.All(), sprite =>
                Assert.Equal(sprite.Text, Encoding.UTF8.GetString(resources.Read($"sprites/{sprite.Name}.svg") ?? [])));
        }
        finally
        {
            // The thread may go on to run other tests, which must not inherit the commas.
            CultureInfo.CurrentCulture = before;
        }
    }
}
