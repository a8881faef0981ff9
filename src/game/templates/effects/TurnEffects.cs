/*
 * Registers effects whose clips move children by name, so the names in the tracks and in the built
 * trees have to agree. Those wrapped in Playing start when shown, while the game start, extra
 * balls, pass and drag hint have a plain ClipPlayer that is not asked to. The lightning is split
 * in two: "item_whole_atk" brings sound and sparks, "lightning" the bolts and flash, and both are
 * timed by Strike.
 */
using static Velkarion.Engine.Track;
using static Velkarion.Fx;

namespace Velkarion;

/// <summary>What happens between volleys: the start of a game, the brick pass, the boosters and the hints.</summary>
internal static class TurnEffects
{
    /// <summary>Seconds from the lightning button to the strike.</summary>
    private const float Strike = Game.LightningDelay;

    private static readonly Clip Start = new("ingame_fx_start", Ripple("ring", 0.8f));

    /// <summary>
    /// The text's height comes from the track, which lifts it from -400 to -330, so the caption
    /// gets no position in Register. Its fade outlasts the ring, 1.4 s against 1.1 s.
    /// </summary>
    private static readonly Clip MoreBalls = new("brick_missileplus",
    [
        .. Ripple("ring", 1.1f),
        Y("text", (0, -400), (1.2f, -330, Ease.Out)),
        Scale("text", (0, 0.3f), (0.35f, 1, Ease.OutBack)),
        Alpha("text", (0, 0), (0.15f, 1), (1.1f, 1), (1.4f, 0)),
    ]);

    /// <summary>The pass effect's root stands 2000 below the screen's centre.</summary>
    private static readonly Clip Pass = new("brickpass",
        Y("chevrons", (0, 2260), (0.9f, 1760)), Alpha("chevrons", (0, 0), (0.2f, 0.6f), (0.6f, 0.6f), (0.9f, 0)));

    private static readonly Clip PowerUp = new("power_up", [.. Ripple("ring", 0.6f), .. Ripple("ring2", 0.6f, delay: 0.3f)]);

    private static readonly Clip Rewind = new("rewind",
        Rotation("arrow", (0, 0), (0.9f, 360, Ease.Out)),
        Scale("arrow", (0, 0.5f), (0.3f, 1.3f, Ease.OutBack)),
        Alpha("arrow", (0, 0), (0.1f, 1), (0.6f, 1), (0.95f, 0)));

    /// <summary>
    /// Strike has to lie above 1.25 and below 1.5 for the keys to stay in time order: bolt2's
    /// flicker ends at 1.22, before Strike - 0.03, and the bolts are gone at 1.5. Two bolts flicker
    /// beforehand, then all three and the flash peak together at Strike.
    /// </summary>
    private static readonly Clip Storm = new("storm",
        Alpha("charge", (0, 0), (Strike, 0.8f, Ease.In), (Strike + 0.1f, 0)),
        Alpha("bolt1", (0.9f, 0), (0.92f, 0.7f), (1.02f, 0), (Strike - 0.03f, 0), (Strike, 1), (1.5f, 0, Ease.In)),
        Alpha("bolt2", (1.1f, 0), (1.12f, 0.7f), (1.22f, 0), (Strike - 0.03f, 0), (Strike, 1), (1.5f, 0, Ease.In)),
        Alpha("bolt3", (Strike - 0.03f, 0), (Strike, 1), (1.5f, 0, Ease.In)),
        Alpha("flash", (Strike - 0.02f, 0), (Strike, 0.35f), (1.5f, 0)));

    /// <summary>The fingertip presses, drags an aim across and lets go.</summary>
    private static readonly Clip DragHint = new("tutorial_finger",
        X("hand", (0.5f, 0), (1.5f, 254)),
        Y("hand", (0.5f, 0), (1, 50, Ease.Out), (1.5f, 0, Ease.In)),
        Scale("hand/picture", (0.1f, 1.2f), (0.4f, 1), (1.7f, 1), (2, 1.2f)),
        Alpha("hand/touch", (0.3f, 0), (0.4f, 0.9f), (1.7f, 0.9f), (1.8f, 0)),
        Alpha("hand", (0, 0), (0.2f, 1), (1.9f, 1), (2.2f, 0), (2.4f, 0)))
    { Loops = true };

    /// <summary>
    /// The touch ring starts at 0.3 s, just when the finger is smallest, and both end at 0.9 s with
    /// the finger back at its first size, so the loop closes without a jump.
    /// </summary>
    private static readonly Clip TapHint =
        new("finger", [Scale("picture", (0, 0.9f), (0.3f, 0.76f), (0.9f, 0.9f)), .. Ripple("touch", 0.6f, delay: 0.3f)])
        { Loops = true };

    public static void Register(Catalog catalog)
    {
        catalog.AddEffect("ingame_fx_start", () => Pooled(new NonVisualEffect(), "fx_start",
            Light("ring", "fx_ring", new(300), Palette.Gold),
            Sparks("sparks", new(20), 16, Palette.Gold, speed: 420)).With(new ClipPlayer(Start)));

        catalog.AddEffect("brick_missileplus", () => Pooled(new NonVisualEffect(), null,
            Light("ring", "fx_ring", new(360), Palette.Good).At(0, -460),
            Kit.Group("Particle pang_01", Notes("Particle casting_01", Palette.Good, loops: false)).At(0, -460),
            Caption("text", 52, Palette.Text))
            .With(new Widget(), new BrickMissilePlusManager(), new ClipPlayer(MoreBalls)));

        // The player sits on the inner group, so its tracks find "chevrons" there. With the root
        // 2000 below the centre, going from 2260 to 1760 carries them from 260 above the centre to
        // 240 below it.
        catalog.AddEffect("brick_pass", () => Pooled(new NonVisualEffect { maxDuration = 2 }, null,
            Kit.Group("brick_pass", Light("chevrons", "fx_chevrons", new(380), Palette.Carat)).With(new ClipPlayer(Pass)))
            .With(new Widget(), new BrickMissilePlusManager()));

        catalog.AddEffect("item_missileplus", () => Pooled(new VisualEffect(), "fx_powerup",
            Light("ring", "fx_ring", new(260), Palette.Good),
            Light("ring2", "fx_ring", new(260), Palette.Gold),
            Notes("notes", Palette.Good, loops: true)).With(Playing(PowerUp)));

        catalog.AddEffect("item_turncancel", () => Pooled(new VisualEffect { maxDuration = 1 }, "fx_rewind",
            Light("arrow", "fx_rewind", new(200), Palette.Carat).At(0, -220),
            Sparks("sparks", new(FieldWidth, 700), 40, Palette.Carat, speed: 60)).With(Playing(Rewind)));

        // The sparks wait for Strike and live 0.5 s, so Strike + 0.5 has to fit into the
        // maxDuration of 2.
        catalog.AddEffect("item_whole_atk", () => Pooled(new VisualEffect { maxDuration = 2 }, "fx_lightning",
            Sparks("sparks", new(FieldWidth, 600), 60, Palette.Carat, speed: 300, delay: Strike).At(0, 110)));

        // The bolts hang by their tops from 397, which is also the flash's upper edge: -35 + 864 /
        // 2. The third reuses the first one's picture, mirrored by the negative X scale.
        catalog.AddEffect("lightning", () => new("")
        {
            Playing(Storm),
            Light("charge", "fx_beam", new(FieldWidth, 150), Palette.Carat).At(0, 392),
            Light("flash", "", new(FieldWidth, 864), Palette.Carat).At(0, -35),
            Light("bolt1", "fx_bolt_1", new(160, 640), Color.White, Pivots.Top).At(-200, 397).Turned(-4),
            Light("bolt2", "fx_bolt_2", new(160, 640), Color.White, Pivots.Top).At(210, 397).Turned(5),
            Light("bolt3", "fx_bolt_1", new(190, 760), Color.White, Pivots.Top).At(0, 397).Scaled(-1, 1),
        });

        // The hand is invisible from 2.2 to 2.4 s, which leaves a short pause before the clip
        // loops.
        catalog.AddEffect(
            "tutorial_finger", () => new("") { new WidgetPanel(1), new ClipPlayer(DragHint), Kit.Group("hand", Finger()) });
        catalog.AddEffect("finger", () => new("") { new SoundCue("fx_hint"), Playing(TapHint), Finger() });
    }

    private static SceneObject Notes(string name, Color color, bool loops) => new(name)
    {
        new ParticleEmitter("fx_note_2")
        {
            // At 28 a second for 0.5 s, a single run gives about 14 notes; with loops set, the
            // emission repeats.
            Size = new(60, 20), Rate = 28, Duration = 0.5f, Loops = loops, Lifetime = 0.8f, Speed = (200, 380), Spread = 80,
            Drag = 1.5f,
            ParticleSize = (22, 36), Spin = 90, Color = color, Depth = FieldDepth.Effects,
        },
    };

    /// <summary>A glove whose fingertip is at the origin.</summary>
    private static SceneObject[] Finger() =>
    [
        Kit.Icon("touch", "fx_ring", 90),
        new("picture") { new Sprite("finger", 110, 130) { Pivot = new(34 / 110f, 122 / 130f) } },
    ];
}
