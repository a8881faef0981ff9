/*
 * Strokes each numeral's pen path twice on a 26 by 36 canvas. The pictures are made lazily, as the
 * caller enumerates them.
 */
using static System.FormattableString;
using static Velkarion.Tools.Svg;

namespace Velkarion.Tools;

/// <summary>The numerals of flying scores: one fat round pen over a dark rim, white so that they can be tinted.</summary>
internal static class DigitSprites
{
    /// <summary>
    /// The index is the numeral and goes into the file name, so the order must stay 0 to 9.
    /// </summary>
    private static readonly string[] PenLines =
    [
        "M13 5.5C7.5 5.5 6 11 6 18S7.5 30.5 13 30.5S20 25 20 18S18.5 5.5 13 5.5Z",
        "M7.5 11L15 5.5V30.5",
        "M6.5 10.5C8 3.5 19.5 3.8 19.5 12C19.5 18 10 23 6.5 30.5H20",
        "M6.8 8C11 3.5 19 5.5 19 11C19 15 15.5 17.3 12 17.3C17 17.3 19.8 20 19.8 24C19.8 31 10 32.5 6.2 27.8",
        "M17 30.5V5.5H15.5L5.2 23.5H21",
        "M19 5.5H8.5L7.5 16.5C14 13.5 20 16.5 20 23C20 31 10.5 32.5 6.5 28",
        "M18 6.3C10 3.5 6 10 6 20C6 27 8.5 30.5 13 30.5S20 27.5 20 23S17 16 13.5 16S6.5 18 6 22",
        "M6 5.5H20L10.5 30.5",
        "M13 17C4.5 15 5.5 5.5 13 5.5S21.5 15 13 17C3 19.5 4.5 30.5 13 30.5S23 19.5 13 17Z",
        "M8 29.7C16 32.5 20 26 20 16C20 9 17.5 5.5 13 5.5S6 8.5 6 13S9 20 12.5 20S19.5 18 20 14",
    ];

    /// <summary>
    /// Later strokes cover earlier ones, so the wide dark one comes first. It shows (9.4 - 6) / 2 =
    /// 1.7 units beyond each side of the white.
    /// </summary>
    public static IEnumerable<SpriteFile> All() => PenLines.Select((line, digit) =>
        File(Invariant($"digits/nomber_{digit}"), 26, 36, Stroke(line, Ink, 9.4f), Stroke(line, "#fff", 6)));
}
