namespace Velkarion.Engine;

/// <summary>Where a moving circle first touches a collider. World units.</summary>
/// <param name="Point">On the collider.</param>
/// <param name="Normal">Away from the collider, towards the circle.</param>
/// <param name="Centroid">The circle's centre at that moment.</param>
/// <param name="Distance">How far the centre has come; 0 when the circle overlapped from the start.</param>
/// <param name="Fraction">The distance as a share of the cast's length.</param>
public readonly record struct CastHit(
    Collider Collider, Vector2 Point, Vector2 Normal, Vector2 Centroid, float Distance, float Fraction);

/// <summary>A shape that <see cref="Physics"/> queries see while it is live. Tag and layer are its object's.</summary>
public abstract class Collider : Component
{
    /// <summary>World units.</summary>
    public Bounds Bounds
    {
        get
        {
            World.Physics.Refresh();
            return Box;
        }
    }

    internal Bounds Box { get; set; }
    internal CellRange? Cells { get; set; }
    internal bool IsStale { get; set; }

    /// <summary>Breaks ties between hits at the same distance.</summary>
    internal int Order { get; private set; }

    /// <summary>The last query that looked at this collider, which may lie in several of its cells.</summary>
    internal int LastQuery { get; set; }

    protected internal override void OnCreate() => Order = World.Physics.NextOrder();

    protected internal override void OnEnable() => MarkStale();

    protected internal override void OnDisable() => World.Physics.Remove(this);

    internal override void Attach(SceneObject owner)
    {
        base.Attach(owner);
        owner.Collider = this;
    }

    internal void MarkStale()
    {
        if (IsLive)
            World.Physics.Invalidate(this);
    }

    /// <summary>Brings the shape into world space and returns its bounds.</summary>
    internal abstract Bounds Place(in Affine toWorld);

    /// <summary>The first touch of a circle that moves from <paramref name="start"/> along a unit direction.</summary>
    internal abstract bool Sweep(Point start, double radius, Point direction, double length, out Contact contact);

    /// <summary>How far a ray goes until it is within <paramref name="reach"/> of a point; infinite when it never is.</summary>
    private protected static double RayToCircle(Point start, Point direction, Point center, double reach)
    {
        Point offset = start - center;
        double along = offset.Dot(direction), discriminant = along * along - offset.Dot(offset) + reach * reach;
        return along < 0 && discriminant > 0 ? Math.Max(0, -along - Math.Sqrt(discriminant)) : double.PositiveInfinity;
    }
}

internal readonly record struct Contact(double Distance, Point Point, Point Normal);

public sealed class CircleCollider(float localRadius) : Collider
{
    private Point center;
    private double ownRadius;

    internal override Bounds Place(in Affine toWorld)
    {
        center = toWorld.Apply(default);
        ownRadius = localRadius * Math.Max(new Point(toWorld.A, toWorld.B).Length, new Point(toWorld.C, toWorld.D).Length);
        return new Bounds((Vector2)center, (Vector2)center).Grown((float)ownRadius);
    }

    internal override bool Sweep(Point start, double radius, Point direction, double length, out Contact contact)
    {
        double reach = radius + ownRadius;
        double distance = (start - center).Length < reach ? 0 : RayToCircle(start, direction, center, reach);
        contact = default;
        if (distance > length)
            return false;

        Point away = start + direction * distance - center;
        Point normal = away.Length > 0 ? away / away.Length : direction * -1;
        contact = new(distance, center + normal * ownRadius, normal);
        return true;
    }
}
