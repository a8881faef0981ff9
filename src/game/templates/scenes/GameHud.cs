/*
 * Builds the object trees that stand round the play field and leaves running them to others.
 * GameScene places the results, and the Game passed in supplies the click handlers, so it must
 * exist before the header and buttons are built. Many parts start hidden, transparent or with
 * their tweens disabled, and nothing in this class switches them on later. The small helpers give
 * repeated parts the same child names, such as "Label" and "icon", whichever button or pill they
 * belong to.
 */
using static Velkarion.Engine.Track;

namespace Velkarion;

/// <summary>
/// What surrounds the play field: the header above it and the buttons below. The top 100 units belong to the banner.
/// </summary>
internal static class GameHud
{
    /// <summary>Panel depths over the field: the header and buttons, the input blocker, the opening cover.</summary>
    public const int Depth = 1, BlockerDepth = 2, CoverDepth = 3;

    /// <summary>The header's two rows.</summary>
    private const float UpperRow = 502, LowerRow = 440;

    /// <summary>The gauge's track; its fill may be wider, and is cut off there.</summary>
    private const float GaugeLeft = -145, GaugeWidth = StarThresholds.TrackLength;

    /// <summary>
    /// A booster's press area is 124 + 8 = 132 wide, so at 274 it reaches from 208 to 340. That
    /// clears the aim bar's track, which ends at 192, and stays within the 360 of a 720-wide field.
    /// </summary>
    private const float BoosterSize = 124, BoosterX = 274;

    /// <summary>
    /// The star drops in at 2.4 times its size, turned by 70. It is opaque after 0.12 s, well
    /// before size and turn settle together at 0.35 s.
    /// </summary>
    private static readonly Clip StarLanding = new("ingame_star",
        Scale("", (0, 2.4f), (0.35f, 1, Ease.OutBack)), Rotation("", (0, 70), (0.35f, 0, Ease.Out)),
        Alpha("", (0, 0), (0.12f, 1)));

    /// <summary>
    /// Alpha is 0 at both ends of the loop, which hides the jump of x from 16 back to -16.
    /// </summary>
    private static readonly Clip Hurry =
        new("accelicon", Alpha("", (0, 0), (0.4f, 0.5f), (1.2f, 0)), X("", (0, -16), (1.2f, 16, Ease.Linear))) { Loops = true };

    /// <summary>
    /// The three mode groups start hidden and reuse the child names "stage" and "Score", with the
    /// score at 502, 442 or 472. The classic stage pill stands exactly where bricks_count does, at
    /// (268, 440), so the two would cover each other if both were shown.
    /// </summary>
    public static SceneObject Header(Game game) => new("Tops")
    {
        new WidgetPanel(Depth),
        new SceneObject("TopsAni")
        {
            Kit.Picture("fx_light", "fx_beam", 560, 16, Palette.Frame.Faded(0.6f)).At(0, 397),
            Kit.Group("mode_normal", Caption("stage"), Score(UpperRow), Stars()).Hidden(),
            Kit.Group("mode_100ball", Caption("stage"), Score(LowerRow + 2)).Hidden(),
            Kit.Group("mode_classic", Pill("stage", "hud_crown", Number()).At(268, LowerRow), Score(UpperRow - 30)).Hidden(),
            Pill("carat", "icon_carat", Number()).At(-268, LowerRow),
            Pill("bricks_count", "hud_brick", new SceneObject("number") { Number() }).At(268, LowerRow),
            SmallButton("Button_help", "hud_help", game.OnClickHelp).At(172, UpperRow),
            SmallButton("Button_shop", "hud_shop", () => game.OnClickShop(btnclick: true)).At(242, UpperRow),
            SmallButton("Button_pause", "hud_pause", game.OnClickPause).At(312, UpperRow),
        },
    };

    /// <summary>The two groups that take turns under the board.</summary>
    public static SceneObject[] Buttons(Game game) =>
    [
        Folding("Btn1",
            Kit.Group("BarBtn", Kit.Sliced("track", "bar_track", 384, 16), Kit.Icon("BarAngle", "bar_knob", 68)),
            Booster("btn_item_ballplus", "booster_plusball", game.BallBuy, Palette.Good, Price(Game.BoosterPrice), Stock())
                .At(-BoosterX, 0),
            Booster("btn_item_damage", "booster_lightning", game.BallThunder, Color.Bytes(61, 180, 255), Price(Game.BoosterPrice),
                Stock()).At(BoosterX, 0),
            Booster("btn_item_get", "booster_plusball", game.BallBuy_AD, Palette.Good,
                Kit.Icon("ballplus_get", "icon_ad", 38).At(0, -35),
                // Low enough that the launcher, which may stand anywhere above the buttons, clears it at the top of its pulse.
                Kit.Icon("img_x2", "booster_x2", 48).At(-54, 30).With(Pulse(1.15f, 0.5f))).At(-BoosterX, 0)),
        Folding("Btn2",
            Booster("BallReturn", "booster_cancel", game.BallReturn, null, Price(Game.TurnCancelPrice)).At(-BoosterX, 0),
            Kit.Pressable("BallReset", game.BallReset, 260, 110).With(
                Kit.Sliced("Btnimg", "kit_button_violet", 260, 104),
                Kit.Icon("Icon", "booster_recall", 72).At(0, 5).With(Pulse(1.25f, 0.3f, playing: false))),
            Booster("BallAccel", "booster_speed", game.BallAccelBoost, null).At(BoosterX, 0)).Hidden(),
    ];

    /// <summary>A faint fast-forward sign behind the balls.</summary>
    public static SceneObject SpeedUpIcon() => new("accelicon", 0, -370)
    {
        new SceneObject("acceliconobj")
        {
            // Matches the end of the disabled tween below, which only fades from 1 to 0, so the
            // sign starts out as if already faded away.
            new Widget { Alpha = 0 },
            new AlphaTween(1, 0, 0.25f) { Enabled = false, InGameTime = true },
            Kit.Icon("accelicon", "booster_speed", 96).Hidden().With(new ClipPlayer(Hurry)),
        },
    };

    /// <summary>
    /// Plays once for 2 s: in by 0.15 s, held until 1.7 s, then out. It is built hidden with a
    /// blank label, so it needs its text as well as being shown.
    /// </summary>
    public static SceneObject CaratWarning() => new SceneObject("Warning")
    {
        new WidgetPanel(Depth),
        new ClipPlayer(new Clip("WarningRuby", Alpha("", (0, 0), (0.15f, 1), (1.7f, 1), (2, 0)),
            Scale("", (0, 0.8f), (0.25f, 1, Ease.OutBack)))),
        Kit.Card("Sprite_Background", 540, 104).With(
            Kit.Icon("icon", "icon_carat", 56).At(-214, 2),
            Kit.Value("Label", "", 32, 410).At(34, 2)),
    }.Hidden();

    private static SceneObject Caption(string name) =>
        new(name, -248, UpperRow) { Kit.Value("Label", "", 26, 184, Palette.SoftText, TextAlign.Left) };

    private static SceneObject Score(float y) => new("Score", -4, y) { Kit.Value("Label", "", 30, 270) };

    private static SceneObject Number() => Kit.Value("Label", "0", 26, 88).At(18, 0);

    /// <summary>
    /// The icon spans -64 to -28 and Number's label -26 to 62, so they fit the 150-wide pill
    /// without touching. A wider label would run into the icon.
    /// </summary>
    private static SceneObject Pill(string name, string icon, SceneObject content) =>
        Kit.Sliced(name, "hud_pill", 150, 48).With(Kit.Icon("icon", icon, 36).At(-46, 0), content);

    /// <summary>
    /// The press area is 70 wide and the header sets these buttons 70 apart, so neighbouring areas
    /// meet without overlapping. The picture inside is smaller, at 64 by 56.
    /// </summary>
    private static SceneObject SmallButton(string name, string icon, Action clicked) =>
        Kit.Pressable(name, clicked, 70, 68, 0.88f)
            .With(Kit.Picture("Btnimg", "hud_button", 64, 56), Kit.Icon("icon", icon, 40).At(0, 2));

    private static SceneObject Stars()
    {
        // The first star marks the left end of the track and the third its right end. The track
        // itself is centred on 0, so they line up only while GaugeLeft is minus half of
        // TrackLength; -145 goes with a length of 290.
        float[] places = [GaugeLeft, GaugeLeft + StarThresholds.SecondStarAt, GaugeLeft + GaugeWidth];
        return new("Star", 0, LowerRow)
        {
            Kit.Sliced("track", "gauge_track", GaugeWidth, 20),
            new SceneObject("Gage", GaugeLeft, 0)
            {
                new Sprite("gauge_fill", 0, 20, SpriteFill.Sliced)
                {
                    // With the pivot on its left edge, the fill grows rightwards as its width
                    // rises from 0.
                    Pivot = Pivots.Left, Clip = new(new(GaugeLeft, -20), new(GaugeLeft + GaugeWidth, 20)),
                },
            }.Hidden(),
            places.Select(x => Kit.Icon("socket", "hud_star_off", 44).At(x, 1)),
            places.Select((x, i) => Kit.Icon($"Star{i + 1}", "hud_star_on", 44).At(x, 1).With(Fx.Playing(StarLanding)).Hidden()),
        };
    }

    /// <summary>
    /// Both tweens run from 1 to 1 and so would change nothing as built; their end values have to
    /// be set before they are enabled.
    /// </summary>
    private static SceneObject Folding(string name, params SceneObject[] buttons) => new(name, 0, -4)
    {
        new WidgetPanel(Depth),
        new ScaleTween(1, 1, 0.2f) { Enabled = false, InGameTime = true, Ease = Ease.InOut },
        new AlphaTween(1, 1, 0.2f) { Enabled = false, InGameTime = true },
        buttons,
    };

    /// <param name="glow">The colour of the light that pulses round it while it can be used, if any does.</param>
    /// <param name="details">What stands under its icon.</param>
    private static SceneObject Booster(string name, string icon, Action clicked, Color? glow, params SceneObject[] details)
    {
        var button = Kit.Pressable(name, clicked, BoosterSize + 8, BoosterSize + 8);
        if (glow != null)
        {
            // Added before the button's picture, so that it lies behind it. At 140 against 124, a
            // rim of 8 shows all round.
            button.Add(Kit.Icon("tween_bg", "booster_glow", 140, glow)
                .With(new AlphaTween(0, 0.8f, 1.1f) { Style = TweenStyle.PingPong, Ease = Ease.InOut, InGameTime = true }));
        }

        // The icon moves up to 16 when details need the space below it, as with a price at -36,
        // and otherwise sits near the middle at 2. The hidden cover goes in last, so that it lies
        // over everything else once shown.
        return button
            .With(
                Kit.Icon("Btnimg", "booster_button", BoosterSize), Kit.Icon("icon", icon, 72).At(0, details.Length > 0 ? 16 : 2))
            .With(details)
            .With(Kit.Icon("cover", "booster_cover", BoosterSize).Hidden());
    }

    private static SceneObject Price(int carats) =>
        Kit.Group("carat", Kit.Icon("icon", "icon_carat", 26).At(-25, 0),
            Kit.Value("Label", Numerals.Of(carats), 22, 56).At(14, 0)).At(0, -36);

    /// <summary>
    /// Shares Price's spot at -36, so only one of them should show at a time. The label stays blank
    /// until a count is written to it.
    /// </summary>
    private static SceneObject Stock() => new("number", 0, -36) { Kit.Value("Label", "", 22, 96) };

    /// <summary>
    /// One way takes the given seconds, so a full beat takes twice that: 0.5 gives a beat of 1 s.
    /// The recall icon grows from 72 to 90, which still fits its 104-high button.
    /// </summary>
    private static ScaleTween Pulse(float to, float seconds, bool playing = true) =>
        new(1, to, seconds) { Style = TweenStyle.PingPong, Ease = Ease.InOut, InGameTime = true, Enabled = playing };
}
