using System.Runtime.InteropServices;

namespace Velkarion;

/// <summary>A recent wall glow.</summary>
/// <param name="hitpos">The ball's local position at the hit.</param>
/// <param name="hittime">Seconds since the glow.</param>
public record struct Ball_HitE(Vector2 hitpos, float hittime);

// A stream of balls strikes a wall at one spot; it glows there once in a while, not once for each.
public sealed partial class Game
{
    private const float SameSpotDistance = 20, GlowPeriod = 0.3f, WallHitMemory = 0.4f;

    private readonly List<Ball_HitE> BallHitEMgr = [];
    private SceneObject m_objbottom_panel = null!;

    private enum WallSide
    {
        Left = 1,
        Top,
        Right,
    }

    private void BallHitEffect(string wallname, Vector2 ballhitpos_local)
    {
        WallSide? side = wallname switch
        {
            "Wall_Left" => WallSide.Left,
            "Wall_Top" => WallSide.Top,
            "Wall_Right" => WallSide.Right,
            _ => null,
        };
        if (side is { } hittype && ClaimWallSpot(ballhitpos_local, hittype))
            WallNewHiteffect(ballhitpos_local, hittype);
    }

    /// <summary>Notes a glow at this spot; false when there has been one too recently.</summary>
    private bool ClaimWallSpot(Vector2 effectpos, WallSide hittype)
    {
        foreach (ref var recent in CollectionsMarshal.AsSpan(BallHitEMgr))
        {
            var apart = Vector2.Abs(effectpos - recent.hitpos);
            if ((hittype == WallSide.Top ? apart.X : apart.Y) >= SameSpotDistance)
                continue;
            if (recent.hittime <= GlowPeriod)
                return false;
            recent.hittime = 0;
            return true;
        }

        BallHitEMgr.Add(new(effectpos, 0));
        return true;
    }

    private void WallNewHiteffect(Vector2 effectpos, WallSide hittype)
    {
        // From the launch point's units to the bottom panel's.
        float x = effectpos.X + ballContainer.LocalX, y = effectpos.Y * ballContainer.LocalScale.Y + 108;
        Vector2 position = hittype == WallSide.Top ? new(x, 955) : new(hittype == WallSide.Left ? -357 : 357, y);
        var glow = Borrow(m_thisturn_useeffect7,
            Factory.CreateNonVisualEffect_Effect("fx_wall_hit", position, pos_local: true, m_objbottom_panel));
        if (hittype == WallSide.Left)
        {
            glow?.HitLeftWall(y);
        }
        else if (hittype == WallSide.Right)
        {
            glow?.HitRightWall(y);
        }
        else
        {
            glow?.Object.LocalRotation = 90;
            glow?.HitTopWall(x);
        }
    }

    private void AgeWallHits()
    {
        BallHitEMgr.RemoveAll(static recent => recent.hittime >= WallHitMemory);
        foreach (ref var recent in CollectionsMarshal.AsSpan(BallHitEMgr))
            recent.hittime += Time.Delta;
    }
}
