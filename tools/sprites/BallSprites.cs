/*
 * Draws the ball sprites as layered SVG shapes, one file for each pairing of instrument and
 * weight. The tables hold the colours and the ready-made emblem markup; All pairs them and names
 * the files, and Ball paints the glow, the bead and its reflections, with the emblem on top.
 * Emblems are centred on the origin, so Ball shifts them to the middle of its cell.
 */
using static System.FormattableString;
using static Velkarion.Tools.Svg;

namespace Velkarion.Tools;

/// <summary>Balls: a glass bead with its instrument's emblem, hotter in colour the heavier it is.</summary>
internal static class BallSprites
{
    private const string White = "#fff";

    /// <summary>Weights 2 to 5; at weight 1 a ball has its instrument's own colour.</summary>
    private static readonly Shades[] Heat =
    [
        new("#fffcc8", "#ffdc3c", "#e08c0c"), new("#ffe8b8", "#ffa030", "#dc4c0c"),
        new("#ffd0c0", "#ff6458", "#c41438"), new("#ffd4fc", "#fa5ce0", "#9418c4"),
    ];

    /// <summary>Emblems are drawn about the origin, within a radius of 18.</summary>
    private static readonly (string Prefix, Shades Colour, string Emblem)[] Instruments =
    [
        ("ball_", new(White, "#fff1cc", "#e0a850"),
            Stroke("M-12-8H12V9H-12Z", Ink, 4) + Fill("M-12-7H12V9H-12Z", White)
            + Stroke("M-6 0V9M0 0V9M6 0V9", Ink, 1.1f) + Fill("M-8-8h4V3h-4ZM-2-8h4V3h-4ZM4-8h4V3h-4Z", Ink)),
        ("ball_A_", new(White, "#bfeeff", "#4c9ce8"), Group("rotate(40)",
            Fill("M-.6-19L2.6-14V-12H3.4V8Q3.8 13 8 16Q0 19-8 16Q-3.8 13-3.4 8V-12H-2.6Z", Ink),
            Stroke("M-3.4-10.5H3.4M-3.4 8.5H3.4", White, 1.3f), Stroke("M0-6v.1M0-1.5v.1M0 3v.1", White, 2.8f),
            Stroke("M3-5h3v6", Ink, 1.6f))),
        ("ball_B_", new(White, "#ffd4dc", "#ec7898"),
            Fill("M-12-2V9A12 4.5 0 0 0 12 9V-2Z", "#e82c54") + Stroke("M-11 2L-6 11L0 4L6 11L11 2", White, 1.5f)
            + Fill("M-12-2A12 4.5 0 0 0 12-2A12 4.5 0 0 0-12-2", White)
            + Stroke("M-12-2A12 4.5 0 0 0 12-2A12 4.5 0 0 0-12-2V9A12 4.5 0 0 0 12 9V-2", Ink, 2)
            + Stroke("M-10-14L-3-4M10-14L3-4", Ink, 2.4f)),
        ("ball_C_", new(White, "#ffe9a0", "#e0a024"), Group("rotate(-20)",
            Fill("M-15-2.6H4Q11-3 15-10Q18-1 15 8Q11 1 4 .6H-15Z", Ink),
            Stroke("M-16-3.5v5M-7 0H-8A3.8 3.8 0 0 0-8 7.6H3A3.8 3.8 0 0 0 3 0", Ink, 2.4f),
            Stroke("M-7-7V7M-2.8-7V7M1.4-7V7", Ink, 1.8f), Stroke("M-7-7.5v.1M-2.8-7.5v.1M1.4-7.5v.1", Ink, 3.2f))),
        ("ball_D_", new(White, "#c8ffe4", "#40c49c"), Group("rotate(12)",
            Disc(new(0, -13), 2.8f, Ink), Disc(new(0, 11.5f), 3.8f, Ink),
            Fill("M-12 9Q-8 5-8-2A8 9 0 0 1 8-2Q8 5 12 9Z", "#ffc83c"),
            Stroke("M-12 9Q-8 5-8-2A8 9 0 0 1 8-2Q8 5 12 9Z", Ink, 2.4f), Stroke("M-4 2Q-4.5-6-1-7", White, 1.8f))),
        ("ball_E_", new(White, "#e6d8ff", "#9878ec"),
            Stroke("M-15-6L15-3M-15 6L15 3", Ink, 1.8f)
            + Bar(-10.5f, 10, "#ff4864") + Bar(-3.5f, 8.4f, "#ffc828")
            + Bar(3.5f, 6.8f, "#3cdc6c") + Bar(10.5f, 5.2f, "#30b4ff")),
    ];

    /// <summary>
    /// Prepending the instrument's own colour puts it at index 0, so index plus one is the weight:
    /// "ball_A_3" is at index 2 and takes Heat[1], the orange. Six instruments with five weights
    /// give 30 sprites, drawn only as the caller enumerates them.
    /// </summary>
    public static IEnumerable<SpriteFile> All() =>
        from instrument in Instruments
        from weight in Heat.Prepend(instrument.Colour).Index()
        select Ball(Invariant($"balls/{instrument.Prefix}{weight.Index + 1}"), weight.Item, instrument.Emblem);

    /// <summary>
    /// Draws an upright bar centred on the emblem's horizontal axis. The same line is stroked
    /// twice, 7 wide in ink and then 4.2 wide in colour, which leaves an outline of 1.4 on either
    /// side; the other order would hide the colour.
    /// </summary>
    private static string Bar(float x, float halfLength, string colour)
    {
        string line = $"M{Point(new(x, -halfLength))}L{Point(new(x, halfLength))}";
        return Stroke(line, Ink, 7) + Stroke(line, colour, 4.2f);
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the order runs from back to front. The glow's disc has a
    /// radius of 26, which just fills the 52-unit cell, and the bead's 22.5 hides its middle,
    /// leaving a halo of 3.5 units. The gradients must keep the ids that the url(#...) fills refer
    /// to.
    /// </summary>
    private static SpriteFile Ball(string name, Shades shades, string emblem) => File(name, 52, 52,
        Radial("glow", 0.5f, 0.5f, 0.5f,
            Stop(0.82f, shades.Body, 0.7f), Stop(0.92f, shades.Body, 0.22f), Stop(1, shades.Body, 0)),
        Radial("bead", 0.42f, 0.36f, 0.68f, Stop(0, shades.Light), Stop(0.6f, shades.Body), Stop(1, shades.Deep)),
        Vertical("gloss", Stop(0, White, 0.85f), Stop(1, White, 0)),
        Group("translate(26 26)",
            Disc(Vector2.Zero, 26, "url(#glow)"),
            Disc(Vector2.Zero, 22.5f, "url(#bead)"),
            Fill("M-17-8A18.5 18.5 0 0 1 17-8Q0-13-17-8Z", "url(#gloss)"),
            Stroke("M-6 19.7A20.6 20.6 0 0 0 19 8", shades.Light, 1.4f, 0.6f),
            emblem));
}
