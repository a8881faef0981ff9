namespace Velkarion;

/// <summary>
/// The glow where a ball strikes a wall: two streaks, cut short near the field's corners. Positions are the bottom panel's.
/// </summary>
public sealed class NonVisualEffect_Effect : NonVisualEffect
{
    public const int GlowLength = 200;

    private Sprite c_top = null!, c_bottom = null!;

    public void HitLeftWall(float ypos) => Show(
        top: ypos > 720 ? GlowLength - (int)((ypos - 720) * 0.8f) : GlowLength,
        bottom: ypos < 345 ? GlowLength - (int)((345 - ypos) * 0.8f) : GlowLength);

    public void HitRightWall(float ypos) => HitLeftWall(ypos);

    /// <summary>The glow lies on its side, its top streak pointing left.</summary>
    public void HitTopWall(float xpos) => Show(
        top: xpos < -130 ? (int)(xpos + 377) : GlowLength,
        bottom: xpos > 130 ? (int)(377 - xpos) : GlowLength);

    public override void Destroy() => ObjectPoolManager_Effect.Instance.ReleaseObject(Object);

    protected override void OnCreate()
    {
        c_top = Object.Find<Sprite>("img_top");
        c_bottom = Object.Find<Sprite>("img_bottom");
        base.OnCreate();
    }

    private void Show(int top, int bottom)
    {
        c_top.Height = Math.Min(top, GlowLength);
        c_bottom.Height = Math.Min(bottom, GlowLength);
        PlayAni("fx_wall_hit");
    }
}
