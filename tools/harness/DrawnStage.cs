using System.Globalization;
using System.Text;
using static Velkarion.BrickType;

namespace Velkarion.Tools;

/// <summary>
/// The game's files, with every stage replaced by one that is drawn as text, top row first. Cells are parted by blanks:
/// <c>.</c> is empty; a number is a square brick with those hit points; before the number, <c>a</c> to <c>d</c> make it triangle
/// 1 to 4, <c>L</c> a lock brick, <c>H V S X</c> a bomb, and <c>Kind:</c> any kind; <c>+ - | # *</c> are the items.
/// </summary>
internal sealed class DrawnStage(string picture) : IResourceFiles
{
    private static readonly Dictionary<string, BrickType> Marks = new()
    {
        ["."] = None,
        [""] = Normal,
        ["L"] = NMNormal,
        ["a"] = Triangle_LT,
        ["b"] = Triangle_RT,
        ["c"] = Triangle_RB,
        ["d"] = Triangle_LB,
        ["H"] = HorizontalBomb,
        ["V"] = VerticalBomb,
        ["S"] = SurroundBomb,
        ["X"] = HoriVerticalBomb,
        ["+"] = ItemPlus1,
        ["-"] = HorizontalDamage,
        ["|"] = VerticalDamage,
        ["#"] = HoriVerticalDamage,
        ["*"] = Spread,
    };

    private readonly ResourceFolder files = ResourceFolder.Locate();

    public byte[]? Read(string path) =>
        path == "map/maps.txt" ? Encoding.UTF8.GetBytes(
            string.Join('\n', Enumerable.Range(1, Account.max_stage).Select(stage => $"{stage},20,0,2")))
        : path.StartsWith("map/", StringComparison.Ordinal) ? Layout()
        : files.Read(path);

    public IEnumerable<string> List(string folder) => files.List(folder);

    private static (BrickType Kind, int HitPoints) Cell(string text)
    {
        string mark = text.TrimEnd("0123456789".ToCharArray());
        var kind = mark.EndsWith(':') ? Enum.Parse<BrickType>(mark[..^1]) : Marks[mark];
        return (kind, mark == text ? 0 : int.Parse(text[mark.Length..], CultureInfo.InvariantCulture));
    }

    private byte[] Layout()
    {
        var rows = picture.Split('\n').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Cell).ToList())
            .ToList();
        string[] lines =
        [
            "drawn",
            .. rows.Select(row => string.Join(',', row.Select(cell => cell.Kind))),
            "[data]",
            .. rows.Select(row => string.Join(',', row.Select(cell => cell.HitPoints))),
        ];
        return Encoding.UTF8.GetBytes(string.Join("\r\n", lines));
    }
}
