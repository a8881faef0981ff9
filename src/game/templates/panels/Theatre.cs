/*
 * Supplies the parts of a theatre stage for the end of a round: backdrop, spotlight, veil,
 * footlights, star sockets and the burst for a landing star. Each public method returns a new
 * piece and leaves it to the caller to assemble them and to place the stars. Timing and names are
 * shared with GameClearPanel through StarFlight, StarClip and NeonCount, so the drop of a star,
 * the burst and the confetti agree only while those values do.
 */
namespace Velkarion;

/// <summary>The stage at the top of the round-end panel: its set, its lights, and the stars that land on it.</summary>
internal static class Theatre
{
    /// <summary>
    /// With its centre at 213 and a height of 430, the set has its lower edge at -2. Heights here
    /// are thus measured roughly from the stage floor, and the lamps stand 12 above it.
    /// </summary>
    private const float Width = 600, Height = 430, CenterY = 213, FootlightY = 12;
    private const float Landing = GameClearPanel.StarFlight;

    /// <summary>
    /// There is one lamp for each entry, eight in all. GameClearPanel.NeonCount has to be the same
    /// number, because Footlight centres the row by it.
    /// </summary>
    private static readonly uint[] FootlightColors =
        [0xe6d94a, 0xb5ec3c, 0x5be35a, 0x3ce6ac, 0x35c5fa, 0xa874ff, 0xea6cf5, 0xff5670];

    /// <summary>
    /// The paths "ring" and "flash" have to match the children that StarBurst creates.
    /// </summary>
    private static readonly Clip Impact = new("impact",
        [.. Fx.Ripple("ring", 0.45f), Track.Alpha("flash", (0, 1), (0.35f, 0, Ease.Out))]);

    public static SceneObject Set() => Kit.Picture("set", "result_theatre", Width, Height).At(0, CenterY);

    public static SceneObject Spotlight() => Kit.Group("spotlight",
        Kit.Rays("rays", 400, Palette.Gold.Faded(0.4f)),
        Kit.Glow("glow", 420, Palette.Gold.Faded(0.25f)),
        Kit.Sparkles("sparkles", 440, 240)).At(0, 236);

    /// <summary>
    /// The veil repeats the size and centre of the set, so it darkens the stage and nothing around
    /// it.
    /// </summary>
    public static SceneObject LightsOut() =>
        Kit.Sliced("veil", "kit_round", Width, Height, Palette.Ground.Faded(0.55f)).At(0, CenterY);

    /// <summary>Coloured lamps that sweep their beams, and fire confetti as the third star lands.</summary>
    public static SceneObject Footlights() =>
        Kit.Group("neon", [.. FootlightColors.Select((color, i) => Footlight(i, Color.Hex(color)))]);

    /// <summary>An empty socket, the "img" that drops into it, and the "fx" that glows once it has.</summary>
    public static SceneObject Star(int number, float size)
    {
        // The star falls from three times its size, squashes to 0.85 on landing, swells to 1.12
        // and settles 0.25 seconds later. The empty paths mean "img", which holds the player, so
        // the socket and the glow beside it stay still. Star 1 turns in from the opposite side to
        // the others.
        var drop = new Clip(GameClearPanel.StarClip(number),
            Track.Alpha("", (0, 0), (0.1f, 1)),
            Track.Rotation("", (0, number == 1 ? 70 : -70), (Landing, 0, Ease.In)),
            Track.Scale("", (0, 3), (Landing, 0.85f, Ease.In), (Landing + 0.1f, 1.12f, Ease.Out), (Landing + 0.25f, 1)));
        return Kit.Group($"Star{number}",
            Kit.Glow("fx", size * 2, Palette.Gold.Faded(0.55f)).With(Kit.Breathing(1.15f)),
            Kit.Icon("socket", "kit_star_off", size),
            new SceneObject("img") { new Sprite("kit_star_on", size, size) { Depth = 1 }, new ClipPlayer(drop) });
    }

    /// <summary>The pooled burst of a star's landing.</summary>
    public static SceneObject StarBurst() => Fx.Pooled(new VisualEffect(), "fx_star",
        new SceneObject("flash") { new Sprite("kit_glow", 380, 380) { Additive = true, Depth = 2 } },
        new SceneObject("ring") { new Sprite("fx_ring", 360, 360) { Color = Palette.Gold, Additive = true, Depth = 2 } },
        new SceneObject("stars")
        {
            new ParticleEmitter("fx_star")
            {
                Burst = 14, Lifetime = 0.8f, Speed = (320, 640), Drag = 4, Gravity = 300, Spin = 300,
                ParticleSize = (22, 44), EndScale = 0.4f, Color = Palette.Gold, Depth = 2,
            },
        }).With(Fx.Playing(Impact));

    private static SceneObject Footlight(int index, Color color)
    {
        // With eight lamps, side runs from -3.5 to 3.5 and x from -231 to 231. The lean tips the
        // outer beams inwards, and the alternating sway makes neighbours swing against each other:
        // lamp 0 moves from -16 to 2, lamp 1 from 4 to -14. Dividing by 2f keeps the half that
        // centres an even row.
        float side = index - (GameClearPanel.NeonCount - 1) / 2f, lean = side * 2, sway = index % 2 == 0 ? 9 : -9;
        return new($"tween_neon{index + 1}", side * 66, FootlightY)
        {
            new SceneObject("beam")
            {
                // The bottom pivot makes the beam swing about its foot at the lamp instead of
                // about its middle.
                new Sprite("result_beam", 110, 330) { Color = color.Faded(0.4f), Additive = true, Pivot = Pivots.Bottom },
                new RotationTween(lean - sway, lean + sway, 1.6f) { Style = TweenStyle.PingPong, Ease = Ease.InOut },
            },
            Kit.Glow("glow", 84, color)
                .With(new AlphaTween(0.4f, 1, 0.5f) { Style = TweenStyle.PingPong, Delay = index * 0.12f }),
            Kit.Icon("lamp", "kit_disc", 13),
            new SceneObject("confetti")
            {
                new ParticleEmitter("result_confetti")
                {
                    // The delay of 1.25 is a fixed number counted from the emitter's start, so it
                    // has to be adjusted by hand if the stars are dropped at other times.
                    Burst = 12, StartDelay = 1.25f, Lifetime = 2.6f, Speed = (600, 1400), Direction = -side * 5, Spread = 50,
                    Gravity = 620, Drag = 2.2f, Spin = 420, ParticleSize = (16, 28), Color = color, Depth = 3,
                },
            },
        };
    }
}
