/*
 * Stores an object's position, scale and rotation relative to its parent, and caches the transform
 * to world space that follows from them. Setters go through Change, which marks the object and all
 * below it as moved; nothing is computed until ToWorld is read, which brings the ancestors up to
 * date first. World-space setters convert back to local values through the parent's transform.
 */
namespace Velkarion.Engine;

// Local placement is in the parent's units. World space has its origin at the screen's centre and is 2 units high.
// In both, y is up and angles are degrees anticlockwise.
public sealed partial class SceneObject
{
    private Vector2 localPosition = new(x, y);
    private Vector2 localScale = Vector2.One;
    private float localRotation;
    private Affine toWorld;
    private bool moved = true;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public float LocalX
    {
        get => localPosition.X;
        set => LocalPosition = localPosition with { X = value };
    }

    public float LocalY
    {
        get => localPosition.Y;
        set => LocalPosition = localPosition with { Y = value };
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public float LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector2 WorldPosition
    {
        get => new((float)ToWorld.X, (float)ToWorld.Y);
        // With a parent at (10, 0) scaled by 2, setting (14, 0) stores (2, 0). Under a parent
        // scaled to nothing, the local position becomes the origin.
        set => LocalPosition = (Vector2)ParentToWorld.Undo(value);
    }

    public float WorldX
    {
        get => (float)ToWorld.X;
        // Goes through both coordinates, since under a turned parent a step along world x can
        // change local x and y alike.
        set => LocalPosition = (Vector2)ParentToWorld.Undo(new(value, ToWorld.Y));
    }

    public float WorldY => (float)ToWorld.Y;

    public float WorldRotation
    {
        // Sums the angles up the chain without wrapping: 20 under a parent at 350 reads as 370.
        get => localRotation + (Parent?.WorldRotation ?? 0);
        set => LocalRotation = value - (Parent?.WorldRotation ?? 0);
    }

    /// <summary>How long the object's own two unit vectors are in the world.</summary>
    public Vector2 WorldScale =>
        new((float)new Point(ToWorld.A, ToWorld.B).Length, (float)new Point(ToWorld.C, ToWorld.D).Length);

    internal ref readonly Affine ToWorld
    {
        get
        {
            if (moved)
            {
                // The local transform applies first, then the parent's. Reading ParentToWorld also
                // clears the parent's mark, so an unmarked object never has a marked ancestor.
                toWorld = ParentToWorld * Affine.Of(localPosition, localRotation, localScale);
                moved = false;
            }

            return ref toWorld;
        }
    }

    internal ref readonly Affine ParentToWorld => ref Parent == null ? ref Affine.Identity : ref Parent.ToWorld;

    public Vector2 LocalToWorld(Vector2 point) => (Vector2)ToWorld.Apply(point);

    public Vector2 WorldToLocal(Vector2 point) => (Vector2)ToWorld.Undo(point);

    /// <summary>For templates.</summary>
    public SceneObject At(float localX, float localY)
    {
        LocalPosition = new(localX, localY);
        return this;
    }

    /// <summary>For templates.</summary>
    public SceneObject Scaled(float scaleX, float? scaleY = null)
    {
        LocalScale = new(scaleX, scaleY ?? scaleX);
        return this;
    }

    /// <summary>For templates.</summary>
    public SceneObject Turned(float degrees)
    {
        LocalRotation = degrees;
        return this;
    }

    private void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        // Setting an equal value leaves the cached transforms below intact and spares the walk
        // through the children.
        if (part.Equals(value))
            return;
        part = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        // Whatever lies below a moved object is marked already.
        if (moved)
            return;

        moved = true;
        // Reached only on the first change since ToWorld was last read; further changes return
        // above.
        Collider?.MarkStale();
        foreach (var child in children)
            child.MarkMoved();
    }
}
