namespace Velkarion;

/// <summary>Classic mode's random rows. The order of the draws is part of the rule.</summary>
public static class ClassicRow
{
    private const int Columns = Game.BOARD_COLUMN_COUNT;

    /// <summary>The kinds of a row's cells, left to right: one Ball item, four or five bricks, and perhaps a line item.</summary>
    public static BrickType[] Draw(Random random, int level, bool withLineItem)
    {
        int ballColumn = random.Next(Columns), itemColumn = random.Next(Columns);
        if (itemColumn == ballColumn)
            itemColumn += ballColumn is 0 or 1 or 2 or 5 or 6 ? 2 : -2;

        var row = new BrickType[Columns];
        row[ballColumn] = BrickType.ItemPlus1;
        if (withLineItem)
            row[itemColumn] = BrickType.HorizontalDamage;
        for (int bricksLeft = random.Next(4, 6); bricksLeft > 0;)
        {
            ref var cell = ref row[random.Next(Columns)];
            if (cell != BrickType.None)
                continue;
            cell = BrickType.Normal;
            bricksLeft--;
        }

        float trianglePercent = MathF.Min(level * 0.5f, 70);
        foreach (ref var cell in row.AsSpan())
        {
            if (cell == BrickType.HorizontalDamage)
                cell += random.Next(3);
            else if (cell == BrickType.Normal && trianglePercent > random.Next(100))
                cell = (BrickType)random.Next((int)BrickType.Triangle_RB, (int)BrickType.Triangle_RT + 1);
        }

        return row;
    }
}
