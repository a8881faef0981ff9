/*
 * Runs hb-subset once per script or region and weight, writing each result into the resource
 * folder under the name Fonts.FileOf gives it. Alphabets keep fixed ranges, while CJK faces keep
 * only what UsedBy gathers from the localization texts, so those fonts must be cut again when the
 * texts gain characters. The first failure throws and leaves the files already written in place.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Velkarion.Desktop;

namespace Velkarion.Tools;

/// <summary>Cuts the game's fonts out of Noto. Needs Debian's fonts-noto-core, fonts-noto-cjk and libharfbuzz-bin.</summary>
internal static class FontsVerb
{
    /// <summary>
    /// Whole ranges, so that any text in these scripts can be written. All but Latin also get the spaces and joiners.
    /// </summary>
    private static readonly Dictionary<string, (string Family, string Ranges)> Alphabets = new()
    {
        ["Latin"] = ("NotoSans", "20-7E,A0-24F,2B0-36F,400-52F,1E00-1EFF,2000-206F,20A0-20BF,2116,2122,2212"),
        ["Arabic"] = ("NotoSansArabic", "20,600-6FF,200B-200F"),
        ["Devanagari"] = ("NotoSansDevanagari", "20,900-97F,200B-200D"),
        ["Thai"] = ("NotoSansThai", "20,E00-E7F,200B"),
    };

    /// <summary>Each region's face in the CJK collection.</summary>
    private static readonly Dictionary<string, int> Faces = new() { ["JP"] = 0, ["KR"] = 1, ["CN"] = 2, ["TW"] = 3 };

    public static int Run(string[] args)
    {
        if (args.Length > 1)
            throw new UsageException("Give at most the folder of the system's fonts.");

        string system = args.FirstOrDefault() ?? "/usr/share/fonts";
        var files = ResourceFolder.Locate();
        foreach (bool bold in (bool[])[false, true])
        {
            string weight = bold ? "Bold" : "Regular";
            foreach (var (script, (family, ranges)) in Alphabets)
                Cut($"{system}/truetype/noto/{family}-{weight}.ttf", 0, ranges,
                    Path.Combine(files.Root, Fonts.FileOf(script, bold)));
            // The four regions share one collection file per weight, so the face index alone picks
            // the regional glyph shapes.
            foreach (var (region, face) in Faces)
                Cut($"{system}/opentype/noto/NotoSansCJK-{weight}.ttc", face, UsedBy(region, files),
                    Path.Combine(files.Root, Fonts.FileOf(region, bold)));
        }

        return 0;
    }

    /// <summary>A CJK face keeps only the characters of its language's texts and name.</summary>
    private static string UsedBy(string language, ResourceFolder files)
    {
        // A region without a text file counts as having no texts, which leaves only its name to be
        // covered.
        var texts = JsonSerializer.Deserialize<Dictionary<string,
        string>>(files.Read($"localization/{language}.json") ?? "{}"u8.ToArray())!;
        string all = string.Concat(texts.Values) + GameLanguagePanel.Languages.First(entry => entry.Code == language).Name;
        // Runes keep a surrogate pair as one code point. Values up to 2000 hex are dropped and the
        // space is put back, so "가 A가" becomes "20,AC00".
        return string.Join(',', all.EnumerateRunes().Select(rune => rune.Value).Where(character => character > 0x2000).Append(' ')
            .Distinct().Order().Select(character => character.ToString("X", CultureInfo.InvariantCulture)));
    }

    private static void Cut(string source, int face, string characters, string output)
    {
        if (!File.Exists(source))
            throw new UsageException($"{source} is not installed.");

        using var subset = Process.Start(
            "hb-subset", [source, $"--face-index={face}", $"--unicodes={characters}", "--no-hinting", $"--output-file={output}"]);
        // ExitCode can only be read once the process has ended.
        subset.WaitForExit();
        if (subset.ExitCode != 0)
            throw new IOException($"hb-subset could not cut {source}.");
    }
}
