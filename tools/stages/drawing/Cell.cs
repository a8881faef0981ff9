using static Velkarion.BrickType;

namespace Velkarion.Tools;

/// <summary>
/// A cell of a sketch. A brick's tone, 1 (yellow) to 8 (red), is its colour and, times the stage's strength, its hit points.
/// Until a <see cref="Ramp"/> has been applied, tones are any numbers that order the cells.
/// </summary>
internal readonly record struct Cell(BrickType Kind, int Tone = 0)
{
    /// <summary>The triangles, by the corner that they fill.</summary>
    public const BrickType LowerLeft = Triangle_LT, UpperLeft = Triangle_RT, UpperRight = Triangle_RB, LowerRight = Triangle_LB;

    private const int LockOffset = NMNormal - Normal;

    public bool IsEmpty => Kind == None;
    public bool IsBrick => Kind.HasHitPoints();

    /// <summary>The square or triangle that a brick is, whatever else it does.</summary>
    public BrickType Shape => !IsBrick ? None : Kind.IsBomb() ? Normal : Kind.IsFixed() ? Kind - LockOffset : Kind;

    public static Cell Square(int tone) => new(Normal, tone);

    /// <summary>Bombs are as weak as the weakest brick: reaching them is the hard part.</summary>
    public static Cell Bomb(BrickType kind) => new(kind, 1);

    public static BrickType Triangle(bool right, bool upper) =>
        upper ? (right ? UpperRight : UpperLeft) : (right ? LowerRight : LowerLeft);

    public static BrickType Locked(BrickType shape) => shape + LockOffset;

    public int HitPoints(int strength) => IsBrick ? Tone * strength : 0;

    public Cell Mirrored() => Reflected(across: true, over: false);

    public Cell Flipped() => Reflected(across: false, over: true);

    private Cell Reflected(bool across, bool over)
    {
        if (Shape is None or Normal)
            return this;
        var shape = Triangle((Shape is UpperRight or LowerRight) != across, (Shape is UpperLeft or UpperRight) != over);
        return this with { Kind = Kind.IsFixed() ? Locked(shape) : shape };
    }
}
