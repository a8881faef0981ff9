namespace Velkarion.Engine;

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;

    /// <summary>The smallest rectangle that holds both points.</summary>
    public static Bounds Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    /// <summary>The common part; its size is negative when there is none.</summary>
    public Bounds Intersect(in Bounds other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));
}
