using static System.FormattableString;

namespace Velkarion.Tools;

/// <summary>The texts of the files in resources/map.</summary>
internal static class StageFile
{
    public const string LineEnd = "\r\n", ScoreTableId = "maps";

    /// <param name="strength">The hit points of a brick of tone 1.</param>
    public static string Text(Draft draft, int strength)
    {
        var rows = draft.Sketch.Cells.Chunk(Sketch.Width).Reverse().ToList();
        return Lines(
        [
            $"{draft.Id}: {draft.Title}",
            .. rows.Select(row => string.Join(',', row.Select(cell => cell.Kind))),
            "[data]",
            .. rows.Select(row => string.Join(',', row.Select(cell => cell.HitPoints(strength)))),
        ]);
    }

    public static string ScoreTable(IEnumerable<MapXML_Score_Schema> rows) =>
        Lines(rows.Select(row => Invariant($"{row.Stage},{row.Total},{row.Blank},{row.LineCount}")));

    /// <summary>
    /// The row whose third star lies nearest below a score. The game derives the stars from counts of cells and lines; the true
    /// counts would know nothing of bombs or ways in, so the blanks and lines are chosen to fit.
    /// </summary>
    public static MapXML_Score_Schema ScoreRow(int stage, Sketch sketch, int thirdStar) =>
        (from lines in Enumerable.Range(1, sketch.Height)
         from blank in Enumerable.Range(0, sketch.Cells.Count)
         select new MapXML_Score_Schema(stage, sketch.Cells.Count, blank, lines))
        .Where(row => StageScore.Thresholds(row).Second <= thirdStar).MaxBy(row => StageScore.Thresholds(row).Second);

    private static string Lines(IEnumerable<string> lines) => string.Join(LineEnd, lines) + LineEnd;
}
