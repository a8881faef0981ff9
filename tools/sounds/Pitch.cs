namespace Velkarion.Tools;

/// <summary>The one scale of the game, C major pentatonic: any of its notes sound well together.</summary>
internal static class Pitch
{
    private const string Letters = "CDEGA";
    private static readonly int[] SemitonesFromA = [-9, -7, -5, -2, 0];

    /// <summary>The frequency in hertz of a note such as "A4".</summary>
    public static double Of(string note) =>
        note is [var letter, >= '0' and <= '9'] && Letters.Contains(letter)
            ? Above(note[1] - '0', Letters.IndexOf(letter))
            : throw new ArgumentException($"\"{note}\" is not a note of the scale.", nameof(note));

    /// <summary>The frequency in hertz that lies some steps of the scale above an octave's C.</summary>
    public static double Above(int octave, int steps) =>
        440 * Math.Pow(2, octave - 4 + steps / Letters.Length + SemitonesFromA[steps % Letters.Length] / 12.0);
}
