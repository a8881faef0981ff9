namespace Velkarion;

/// <summary>One row of the score table: a stage's cells, how many of them are empty, and its rows.</summary>
public readonly record struct MapXML_Score_Schema(int Stage, int Total, int Blank, int LineCount);

/// <summary>The scores that earn each stage's second and third star.</summary>
public sealed class StageScore : Singleton<StageScore>
{
    private const string TablePath = "map/maps";
    private const string TableFile = TablePath + ".txt";

    /// <summary>Stage numbers above this one all have the same thresholds.</summary>
    private const int LastTabledStage = 500000;

    private Dictionary<int, string>? m_scoredata;

    /// <summary>The table's rows in the order of the file.</summary>
    public IReadOnlyList<MapXML_Score_Schema> xml_sample1 { get; private set; } = [];

    /// <summary>What that many bricks are worth in one unbroken combo: 10 + 20 + 30 and so on.</summary>
    public static int GetSumTotalScore(int count) => count <= 0 ? 0 : 5 * count * (count + 1);

    /// <summary>The scores for the second and the third star. Single precision is part of the rule.</summary>
    public static (int First, int Second) Thresholds(MapXML_Score_Schema row)
    {
        int perLine = row.LineCount == 0 ? 0 : GetSumTotalScore(row.Total - row.Blank) / row.LineCount;
        int second = (int)MathF.Floor(perLine * 1.7f);
        return ((int)MathF.Floor(second * 0.66f), second);
    }

    /// <summary>Rows are "stage,total,blank,lines", parted by blanks or line ends. Anything else is skipped.</summary>
    /// <exception cref="InvalidDataException">A row holds something other than whole numbers.</exception>
    public static List<MapXML_Score_Schema> ParseTable(ReadOnlySpan<char> text)
    {
        List<MapXML_Score_Schema> rows = [];
        Span<Range> parts = stackalloc Range[5];
        Span<int> numbers = stackalloc int[4];
        int line = 1;
        foreach (var range in text.SplitAny(' ', '\n'))
        {
            var piece = text[range];
            if (piece.Split(parts, ',') == numbers.Length)
            {
                for (int i = 0; i < numbers.Length; i++)
                    numbers[i] = MapText.ParseNumber(piece[parts[i]], TableFile, line);
                rows.Add(new(numbers[0], numbers[1], numbers[2], numbers[3]));
            }

            if (text[range.End..] is ['\n', ..])
                line++;
        }

        return rows;
    }

    /// <summary>Reads the table. Stages that have no row are reported in the log and get no thresholds.</summary>
    /// <exception cref="InvalidDataException">The table is malformed; nothing of it is kept.</exception>
    public void Initialize()
    {
        xml_sample1 = ParseTable(World.Resources.Load<TextAsset>(TablePath)?.Text);
        m_scoredata = new(Account.max_stage);
        foreach (var row in xml_sample1)
        {
            if (row.Stage is < 1 or > Account.max_stage)
                continue;
            var (first, second) = Thresholds(row);
            m_scoredata.TryAdd(row.Stage, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{first},{second}"));
        }

        if (m_scoredata.Count < Account.max_stage)
        {
            int stage = Enumerable.Range(1, Account.max_stage).First(stage => !m_scoredata.ContainsKey(stage));
            World.Log.Error($"{TableFile} has no row for stage {stage} ({Account.max_stage - m_scoredata.Count} missing).");
        }
    }

    /// <summary>The two thresholds with a comma between them, or null for a stage that has none.</summary>
    public string? GetScore(int stagenum) =>
        m_scoredata == null ? "0,0" : stagenum > LastTabledStage ? "2000,3000" : m_scoredata.GetValueOrDefault(stagenum);
}
