using static Velkarion.BrickType;

namespace Velkarion;

/// <summary>
/// A square, or a triangle by the corner of its cell that it lacks. The value is the digit in the template's name.
/// </summary>
public enum BrickShape
{
    Square,
    NoTopRight,
    NoBottomRight,
    NoBottomLeft,
    NoTopLeft,
}

/// <summary>What the rules say of each kind of cell.</summary>
public static class BrickKinds
{
    /// <summary>The template under "Prefab/Unit/Brick"; empty for a kind that has none.</summary>
    public static string TemplateName(this BrickType kind) => kind switch
    {
        Normal or NormalHp2 or NormalBonus => "Brick0",
        Triangle_LT => "Brick1",
        Triangle_RT => "Brick2",
        Triangle_RB => "Brick3",
        Triangle_LB => "Brick4",
        HorizontalBomb => "Brick_HBomb",
        VerticalBomb => "Brick_VBomb",
        SurroundBomb => "Brick_SBomb",
        HoriVerticalBomb => "Brick_HVBomb",
        TurnChange or TurnChange_Close => "Brick_TurnChange",
        TurnChange_NM or TurnChange_NM_Close => "Brick_TurnChange_lock",
        NMNormal => "Brick0_lock",
        NMTriangle_LT => "Brick1_lock",
        NMTriangle_RT => "Brick2_lock",
        NMTriangle_RB => "Brick3_lock",
        NMTriangle_LB => "Brick4_lock",
        NMNormal_ND => "Brick_lock_0",
        NMTriangle_LT_ND => "Brick_lock_1",
        NMTriangle_RT_ND => "Brick_lock_2",
        NMTriangle_RB_ND => "Brick_lock_3",
        NMTriangle_LB_ND => "Brick_lock_4",
        RollTriangle => "Brick_RollTriangle",
        MoveHorizontal => "Brick_MoveHorizontal",
        MoveVertical => "Brick_MoveVertical",
        BlockWall => "Brick_Wall",
        BigNormal => "BrickBig0",
        _ => "",
    };

    /// <summary>The field item that a cell of this kind holds, if any.</summary>
    public static ItemType Item(this BrickType kind) => kind switch
    {
        ItemPlus1 => ItemType.Ball,
        HorizontalDamage => ItemType.HorizontalDamage,
        VerticalDamage => ItemType.VerticalDamage,
        HoriVerticalDamage => ItemType.HoriVerticalDamage,
        Spread => ItemType.Spread,
        _ => ItemType.None,
    };

    public static BrickType CellKind(this ItemType item) => Array.Find(Enum.GetValues<BrickType>(), kind => kind.Item() == item);

    public static bool HasHitPoints(this BrickType kind) =>
        kind is (>= Normal and <= NMTriangle_RT) or (>= TurnChange_NM and <= NormalBonus)
            or MoveHorizontal or MoveVertical or BigNormal;

    public static bool IsBomb(this BrickType kind) => kind is >= HorizontalBomb and <= HoriVerticalBomb;

    public static bool IsTurnChange(this BrickType kind) =>
        kind is TurnChange or TurnChange_NM or TurnChange_Close or TurnChange_NM_Close;

    /// <summary>Stays where it is while the board steps down.</summary>
    public static bool IsFixed(this BrickType kind) =>
        kind is (>= NMNormal and <= TurnChange_NM) or TurnChange_NM_Close or BlockWall;

    /// <summary>Fixed, and need not be broken to clear the stage.</summary>
    public static bool IsScenery(this BrickType kind) => kind.IsFixed() && kind > NMTriangle_RT;

    public static bool IsUnbreakableWall(this BrickType kind) => kind is (>= NMNormal_ND and <= NMTriangle_RT_ND) or BlockWall;

    /// <summary>Goes into the number of bricks left on the stage.</summary>
    public static bool IsCounted(this BrickType kind) =>
        kind is not (None or RollTriangle) && !kind.IsScenery() && kind.Item() == ItemType.None;

    /// <summary>The shape that an object's name tells; null when it tells none.</summary>
    public static BrickShape? ShapeByName(string name)
    {
        if (name.Contains('0') || name.Contains("Bomb") || name.Contains("TurnChange"))
            return BrickShape.Square;
        for (var shape = BrickShape.NoTopRight; shape <= BrickShape.NoTopLeft; shape++)
        {
            if (name.Contains((char)('0' + (int)shape)))
                return shape;
        }

        return null;
    }
}
