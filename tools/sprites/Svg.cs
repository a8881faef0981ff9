using static System.FormattableString;

namespace Velkarion.Tools;

/// <summary>One picture: its path below the sprites folder, without the extension, and its text.</summary>
internal sealed record SpriteFile(string Name, string Text);

/// <summary>Three shades of one material as SVG colours. The hue shifts between them, which is what makes a jewel glow.</summary>
internal sealed record Shades(string Light, string Body, string Deep);

/// <summary>The little SVG that the sprite families need. Coordinates are reference units, y down.</summary>
internal static class Svg
{
    /// <summary>The night-blue of outlines and shadows.</summary>
    public const string Ink = "#1a1140";

    public static SpriteFile File(string name, int width, int height, params IEnumerable<string> elements)
    {
        string root = Invariant(
            $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}' viewBox='0 0 {width} {height}'>");
        string body = string.Join('\n', elements.Where(element => element != "")).ReplaceLineEndings("\n");
        return new(name, $"{root}\n{body}\n</svg>\n".Replace('\'', '"'));
    }

    public static string Point(Vector2 point) => Invariant($"{point.X:0.##} {point.Y:0.##}");

    public static string Polygon(IEnumerable<Vector2> corners) => $"M{string.Join('L', corners.Select(Point))}Z";

    public static string Fill(string path, string paint, float opacity = 1) =>
        $"<path d='{path}' fill='{paint}'{Opacity("fill", opacity)}/>";

    public static string Stroke(string path, string paint, float width, float opacity = 1) =>
        Invariant($"<path d='{path}' fill='none' stroke='{paint}' stroke-width='{width}'{Opacity("stroke", opacity)} ")
        + "stroke-linecap='round' stroke-linejoin='round'/>";

    public static string Disc(Vector2 centre, float radius, string paint) =>
        Invariant($"<circle cx='{centre.X:0.##}' cy='{centre.Y:0.##}' r='{radius:0.##}' fill='{paint}'/>");

    public static string Group(string transform, params IEnumerable<string> elements) =>
        $"<g transform='{transform}'>{string.Concat(elements)}</g>";

    public static string Stop(float offset, string colour, float opacity = 1) =>
        Invariant($"<stop offset='{offset}' stop-color='{colour}'{Opacity("stop", opacity)}/>");

    /// <summary>A gradient from the top of a shape to its bottom.</summary>
    public static string Vertical(string id, params IEnumerable<string> stops) =>
        $"<linearGradient id='{id}' x1='0' y1='0' x2='0' y2='1'>{string.Concat(stops)}</linearGradient>";

    /// <summary>A round gradient; its centre and radius are fractions of the shape's bounds.</summary>
    public static string Radial(string id, float x, float y, float radius, params IEnumerable<string> stops) =>
        Invariant($"<radialGradient id='{id}' cx='{x}' cy='{y}' r='{radius}'>{string.Concat(stops)}</radialGradient>");

    private static string Opacity(string of, float value) => value < 1 ? Invariant($" {of}-opacity='{value}'") : "";
}
