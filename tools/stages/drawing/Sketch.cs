namespace Velkarion.Tools;

/// <summary>Gives each place a number; places with the same number get the same colour.</summary>
internal delegate int Shading(int x, int y);

/// <summary>
/// A layout in the making. x runs from -4 to 4 with 0 in the middle column, y upwards from 0. Outside it, cells read as empty and
/// writes are dropped. Verbs draw on the sketch and return it; participles return a new one.
/// </summary>
internal sealed class Sketch(int height)
{
    public const int Width = Game.BOARD_COLUMN_COUNT, Edge = Width / 2;

    private readonly Cell[] cells = new Cell[Width * height];

    public int Height => height;

    /// <summary>From the bottom row up, each row from the left.</summary>
    public IReadOnlyList<Cell> Cells => cells;

    public IEnumerable<(int X, int Y)> Places => Enumerable.Range(0, cells.Length).Select(i => (i % Width - Edge, i / Width));
    public int BrickCount => cells.Count(cell => cell.IsBrick);
    public bool IsSymmetric => Places.All(at => this[at.X, at.Y].Shape == this[-at.X, at.Y].Mirrored().Shape);

    /// <summary>Equal for two sketches whose bricks have the same shapes in the same places.</summary>
    public string Outline => string.Concat(cells.Select(cell => (char)('0' + (int)cell.Shape)));

    public Cell this[int x, int y]
    {
        get => Contains(x, y) ? cells[y * Width + x + Edge] : default;
        set
        {
            if (Contains(x, y))
                cells[y * Width + x + Edge] = value;
        }
    }

    /// <summary>One above another, the first at the bottom.</summary>
    public static Sketch Stacked(params IReadOnlyList<Sketch> parts)
    {
        var stack = new Sketch(parts.Sum(part => part.Height));
        parts.SelectMany(part => part.cells).ToArray().CopyTo(stack.cells, 0);
        return stack;
    }

    public Sketch Put(int x, int y, Cell cell)
    {
        this[x, y] = cell;
        return this;
    }

    /// <summary>Puts a cell and its mirror image.</summary>
    public Sketch Pair(int x, int y, Cell cell) => Put(-x, y, cell.Mirrored()).Put(x, y, cell);

    public Sketch Fill(Func<int, int, bool> where, Shading shading) =>
        Change((x, y, old) => where(x, y) ? Cell.Square(shading(x, y)) : old);

    public Sketch Erase(Func<int, int, bool> where) => Change((x, y, old) => where(x, y) ? default : old);

    public Sketch Shade(Shading shading) => Change((x, y, old) => old.IsBrick ? old with { Tone = shading(x, y) } : old);

    public Sketch Stamp(Sketch stamp, int right, int up) =>
        Change((x, y, old) => stamp[x - right, y - up] is { IsEmpty: false } cell ? cell : old);

    /// <summary>
    /// Draws a shape of the plane. Where its edge runs diagonally through a cell's centre, the cell is a triangle.
    /// </summary>
    public Sketch Trace(Func<float, float, bool> inside, Shading shading) => Change((x, y, old) =>
    {
        const float Reach = 0.25f;
        bool left = inside(x - Reach, y), right = inside(x + Reach, y);
        bool lower = inside(x, y - Reach), upper = inside(x, y + Reach);
        return left != right && lower != upper ? new(Cell.Triangle(right, upper), shading(x, y))
            : (left && right) || (lower && upper) ? Cell.Square(shading(x, y))
            : old;
    });

    /// <summary>With every outer corner cut off.</summary>
    public Sketch Bevelled() => Redrawn(height, (x, y) =>
    {
        bool left = this[x - 1, y].IsBrick, right = this[x + 1, y].IsBrick;
        bool lower = this[x, y - 1].IsBrick, upper = this[x, y + 1].IsBrick;
        bool isCorner = this[x, y].Kind == BrickType.Normal && left != right && lower != upper;
        return isCorner ? this[x, y] with { Kind = Cell.Triangle(right, upper) } : this[x, y];
    });

    public Sketch Mirrored() => Redrawn(height, (x, y) => this[-x, y].Mirrored());

    public Sketch Flipped() => Redrawn(height, (x, y) => this[x, height - 1 - y].Flipped());

    /// <summary>Without the rows below the lowest brick and above the highest.</summary>
    public Sketch Trimmed()
    {
        int first = Array.FindIndex(cells, cell => cell.IsBrick) / Width;
        int last = Array.FindLastIndex(cells, cell => cell.IsBrick) / Width;
        return Redrawn(last - first + 1, (x, y) => this[x, y + first]);
    }

    public Sketch Copied() => Redrawn(height, (x, y) => this[x, y]);

    public Sketch Change(Func<int, int, Cell, Cell> change)
    {
        foreach (var (x, y) in Places)
            this[x, y] = change(x, y, this[x, y]);
        return this;
    }

    private static Sketch Redrawn(int rows, Func<int, int, Cell> cellAt) => new Sketch(rows).Change((x, y, _) => cellAt(x, y));

    private bool Contains(int x, int y) => Math.Abs(x) <= Edge && y >= 0 && y < height;
}
