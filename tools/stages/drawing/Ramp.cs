namespace Velkarion.Tools;

/// <summary>
/// A stage's colours, as tones from a figure's lowest shade to its highest. The game colours by the range of hit points in sight,
/// so there is always some yellow (1) and some red (8); ramps differ in how much, and in what lies between.
/// </summary>
internal sealed class Ramp(string tones)
{
    public static readonly IReadOnlyList<Ramp> All =
    [
        new("12345678"), new("14568"), new("15678"), new("123458"), new("134568"), new("1455668"),
        new("12345678"), new("1344558"), new("456781"), new("566718"), new("544318"), new("654318"),
    ];

    /// <summary>Spreads the figure's shades over the ramp. Bombs and locks keep their tones.</summary>
    public Sketch Apply(Sketch figure)
    {
        var shades = figure.Cells.Where(IsShaded).Select(cell => cell.Tone).Distinct().Order().ToList();
        int steps = Math.Max(1, shades.Count - 1);
        int ToneOf(int shade) => tones[(shades.IndexOf(shade) * (tones.Length - 1) + steps / 2) / steps] - '0';
        return figure.Change((_, _, cell) => IsShaded(cell) ? cell with { Tone = ToneOf(cell.Tone) } : cell);
    }

    private static bool IsShaded(Cell cell) => cell.IsBrick && cell.Kind == cell.Shape;
}
