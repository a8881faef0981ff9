/*
 * Random draws that repeat when the given Random has the same seed.
 */
namespace Velkarion.Tools;

internal static class Chance
{
    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    public static T OneOf<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
