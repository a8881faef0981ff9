using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Velkarion.Desktop;

/// <summary>A sprite as it was drawn, in reference units.</summary>
/// <param name="Border">The left, top, right and bottom parts that keep their size when it is sliced.</param>
internal sealed record VectorSprite(SKPicture Picture, Vector2 Size, Vector4 Border);

/// <summary>The SVG files, each parsed once however many renderers and threads ask for it.</summary>
internal sealed partial class SpriteLibrary
{
    private static readonly Lock Parsing = new();

    private readonly IResourceFiles files;
    private readonly Dictionary<string, string> paths;
    private readonly ConcurrentDictionary<string, VectorSprite> parsed = new();

    public SpriteLibrary(IResourceFiles files)
    {
        this.files = files;
        paths = files.List("sprites").ToDictionary(path => Path.GetFileNameWithoutExtension(path));
    }

    public IEnumerable<string> Names => paths.Keys;

    public VectorSprite? Find(string name)
    {
        if (parsed.TryGetValue(name, out var sprite) || !paths.TryGetValue(name, out string? path))
            return sprite;

        lock (Parsing)
            return parsed.GetOrAdd(name, _ => Parse(Encoding.UTF8.GetString(files.Read(path)!)));
    }

    private static VectorSprite Parse(string source)
    {
        // The picture is copied, so that the parser's far larger document can go.
        using var svg = new SKSvg();
        var original = svg.FromSvg(source) ?? throw new InvalidDataException("A sprite is not an SVG picture.");
        using var recorder = new SKPictureRecorder();
        original.Playback(recorder.BeginRecording(original.CullRect));

        float[] border = SliceAttribute().Match(source) is { Success: true } slice
            ? [.. slice.Groups[1].Value.Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture))]
            : [0, 0, 0, 0];
        return new(recorder.EndRecording(), new(original.CullRect.Width, original.CullRect.Height), new(border));
    }

    [GeneratedRegex("data-slice=\"([^\"]+)\"")]
    private static partial Regex SliceAttribute();
}
