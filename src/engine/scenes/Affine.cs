namespace Velkarion.Engine;

/// <summary>
/// A 2D transform: (x, y) goes to (A·x + C·y + X, B·x + D·y + Y). Double precision, so that a child far up a board
/// that has sunk as far down still lands on the same single-precision world position as its neighbour's corner.
/// </summary>
internal readonly record struct Affine(double A, double B, double C, double D, double X, double Y)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    public double Determinant => A * D - B * C;

    public static Affine Of(Vector2 position, float degrees, Vector2 scale)
    {
        (double sin, double cos) = degrees == 0 ? (0, 1) : double.SinCosPi(degrees / 180.0);
        return new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    public static Affine operator *(in Affine outer, in Affine inner) => new(
        outer.A * inner.A + outer.C * inner.B, outer.B * inner.A + outer.D * inner.B,
        outer.A * inner.C + outer.C * inner.D, outer.B * inner.C + outer.D * inner.D,
        outer.A * inner.X + outer.C * inner.Y + outer.X, outer.B * inner.X + outer.D * inner.Y + outer.Y);

    public Point Apply(Point point) => new(A * point.X + C * point.Y + X, B * point.X + D * point.Y + Y);

    /// <summary>
    /// The point that this transform takes to <paramref name="point"/>; the origin when it is scaled to nothing.
    /// </summary>
    public Point Undo(Point point)
    {
        double determinant = Determinant, x = point.X - X, y = point.Y - Y;
        return determinant == 0 ? default : new((D * x - C * y) / determinant, (A * y - B * x) / determinant);
    }

    public Matrix3x2 ToMatrix() => new((float)A, (float)B, (float)C, (float)D, (float)X, (float)Y);
}

/// <summary>A double-precision point or direction.</summary>
internal readonly record struct Point(double X, double Y)
{
    public double Length => Math.Sqrt(X * X + Y * Y);

    public static implicit operator Point(Vector2 vector) => new(vector.X, vector.Y);

    public static explicit operator Vector2(Point point) => new((float)point.X, (float)point.Y);

    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);

    public static Point operator *(Point a, double factor) => new(a.X * factor, a.Y * factor);

    public static Point operator /(Point a, double divisor) => new(a.X / divisor, a.Y / divisor);

    public double Dot(Point other) => X * other.X + Y * other.Y;
}
