namespace Velkarion;

// The aim line: dots to a ghost ball at the first bounce, found by the rules of flight, and a short second run of dots beyond it.
public sealed partial class Game
{
    /// <summary>How far the aim is traced, in world units.</summary>
    private const float MAX_MUZZLE_DISTANCE = 2;

    private const int muzzleDotSprite_width = 12, muzzleDotSprite_2_maxdis = 480;
    private const int muzzleCollisionLayerMask = 1 << FieldLayers.UI | 1 << FieldLayers.Wall;
    private const int muzzleCollisionLayerMask2 = 1 << FieldLayers.Wall;

    /// <summary>The share of the cast's length within which a second brick counts as met together with the first.</summary>
    private const float SecondBrickWindow = 0.02f;

    /// <summary>Either component of a triangle's slope normal, to six decimals.</summary>
    private const double SlopeComponent = 0.707107;

    private SceneObject muzzle = null!;
    private Sprite muzzleDotSprite = null!, muzzleDot2Sprite = null!;
    private float muzzleDotScaleFactor = 2150;

    /// <summary>Where the aim line says the first ball will bounce, in the world.</summary>
    public Vector2 GhostPosition => refelctBall.Object.WorldPosition;

    private void FindAimGuide()
    {
        weapon = character.Object.Find("Weapon");
        muzzle = weapon.Find("Muzzle");
        muzzleDotSprite = muzzle.Find<Sprite>("Dot");
        muzzleDot2Sprite = muzzle.Find<Sprite>("Dot2");
    }

    private void AirPlane_Setting() => (muzzle.LocalPosition, muzzle.LocalRotation) = (Vector2.Zero, 0);

    private void Aim_Default(Vector2 direction)
    {
        var contacts = CheckFireControl(muzzle.WorldPosition, direction);
        if (contacts.Count == 0)
            return;

        var first = contacts.First.info;
        var normal = contacts.use_combine_case ? contacts.newhitnormal
            : contacts.First.brick == null ? first.Normal
            : SnappedNormal() ?? first.Normal;
        var ghost = Bounce.PushOut(first.Centroid, normal, BALL_RADIUS);
        refelctBall.Object.WorldPosition = ghost;
        refelctBall.Object.WorldRotation = 0;

        var toGhost = ghost - muzzleDotSprite.Object.WorldPosition;
        muzzleDotSprite.Size = Vector2.Dot(ghost - muzzle.WorldPosition, toGhost) > 0
            ? new(muzzleDotSprite_width, (int)(MathF.Min(fY, 1) * DotLength(toGhost.Length())) - ballSize.AimLineTrim)
            : Vector2.Zero;

        DrawSecondSegment(
            ghost, Bounce.CheckEdgeControl(normal, Vector2.Reflect(direction, normal), direction), first.Collider.Object.Parent);
    }

    /// <summary>
    /// The first wall, or the first bricks, in a direction. Leaves every hit of the cast in <see cref="hits"/>.
    /// </summary>
    private CombineCast CheckFireControl(Vector2 muzzle_position, Vector2 _direction)
    {
        CombineCast contacts = default;
        World.Physics.CircleCast(muzzle_position, BALL_RADIUS, _direction, MAX_MUZZLE_DISTANCE, hits, muzzleCollisionLayerMask);
        foreach (var hit in hits)
        {
            string tag = hit.Collider.Object.Tag;
            if (tag == FieldTags.Wall && contacts.Count == 0)
            {
                contacts.Gather(hit, hits.Count);
                return contacts;
            }

            var first = contacts.First.info;
            bool tooFar = contacts.Count > 0 && hit.Distance > first.Distance + BALL_RADIUS
                || contacts.Count == 1 && hit.Fraction - first.Fraction > SecondBrickWindow;
            if (tag == FieldTags.Brick && !tooFar)
                contacts.Gather(hit, hits.Count);
        }

        contacts.Combine(hits, ballSize.Windows);
        return contacts;
    }

    /// <summary>
    /// The normal of the first true face among the nearest hits, which keeps the line from flickering along a row of corners.
    /// </summary>
    private Vector2? SnappedNormal()
    {
        float? nearest = null;
        foreach (var hit in hits)
        {
            var target = hit.Collider.Object;
            if (target.Tag == FieldTags.Item || target.Parent!.Name == "Wall_Bottom"
                || MathF.Abs(hit.Distance - (nearest ??= hit.Distance)) > BALL_RADIUS)
                continue;

            double x = Math.Round(hit.Normal.X, 6), y = Math.Round(hit.Normal.Y, 6);
            bool isTriangle = target.TryGet<Brick>() is { m_bricktype_byname: not BrickShape.Square };
            if (IsFace(x, isTriangle) || IsFace(y, isTriangle))
                return new((float)x, (float)y);
        }

        return null;

        static bool IsFace(double component, bool isTriangle) =>
            component is -1 or 0 or 1 || (isTriangle && Math.Abs(component) == SlopeComponent);
    }

    private void DrawSecondSegment(Vector2 ghost, Vector2 reflection, SceneObject? bouncedOff)
    {
        var start = ghost + reflection * (BALL_RADIUS / 2);
        World.Physics.CircleCast(start, BALL_RADIUS, reflection, MAX_MUZZLE_DISTANCE, hits, muzzleCollisionLayerMask2);
        foreach (var hit in hits)
        {
            if (hit.Collider.Object.Parent == bouncedOff)
                continue;
            muzzleDot2Sprite.Object.WorldPosition = start;
            muzzleDot2Sprite.Object.WorldRotation = Motion.AngleOf(reflection);
            muzzleDot2Sprite.Size =
                new(muzzleDotSprite_width, Math.Min(DotLength(Vector2.Distance(ghost, hit.Centroid)), muzzleDotSprite_2_maxdis));
        }
    }

    /// <summary>From world units to a segment's height.</summary>
    private int DotLength(float distance) => (int)(distance * muzzleDotScaleFactor * 0.3f);
}
