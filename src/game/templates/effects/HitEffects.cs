/*
 * Registers effects by name, each with a function that builds its object tree anew. The clips are
 * static and shared by the objects built; their tracks find children by name, such as "ring" or
 * "beam", so a child renamed in Register or Beam must be renamed in its clip too. Pooled roots
 * carry a PooledObject and an effect component, while the combo text is a plain object.
 */
using static Velkarion.Engine.Track;
using static Velkarion.Fx;

namespace Velkarion;

/// <summary>What a volley sets off: wall glows, break bursts, blasts and the combo text.</summary>
internal static class HitEffects
{
    private static readonly Clip WallHit =
        new("fx_wall_hit", Alpha("", (0, 0.9f), (0.35f, 0)), ScaleY("", (0, 0.4f), (0.35f, 1, Ease.Out)));

    /// <summary>
    /// The ring is gone at 0.3 s, while the score stays opaque until 0.38 s and fades by 0.6 s,
    /// which is also the shards' lifetime.
    /// </summary>
    private static readonly Clip Break = new("break",
    [
        .. Ripple("ring", 0.3f),
        Y("Label_score", (0, 0), (0.6f, 34, Ease.Out)),
        Scale("Label_score", (0, 0.4f), (0.18f, 0.8f, Ease.OutBack)),
        Alpha("Label_score", (0, 1), (0.38f, 1), (0.6f, 0)),
    ]);

    private static readonly Clip RowBlast = LineBlast("Block_X"), ColumnBlast = LineBlast("Block_Y");
    private static readonly Clip Sweep = LineBlast("Block_3bomb");

    private static readonly Clip Bomb =
        new("Bomb", [.. Ripple("ring", 0.5f), Scale("glow", (0, 0.4f), (0.2f, 1, Ease.Out)), Alpha("glow", (0, 1), (0.45f, 0))]);

    private static readonly Clip Combo = new("combo",
        Scale("text", (0, 1.3f), (0.15f, 1, Ease.Out)), Alpha("text", (0, 1), (0.6f, 1), (1, 0)));

    public static void Register(Catalog catalog)
    {
        // The player is made without Playing, so this template does not ask for the clip to start
        // when the object is shown.
        catalog.AddEffect("fx_wall_hit", () =>
            Pooled(new NonVisualEffect_Effect(), null, WallGlow(Palette.Frame)).With(new Widget(), new ClipPlayer(WallHit)));

        catalog.AddEffect("bricks_hit_02", () => Pooled(new VisualEffect_Effect_Item(), null,
            Light("ring", "fx_ring", new(130), Color.White.Faded(0.8f)),
            Shards("bricks_clear_0", "fx_shard", spread: 360),
            Shards("bricks_clear_1", "fx_shard_triangle", spread: 300),
            Kit.Group("Label_score", Digit("img_1"), Digit("img_2"), Digit("img_3"))).With(Playing(Break)));

        // The row beam spans the 702 between the side walls; the column beam is 880 long and
        // turned upright by 90 degrees.
        catalog.AddEffect(
            "Block_X", () => Beam(new NonVisualEffect_Effect_Item(), RowBlast, "fx_blast_line", FieldWidth, 0, Brick.BombColor));
        catalog.AddEffect(
            "Block_Y", () => Beam(new NonVisualEffect_Effect_Item(), ColumnBlast, "fx_blast_line", 880, 90, Brick.BombColor));
        catalog.AddEffect("Block_3bomb", () => Beam(new NonVisualEffect(), Sweep, "fx_sweep", FieldWidth, 0, Palette.Carat));

        catalog.AddEffect("Bomb", () => Pooled(new NonVisualEffect_Effect_Item(), "fx_blast_bomb",
            Light("glow", "fx_glow", new(380), Brick.BombColor),
            Light("ring", "fx_ring", new(330), Palette.Gold),
            Sparks("sparks", new(60), 18, Palette.Gold, speed: 560)).With(Playing(Bomb)));

        catalog.AddEffect("combo", () => new("")
        {
            Playing(Combo),
            Caption("text", 40, Palette.Gold).At(0, -330),
        });
    }

    private static SceneObject Shards(string name, string sprite, float spread) => new(name)
    {
        new ParticleEmitter(sprite)
        {
            Size = new(48), Burst = 10, Lifetime = 0.6f, Speed = (80, 300), Spread = spread, Gravity = 700, Drag = 1.5f,
            ParticleSize = (16, 32), EndScale = 0.6f, Spin = 500, Additive = true, Depth = FieldDepth.Effects,
        },
    };

    private static SceneObject Digit(string name) =>
        new(name) { new Sprite("nomber_0", 26, 36) { Color = Palette.Gold, Depth = FieldDepth.Effects } };

    /// <summary>
    /// The sparks stay outside "beam" so that the clip's thinning and fading leave them alone; they
    /// therefore need the same turn of their own to lie along the line.
    /// </summary>
    private static SceneObject Beam(NonVisualEffect effect, Clip clip, string sound, float length, float degrees, Color color) =>
        Pooled(effect, sound,
            Kit.Group("beam",
                Light("halo", "fx_beam", new(length, 130), color),
                Light("core", "fx_beam", new(length, 40), Color.White)).Turned(degrees),
            Sparks("sparks", new(length, 40), 22, color).Turned(degrees)).With(Playing(clip));

    /// <summary>
    /// The scale acts on the beam's own Y, its thickness, so the same motion serves rows and turned
    /// columns: the 130 halo opens from 39 to 130 in 0.07 s and thins to 13 by 0.5 s.
    /// </summary>
    private static Clip LineBlast(string name) => new(name,
        ScaleY("beam", (0, 0.3f), (0.07f, 1, Ease.Out), (0.5f, 0.1f)), Alpha("beam", (0, 1), (0.15f, 1), (0.5f, 0)));
}
