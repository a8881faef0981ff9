namespace Velkarion.Tools;

/// <summary>What must hold on the play field in every frame.</summary>
internal static class FieldWatch
{
    /// <summary>The walls' inner faces, in the world.</summary>
    private static readonly Bounds Field =
        new(new Vector2(-351, -467) * UiRoot.UnitScale, new Vector2(351, 397) * UiRoot.UnitScale);

    [ThreadStatic]
    private static List<CastHit>? hits;

    /// <summary>Describes a flying ball whose centre is outside the walls or inside a brick; null when there is none.</summary>
    public static string? StrayBall(Game game)
    {
        foreach (var ball in game.FiredBalls.Where(ball => ball.IsFlying))
        {
            var center = ball.Object.WorldPosition;
            if (!Field.Contains(center))
                return $"A ball is outside the walls, at {center}.";

            World.Current.Physics.OverlapCircle(center, 0, hits ??= []);
            if (hits.Find(static hit => hit.Collider.Object.Tag == FieldTags.Brick).Collider is { } brick)
                return $"A ball is inside {brick.Object.Name}, at {center}.";
        }

        return null;
    }

    /// <summary>The pooled objects that are not with their pool.</summary>
    public static IEnumerable<SceneObject> TakenObjects() =>
    [
        .. ObjectPoolManager.Instance.Taken, .. ObjectPoolManager_Ball.Instance.Taken,
        .. ObjectPoolManager_Effect.Instance.Taken, .. ObjectPoolManager_Effect_Item.Instance.Taken,
    ];
}
