using static System.Math;

namespace Velkarion.Tools;

/// <summary>Ways to lay colour over a figure of any shape.</summary>
internal static class Shadings
{
    public static int Rows(int x, int y) => y;

    /// <summary>Diamond rings that rise towards the middle.</summary>
    public static Shading Rings(int height) => (x, y) => -Abs(x) - Abs(2 * y - height + 1) / 2;

    public static Shading Symmetric(Dice dice, int height) => dice.Pick<Shading>(
        Rows,
        Rings(height),
        (x, y) => y - Abs(x),
        (x, y) => y + Abs(x),
        (x, y) => Abs(x) + Abs(2 * y - height + 1) / 2);

    public static Shading Any(Dice dice, int height) => dice.Chance(30) ? (x, y) => x + y : Symmetric(dice, height);

    /// <summary>Repeating patterns, for large solid areas.</summary>
    public static Shading Woven(Dice dice, int height) => dice.Pick<Shading>(
        (x, y) => (y + Abs(x)) % 4,
        (x, y) => (y + Abs(Abs(x) - 2)) % 5,
        (x, y) => (x + y + Sketch.Edge) % 5,
        (x, y) => Abs(x) % 2 + y % 2 * 2,
        (x, y) => -Max(Abs(x), Abs(2 * y - height + 1) / 2 + 1),
        (x, y) => (Abs(x) + Abs(2 * y - height + 1) / 2) % 4,
        (x, y) => Min(Abs(x), Abs(2 * y - height + 1) / 2 + 1),
        Rings(height));
}
