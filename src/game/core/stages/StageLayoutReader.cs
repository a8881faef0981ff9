namespace Velkarion;

/// <summary>
/// Reads a stage layout: a header, a line of kinds for each row from the top down, and the same rows' hit points.
/// <code>
/// any header
/// Normal,None,Triangle_RB
/// None,ItemPlus1,None
/// [data]
/// 12,0,8
/// 0,0,0
/// </code>
/// Empty lines and empty places between commas do not count. Hit points left off the end of a line are 0.
/// </summary>
public static class StageLayoutReader
{
    private const string Separator = "[data]";

    /// <summary>The cells from the bottom row up, each row from the left.</summary>
    /// <param name="file">What to call the text in an error.</param>
    /// <exception cref="InvalidDataException">The text is malformed; the message names the file and the line.</exception>
    public static List<StateIn> Parse(string text, string file)
    {
        Line[] lines =
            [.. text.Split('\n').Select((line, i) => new Line(line.TrimEnd('\r'), i + 1)).Where(line => line.Text != "")];
        int lastLine = lines.Length > 0 ? lines[^1].Number : 1;
        int separator = Array.FindLastIndex(lines, line => line.Text == Separator);
        if (separator < 0)
            throw MapText.Malformed(file, lastLine, $"the file ends without a \"{Separator}\" line");

        int rows = separator - 1, hitPointRows = lines.Length - 1 - separator;
        if (rows > 0 && hitPointRows != rows)
            throw MapText.Malformed(file, lastLine, $"{rows} layout lines need as many hit-point lines, not {hitPointRows}");

        List<StateIn> cells = [];
        for (int row = 0; row < rows; row++)
            cells.AddRange(ReadRow(row, lines[separator - 1 - row], lines[^(row + 1)], file));
        return cells.Count > 0
            ? cells
            : throw MapText.Malformed(file, lines[separator].Number, $"no cells come before \"{Separator}\"");
    }

    private static IEnumerable<StateIn> ReadRow(int row, Line layout, Line hitPoints, string file)
    {
        string[] kinds = layout.Pieces(), numbers = hitPoints.Pieces();
        if (numbers.Length > kinds.Length)
            throw MapText.Malformed(file, hitPoints.Number, $"{numbers.Length} hit points for a row of {kinds.Length} cells");

        return kinds.Select((kind, column) =>
        {
            int hp = column < numbers.Length ? MapText.ParseNumber(numbers[column], file, hitPoints.Number) : 0;
            try
            {
                return new StateIn(kind, hp, column, row, reverse_onoff: false, bricksprite_num: 1, belongwall: false, row, 1, 1);
            }
            catch (FormatException error)
            {
                throw MapText.Malformed(file, layout.Number, error.Message);
            }
        });
    }

    private readonly record struct Line(string Text, int Number)
    {
        public string[] Pieces() => Text.Split(',', StringSplitOptions.RemoveEmptyEntries);
    }
}
