using static Velkarion.BrickType;

namespace Velkarion;

/// <summary>The set of sprites that a kind of brick takes its colours from.</summary>
public enum SpriteGroup
{
    None = -1,

    /// <summary>Has a level, but keeps its template's sprite.</summary>
    Bomb,
    Square,
    Triangle,
    LockSquare,
    LockTriangle,
}

/// <summary>The rules of a brick's colour level, 1 (fewest hit points) to 8. Threshold k is at index k - 1.</summary>
public static class ColorLevels
{
    public const int Count = 8;

    /// <summary>By damage, group and level.</summary>
    private static readonly string[][][] SpriteNames =
    [
        .. from damage in new[] { "", "30_", "50_" }
           select (from name in new[] { ("brick_", ""), ("brick_", "_1"), ("brick_lock_", ""), ("brick_lock_", "_1") }
                   select "12345678".Select(level => damage + name.Item1 + level + name.Item2).ToArray()).ToArray(),
    ];

    public static SpriteGroup GroupOf(BrickType kind) => kind switch
    {
        Normal or TurnChange or TurnChange_Close or NormalHp2 or NormalBonus => SpriteGroup.Square,
        >= Triangle_RB and <= Triangle_RT => SpriteGroup.Triangle,
        >= HorizontalBomb and <= HoriVerticalBomb => SpriteGroup.Bomb,
        NMNormal or TurnChange_NM or TurnChange_NM_Close => SpriteGroup.LockSquare,
        >= NMTriangle_RB and <= NMTriangle_RT => SpriteGroup.LockTriangle,
        _ => SpriteGroup.None,
    };

    public static string SpriteName(SpriteGroup group, int level, int remainHP, int maxHP) =>
        SpriteNames[remainHP < maxHP / 3 ? 2 : remainHP < maxHP / 2 ? 1 : 0][group - SpriteGroup.Square][level - 1];

    /// <summary>Spreads the thresholds evenly over a range of hit points.</summary>
    public static void Spread(Span<int> thresholds, int least, int most)
    {
        for (int k = 1; k <= Count; k++)
            thresholds[k - 1] = least + (int)((most - least) * ((float)k / Count));
    }

    public static int Band(ReadOnlySpan<int> thresholds, int hitPoints)
    {
        int band = 1;
        while (band < Count && hitPoints >= thresholds[band - 1])
            band++;
        return band;
    }

    /// <summary>
    /// Spreads the thresholds below a level down to zero, so that a brick walks through every colour as it is hit.
    /// </summary>
    public static void RescaleBelow(Span<int> thresholds, int level)
    {
        if (level is < 2 or > Count)
            return;

        int parts = level <= 6 ? level : level - 1;
        for (int k = 1; k < parts; k++)
            thresholds[k - 1] = (int)MathF.Round(thresholds[parts - 1] * ((float)k / parts), MidpointRounding.ToEven);
    }
}
