using System.Collections.Frozen;

namespace Velkarion;

/// <summary>One cell of a board, as a stage layout or a field snapshot records it.</summary>
public sealed class StateIn
{
    /// <summary>Every kind under its exact name and under its number. The framework's parser would take much more.</summary>
    private static readonly FrozenDictionary<string, BrickType> Kinds = Enum.GetValues<BrickType>()
        .SelectMany(kind => new[] { kind.ToString(), kind.ToString("D") }, (kind, name) => KeyValuePair.Create(name, kind))
        .ToFrozenDictionary();

    public BrickType bricktype;
    public int hp;

    /// <summary>Column and row; row 0 is the bottom.</summary>
    public Vector2 brickpos;

    // The size in cells.
    public int multi_x = 1;
    public int multi_y = 1;

    /// <summary>The line that a snapshot found the cell on.</summary>
    public short currentline;

    public bool reverse_onoff;
    public int bricksprite_num;
    public bool belongwall;

    /// <summary>The row in the board's coordinates.</summary>
    public float brickglobalpos_y;

    public StateIn() { }

    /// <exception cref="FormatException"><paramref name="bricktype"/> is neither the name nor the number of a kind.</exception>
    public StateIn(
        string bricktype, int hp, float column, float row,
        bool reverse_onoff, int bricksprite_num, bool belongwall, float brickglobalpos_y, int multi_x, int multi_y)
        : this(bricktype, hp, column, row, 0, reverse_onoff, bricksprite_num, belongwall, brickglobalpos_y, multi_x, multi_y)
    {
    }

    /// <exception cref="FormatException"><paramref name="bricktype"/> is neither the name nor the number of a kind.</exception>
    public StateIn(
        string bricktype, int hp, float column, float row, short currentline,
        bool reverse_onoff, int bricksprite_num, bool belongwall, float brickglobalpos_y, int multi_x, int multi_y)
    {
        if (!Kinds.TryGetValue(bricktype, out this.bricktype))
            throw new FormatException($"\"{bricktype}\" is not a kind of brick");

        (this.hp, brickpos, this.currentline) = (hp, new(column, row), currentline);
        (this.reverse_onoff, this.bricksprite_num, this.belongwall) = (reverse_onoff, bricksprite_num, belongwall);
        (this.brickglobalpos_y, this.multi_x, this.multi_y) = (brickglobalpos_y, multi_x, multi_y);
    }

    public ref float brickpos_x => ref brickpos.X;
    public ref float brickpos_y => ref brickpos.Y;
}
