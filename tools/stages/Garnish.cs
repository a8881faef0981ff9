/*
 * Changes a figure in place in up to two steps: perhaps one damage item, spread item or bomb, then
 * perhaps an extra ball. Each step lists the cells that suit, lets the dice pick one and repeats
 * it on the mirrored side. The caller goes on using the same dice, so one roll more or less
 * changes what is drawn afterwards.
 */
using static Velkarion.BrickType;

namespace Velkarion.Tools;

/// <summary>Adds items and bombs to a figure where they are of use, without spoiling its symmetry.</summary>
internal static class Garnish
{
    public static Sketch Add(Sketch figure, Dice dice)
    {
        // Both are read before anything is placed. A lock, bomb or item has a kind that differs
        // from its shape, so a figure that already holds one gets no extra.
        bool symmetric = figure.IsSymmetric, isPlain = figure.Cells.All(cell => cell.Kind == cell.Shape);
        int InRow(int y) => figure.Places.Count(at => at.Y == y && figure[at.X, y].IsBrick);
        int InColumn(int x) => figure.Places.Count(at => at.X == x && figure[x, at.Y].IsBrick);
        int Neighbours(int x, int y) =>
            new[] { figure[x - 1, y], figure[x + 1, y], figure[x, y - 1], figure[x, y + 1] }.Count(cell => cell.IsBrick);

        void Place(Cell cell, Func<int, int, bool> suits)
        {
            // A bomb replaces a plain square, an item fills an empty cell; triangles and locks
            // stay.
            var replaced = cell.IsBrick ? Normal : None;
            var places = figure.Places.Where(at => figure[at.X, at.Y].Kind == replaced && suits(at.X, at.Y)).ToList();
            if (places.Count == 0)
                return;

            var (x, y) = dice.Pick(places);
            figure.Put(x, y, cell);
            // In the middle column -x is x, whose kind has just changed, so nothing is put twice.
            if (symmetric && figure[-x, y].Kind == replaced)
                figure.Put(-x, y, cell);
        }

        if (isPlain && dice.Chance(55))
        {
            // Row 0 is the bottom, so y > 0 keeps row effects off the lowest row.
            var (extra, suits) = dice.Pick<(Cell, Func<int, int, bool>)>(
                (new(HorizontalDamage), (_, y) => y > 0 && InRow(y) >= 5),
                (new(VerticalDamage), (x, _) => InColumn(x) >= 3),
                (new(HoriVerticalDamage), (x, y) => InRow(y) >= 4 && InColumn(x) >= 2),
                (new(Spread), (x, y) => y < figure.Height - 2 && InColumn(x) > 0 && Neighbours(x, y) <= 1),
                (Cell.Bomb(SurroundBomb), (x, y) => Neighbours(x, y) == 4),
                (Cell.Bomb(HorizontalBomb), (x, y) => x == 0 && y > 0 && InRow(y) >= 6),
                (Cell.Bomb(VerticalBomb), (x, y) => y > 0 && InColumn(x) >= 5),
                (Cell.Bomb(HoriVerticalBomb), (x, y) => x == 0 && Neighbours(x, y) == 4));
            Place(extra, suits);
        }

        // In a lane or a nook, a ball shows the way in.
        if (dice.Chance(70))
            Place(new(ItemPlus1), (x, y) => Neighbours(x, y) >= 2);
        return figure;
    }

    /// <summary>The free row between two figures, in which balls that get through can roam.</summary>
    public static Sketch Rest(Dice dice) =>
        dice.Chance(40) ? new Sketch(1).Pair(dice.Roll(0, Sketch.Edge), 0, new(ItemPlus1)) : new(1);
}
