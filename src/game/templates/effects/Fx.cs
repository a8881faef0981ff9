namespace Velkarion;

/// <summary>
/// The pieces that the play field's effects are built from. All lie behind the bricks' numbers and run in game time.
/// </summary>
internal static class Fx
{
    /// <summary>The width between the side walls.</summary>
    public const float FieldWidth = 702;

    public static void AddEffect(this Catalog catalog, string name, Func<SceneObject> build) =>
        catalog.Add($"{GameUnitFactory.EffectFolder}/{name}", build);

    /// <summary>The root of a pooled effect, with its sound if it has one.</summary>
    public static SceneObject Pooled(PooledEffect effect, string? sound, params SceneObject[] parts)
    {
        var root = new SceneObject("") { new PooledObject(), effect, parts };
        return sound == null ? root : root.With(new SoundCue(sound));
    }

    /// <summary>Plays a clip whenever its object is shown.</summary>
    public static ClipPlayer Playing(Clip clip) => new(clip) { PlaysOnEnable = true };

    /// <summary>A picture that adds its light to what is behind.</summary>
    public static SceneObject Light(string name, string sprite, Vector2 size, Color color, Vector2? pivot = null,
        SpriteFill fill = SpriteFill.Plain) => new(name)
    {
        new Sprite(sprite, size.X, size.Y, fill)
        {
            Color = color, Additive = true, Depth = FieldDepth.Effects, Pivot = pivot ?? Pivots.Center,
        },
    };

    /// <summary>A text that the code fills in.</summary>
    public static SceneObject Caption(string name, float size, Color color) =>
        new(name) { new Label("", size, 420, size * 1.6f) { Color = color, Outlined = true, Depth = FieldDepth.Effects } };

    /// <summary>One burst of twinkles from anywhere in an area.</summary>
    public static SceneObject Sparks(string name, Vector2 area, int count, Color color, float speed = 220, float delay = 0) => new(name)
    {
        new ParticleEmitter("fx_spark")
        {
            Size = area, Burst = count, StartDelay = delay, Lifetime = 0.5f, Speed = (speed / 4, speed), Drag = 3,
            ParticleSize = (16, 34), EndScale = 0.4f, Color = color, Additive = true, Depth = FieldDepth.Effects,
        },
    };

    /// <summary>Two streaks back to back, joined at their bright ends: a glow along an upright wall.</summary>
    public static SceneObject[] WallGlow(Color color)
    {
        var size = new Vector2(40, NonVisualEffect_Effect.GlowLength);
        return [Light("img_top", "fx_wall_glow", size, color, Pivots.Bottom, SpriteFill.Joined),
            Light("img_bottom", "fx_wall_glow", size, color, Pivots.Bottom, SpriteFill.Joined).Scaled(1, -1)];
    }

    /// <summary>The tracks of a ring that widens and fades.</summary>
    public static Track[] Ripple(string path, float seconds, float delay = 0) =>
    [
        Track.Scale(path, (delay, 0.1f), (delay + seconds, 1, Ease.Out)),
        Track.Alpha(path, (delay, 0), (delay + 0.02f, 1), (delay + seconds, 0)),
    ];
}
