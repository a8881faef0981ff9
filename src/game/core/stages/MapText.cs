using System.Globalization;

namespace Velkarion;

/// <summary>What the readers of the files in the folder "map" share.</summary>
internal static class MapText
{
    /// <param name="line">Counted from 1, as an editor does.</param>
    public static InvalidDataException Malformed(string file, int line, string problem) =>
        new($"{file}, line {line}: {problem}.");

    public static int ParseNumber(ReadOnlySpan<char> text, string file, int line) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw Malformed(file, line, $"\"{text.Trim()}\" is not a whole number");
}
