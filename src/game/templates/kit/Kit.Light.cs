namespace Velkarion;

// Light and motion. All of it runs in real time, and its tweens loop, so a panel never gathers them among those that open it.
public static partial class Kit
{
    /// <summary>A soft round light.</summary>
    public static SceneObject Glow(string name, float size, Color color) =>
        new(name) { new Sprite("kit_glow", size, size) { Color = color, Additive = true } };

    /// <summary>Slowly turning rays, to stand behind something won.</summary>
    public static SceneObject Rays(string name, float size, Color? color = null) => new(name)
    {
        new Sprite("kit_rays", size, size) { Color = color ?? Palette.Gold.Faded(0.45f), Additive = true },
        new RotationTween(0, -360, 24) { Style = TweenStyle.Loop },
    };

    /// <summary>Twinkles anywhere in a rectangle.</summary>
    public static SceneObject Sparkles(string name, float width, float height) => new(name)
    {
        new ParticleEmitter("kit_sparkle")
        {
            Size = new(width, height), Color = Palette.Gold, Additive = true, InRealTime = true, Loops = true,
            Rate = 6, Lifetime = 1.4f, FadeIn = 0.35f, ParticleSize = (14, 34), EndScale = 0.5f, Speed = (2, 12),
        },
    };

    /// <summary>A pulsing light around a button, which asks to be pressed. It belongs before the button's face.</summary>
    public static SceneObject Halo(string name, float width, float height, Color? color = null) => new(name)
    {
        new Sprite("kit_halo", width + 44, height + 44, SpriteFill.Sliced) { Color = color ?? Palette.Gold, Additive = true },
        new AlphaTween(0.25f, 0.9f, 0.7f) { Style = TweenStyle.PingPong, Ease = Ease.InOut },
    };

    public static SceneObject Spinner(string name, float size = 128) =>
        Icon(name, "kit_spinner", size).With(new RotationTween(0, -360, 1.1f) { Style = TweenStyle.Loop });

    /// <summary>
    /// A dialog's picture: an "icon" that breathes in a spotlight, over a line of music. A plain icon gets a medallion.
    /// </summary>
    public static SceneObject Emblem(string icon, float size = 128, Color? tint = null)
    {
        var emblem = Group("emblem",
            Picture("staff", "kit_staff", 520, 120, Palette.Frame.Faded(0.55f)),
            Glow("glow", size * 2.4f, Palette.Frame.Faded(0.5f)));
        return IsColoured(icon)
            ? emblem.With(Icon("icon", icon, size, tint).With(Breathing()))
            : emblem.With(
                Icon("medallion", "kit_medallion", size * 1.1f),
                Icon("icon", icon, size * 0.64f, tint).With(Breathing()));
    }

    /// <summary>Plays the clip from its start whenever its object is shown.</summary>
    public static ClipPlayer Playing(Clip clip) => new(clip) { PlaysOnEnable = true, InRealTime = true };

    /// <summary>Swells and shrinks its object without end.</summary>
    public static ScaleTween Breathing(float to = 1.06f, float seconds = 0.9f) =>
        new(1, to, seconds) { Style = TweenStyle.PingPong, Ease = Ease.InOut };
}
