using static Velkarion.BrickType;

namespace Velkarion.Tools;

/// <summary>
/// Reads the hand-drawn pictures in the folder "pictures". They stand side by side under their names, one character to a cell:
/// <code>
/// 1 to 8    a square of that tone        ◣ ◤ ◥ ◢    a triangle, in the tone of the square it leans on
/// L         a lock square                ◺ ◸ ◹ ◿    a lock triangle
/// H V S X   a row, column, surround or cross bomb
/// + - | # * a ball, row, column, cross or spread item
/// </code>
/// </summary>
internal static class PictureSheet
{
    /// <summary>Characters from one picture's left edge to the next one's.</summary>
    private const int Pitch = 14;

    private const int LockTone = 8;

    private static readonly Dictionary<char, Cell> Marks = new()
    {
        ['.'] = default,
        ['◣'] = new(Cell.LowerLeft),
        ['◤'] = new(Cell.UpperLeft),
        ['◥'] = new(Cell.UpperRight),
        ['◢'] = new(Cell.LowerRight),
        ['L'] = new(NMNormal, LockTone),
        ['◺'] = new(Cell.Locked(Cell.LowerLeft), LockTone),
        ['◸'] = new(Cell.Locked(Cell.UpperLeft), LockTone),
        ['◹'] = new(Cell.Locked(Cell.UpperRight), LockTone),
        ['◿'] = new(Cell.Locked(Cell.LowerRight), LockTone),
        ['H'] = Cell.Bomb(HorizontalBomb),
        ['V'] = Cell.Bomb(VerticalBomb),
        ['S'] = Cell.Bomb(SurroundBomb),
        ['X'] = Cell.Bomb(HoriVerticalBomb),
        ['+'] = new(ItemPlus1),
        ['-'] = new(HorizontalDamage),
        ['|'] = new(VerticalDamage),
        ['#'] = new(HoriVerticalDamage),
        ['*'] = new(Spread),
    };

    /// <summary>The pictures of a sheet, in reading order.</summary>
    public static List<(string Name, Sketch Sketch)> Read(string sheet)
    {
        using var reader = new StreamReader(typeof(PictureSheet).Assembly.GetManifestResourceStream(sheet)!);
        return
        [
            .. from band in reader.ReadToEnd().Split("\n\n")
               let lines = band.Split('\n')
               from left in Enumerable.Range(0, lines[0].Length / Pitch + 1).Select(column => column * Pitch)
               let texts = lines.Select(line => line.PadRight(left + Pitch).Substring(left, Pitch).Trim()).ToArray()
               select (texts[0], Parse([.. texts.Skip(1).Where(row => row != "")])),
        ];
    }

    public static List<Sketch> Sketches(string sheet) => Read(sheet).ConvertAll(picture => picture.Sketch);

    /// <summary>One picture, top row first.</summary>
    public static Sketch Parse(params string[] rows)
    {
        if (Array.Find(rows, row => row.Length != Sketch.Width || !row.All(IsMark)) is { } bad)
            throw new InvalidDataException($"\"{bad}\" is not a row of {Sketch.Width} cells.");

        var drawn = new Sketch(rows.Length).Change((x, y, _) =>
            rows[^(y + 1)][x + Sketch.Edge] is var mark && IsTone(mark) ? Cell.Square(mark - '0') : Marks[mark]);
        return drawn.Change((x, y, cell) =>
            cell is { IsBrick: true, Tone: 0 } ? cell with { Tone = BorrowedTone(drawn, x, y) } : cell);
    }

    private static bool IsMark(char mark) => IsTone(mark) || Marks.ContainsKey(mark);

    private static bool IsTone(char mark) => mark is >= '1' and <= '8';

    /// <summary>From the square on the triangle's upright side, else the one on its level side, else the nearest.</summary>
    private static int BorrowedTone(Sketch drawn, int x, int y)
    {
        int side = drawn[x, y].Kind is Cell.LowerRight or Cell.UpperRight ? 1 : -1;
        int level = drawn[x, y].Kind is Cell.UpperLeft or Cell.UpperRight ? 1 : -1;
        var nearestFirst = drawn.Places.OrderBy(at => Math.Abs(at.X - x) + Math.Abs(at.Y - y));
        (int X, int Y)[] places = [(x + side, y), (x, y + level), .. nearestFirst];
        return places.Select(at => drawn[at.X, at.Y]).First(cell => cell.Kind == Normal).Tone;
    }
}
