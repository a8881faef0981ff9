/*
 * Checks shape casts and collider bounds against answers worked out separately. The long test
 * changes one of 24 random shapes per round, casts through them all and compares the hits with the
 * signed distance functions that RandomShape returns. Those read the shape's place at each call,
 * so they follow every move. The seed is fixed, so an added or removed random draw alters the
 * rounds after it.
 */
namespace Velkarion.Tests;

public sealed class PhysicsTests
{
    private const float Tolerance = 2e-4f;

    private readonly List<CastHit> hits = [];

    /// <summary>
    /// The check creeps along each cast and measures the distance to every shape; it knows no broad phase and no formula.
    /// </summary>
    [Fact]
    public void CastsAgreeWithBruteForceWhileShapesMoveAndVanish()
    {
        using var stage = new Stage();
        var random = new Random(5);
        var shapes = Enumerable.Range(0, 24).Select(_ => RandomShape(stage, random)).ToList();
        int found = 0;
        for (int round = 0; round < 300; round++)
        {
            // No frame is stepped between this change and the cast, so the physics must take it up
            // at once.
            var changed = shapes[random.Next(shapes.Count)].Object;
            changed.LocalPosition = RandomPoint(random) * 640;
            changed.SetActive(random.Next(5) > 0);

            Vector2 start = RandomPoint(random), direction = Motion.Heading(random.Between(0, 360));
            // Every fourth round casts a bare ray and every seventh has no length, so round 28
            // tests a single point.
            float radius = round % 4 == 0 ? 0 : random.Between(0.01f, 0.1f),
            length = round % 7 == 0 ? 0 : random.Between(0.02f, 1);
            int mask = round % 3 == 0 ? 1 : Physics.AllLayers;
            stage.World.Physics.CircleCast(start, radius, direction, length, hits, mask);

            Assert.Equal(hits.OrderBy(hit => hit.Distance), hits);
            foreach (var (shape, gapTo) in shapes)
            {
                var hit = hits.Find(hit => hit.Collider.Object == shape);
                if (!shape.ActiveSelf || (mask == 1 && shape.Layer != 0))
                {
                    Assert.Null(hit.Collider);
                    continue;
                }

                // A miss must stay clear over the whole length, a hit only up to its distance. At
                // length 0 a miss is still checked once, at the start.
                for (float along = 0; hit.Collider == null ? along <= length : along < hit.Distance; along += 0.004f)
                    Assert.True(gapTo(start + direction * along) > radius - Tolerance, $"Round {round} went through a shape.");
                if (hit.Collider == null)
                    continue;

                found++;
                float gap = gapTo(hit.Centroid);
                // A cast that travels stops just touching; one that starts in contact may lie
                // inside, with a negative gap.
                Assert.True(hit.Distance > 0 ? MathF.Abs(gap - radius) < Tolerance : gap < radius + Tolerance);
                Assert.True(Vector2.Distance(hit.Centroid, start + direction * hit.Distance) < Tolerance);
                Assert.True(MathF.Abs(gapTo(hit.Point)) < Tolerance);
                Assert.True(Vector2.Distance(hit.Point + hit.Normal * gap, hit.Centroid) < Tolerance);
            }
        }

        // The lower bound keeps the test from passing on casts that hit next to nothing.
        Assert.InRange(found, 200, 5000);
    }

    [Fact]
    public void CornersStillMeetOnABoardThatHasSunkTwoThousandRows()
    {
        using var stage = new Stage();
        PolygonCollider lower = PolygonCollider.Rectangle(78, 78), upper = PolygonCollider.Rectangle(78, 78);
        stage.Show(new("board", -334, 316 - 78 * 2000)
        {
            new SceneObject("lower", 22, 78 * 2003 - 504) { lower },
            new SceneObject("upper", 100, 78 * 2004 - 504) { upper },
        });

        // The 156000 units cancel, leaving the squares at (-312, 46) and (-234, 124), 78 apart on
        // both axes. The comparison is exact, so no rounding may show.
        Assert.Equal(lower.Bounds.Max, upper.Bounds.Min);
    }

    private static Vector2 RandomPoint(Random random) => new(random.Between(-0.6f, 0.6f), random.Between(-0.6f, 0.6f));

    /// <summary>A shape, and the signed distance to it from a point in the world.</summary>
    private static (SceneObject Object, Func<Vector2, float> GapTo) RandomShape(Stage stage, Random random)
    {
        var place = RandomPoint(random) * 640;
        var shape =
            stage.Show(new SceneObject("shape", place.X, place.Y).Turned(random.Between(0, 360)).Tagged("", random.Next(2)));
        float size = random.Between(15, 120);
        if (random.Next(3) == 0)
        {
            shape.Add(new CircleCollider(size));
            return (shape, point => Vector2.Distance(point, shape.WorldPosition) - size * UiRoot.UnitScale);
        }

        int count = random.Next(3, 6), winding = random.Next(2) * 2 - 1;
        // Jitter stays below one step, so corners keep their order on the circle: four of them lie
        // 36 to 144 degrees apart. That makes the polygon convex, as GapToPolygon needs.
        var corners = Enumerable.Range(0, count)
            .Select(i => Motion.Heading(winding * (i + random.Between(0, 0.6f)) * 360 / count) * size).ToArray();
        shape.Add(new PolygonCollider(corners));
        return (shape, point => GapToPolygon(Array.ConvertAll(corners, shape.LocalToWorld), point));
    }

    private static float GapToPolygon(Vector2[] corners, Vector2 point)
    {
        float nearest = float.MaxValue;
        int sides = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 edge = corners[(i + 1) % corners.Length] - corners[i], offset = point - corners[i];
            nearest =
                MathF.Min(nearest, (offset - edge * Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0, 1)).Length());
            // Only inside a convex polygon do all signs agree, giving 4 or -4 for four corners, so
            // either winding works.
            sides += MathF.Sign(edge.X * offset.Y - edge.Y * offset.X);
        }

        return Math.Abs(sides) == corners.Length ? -nearest : nearest;
    }
}
