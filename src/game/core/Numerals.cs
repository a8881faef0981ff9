using System.Globalization;

namespace Velkarion;

/// <summary>Numbers as the game writes them. Hit points change many times a frame, so the usual ones are made once.</summary>
public static class Numerals
{
    private static readonly string?[] Made = new string?[2048];

    public static string Of(int number) => (uint)number < Made.Length ? Made[number] ??= Write(number) : Write(number);

    /// <summary>A count of balls or boosters: "X57".</summary>
    public static string Times(int count) => "X" + Of(count);

    private static string Write(int number) => number.ToString(CultureInfo.InvariantCulture);
}
