/*
 * Builds one object tree holding the variants of the result side by side: three forms for the
 * kinds of round, two gauges and two main buttons. The variants of each kind share one spot, so
 * showing two together would stack them. Build hands its buttons the handlers of a single
 * GameClearPanel, and scores, stage and gauge number start empty for code to fill in. Clips and
 * lookups reach children by name, so a renamed child must be renamed there too.
 */
namespace Velkarion;

/// <summary>The round-end panel: a little theatre that holds the result, then the star gauge and the ways on.</summary>
public static class GameClearTemplate
{
    /// <summary>
    /// The frame is built without a title because each form brings its own. 444 puts it where
    /// Kit.Frame would: 950 / 2 - 6, less the 25 that the frame is lowered.
    /// </summary>
    private const float TitleY = 444, TitleWidth = 520;

    /// <summary>
    /// Its tracks name children of a gauge, so it must be played from the gauge's own object; both
    /// gauges share it.
    /// </summary>
    private static readonly Clip Gain = new(StarGauge.GainClip,
        Track.Scale("star", (0, 1), (0.08f, 1.35f, Ease.Out), (0.28f, 1)),
        Track.Scale("Label_number", (0, 1), (0.08f, 1.3f, Ease.Out), (0.28f, 1)),
        Track.Alpha("flash", (0, 0.9f), (0.3f, 0)));

    public static SceneObject Build()
    {
        var panel = new GameClearPanel();
        var root = Kit.Popup(GameClearPanel.TemplateName, panel, Kit.Group("GameClear",
            Kit.Frame(null, 950, 640).At(0, -25),
            Kit.Group("mode_top", Theatre.Set(), Theatre.Footlights(), Kit.CaratPill().At(244, 548)),
            Kit.Group("mode_top2", StageForm(), HundredBallForm(), ClassicForm()),
            Kit.Group("right", Gauge("stage"), Gauge("mode")).At(0, -86),
            Kit.Group("left", Kit.Group("mode_bottom", Kit.Group("normal",
                Kit.IconButton("Button_Home", "icon_home", panel.OnClickClose, size: 104).At(-224, 0),
                MainButton("Button_Next", "result_next", "icon_next", panel.OnClickNext),
                MainButton("Button_RePlay", "result_replay", "icon_replay", panel.OnClickReplay),
                Kit.IconButton("Button_Share", "icon_share", panel.OnClickShareBtn, size: 104).At(224, 0)))).At(0, -260),
            Kit.Group("bottom", Kit.AdButton("Button_AD", "result_watch", panel.OnClickAd, $"+{GameClearPanel.AdCarats}", 520))
                .At(0, -400))
            .At(0, -60)).With(new AdWatcher(), Kit.Fade());

        // Darker than other panels', because the carats stand over the play field's buttons.
        root.Find<Sprite>("Backdrop/sheet").Alpha = 0.94f;
        // The opening clip fades the group "Backdrop" and not the sheet inside it, so the sheet
        // keeps this 0.94 instead of the usual 0.82.
        return root;
    }

    /// <summary>
    /// "clear" and "fail" put their titles in the same place, so they are alternatives, while the
    /// stars and stage number stand apart from both.
    /// </summary>
    private static SceneObject StageForm() => Kit.Group("mode_normal",
        Kit.Group("clear", Theatre.Spotlight(), Kit.Title("result_clear", TitleWidth).At(0, TitleY)),
        Kit.Group("fail", Theatre.LightsOut(), SombreTitle("result_fail").At(0, TitleY)),
        Kit.Group("star",
            Theatre.Star(1, 150).At(-162, 196).Turned(14),
            Theatre.Star(2, 190).At(0, 236),
            Theatre.Star(3, 150).At(162, 196).Turned(-14)),
        Kit.Value("Label_stage", "", 40, 400).At(0, 72));

    private static SceneObject HundredBallForm() => ModeForm("mode_100ball", "result_100_balls", "icon_trophy",
        Score("score").At(0, 104));

    private static SceneObject ClassicForm() => ModeForm("mode_classic", "help_mode_classic", "icon_crown",
        Score("level").At(-100, 104),
        Kit.Group("Label_bestscore",
            Kit.Text("caption", "maxscore", 26, 180).At(0, 42),
            Kit.Value("bestscore", "", 74, 180, Palette.Gold).At(0, -18)).At(100, 104));

    /// <summary>
    /// The entrance looks up "Label_score/score", so the rest must include what Score builds. The
    /// prize's icon sits in a group of its own because two scales act on it: the entrance grows the
    /// group, while the icon inside goes on breathing.
    /// </summary>
    private static SceneObject ModeForm(string name, string titleKey, string prize, params SceneObject[] rest) => Kit.Group(name,
    [
        Theatre.Spotlight(),
        Kit.Title(titleKey, TitleWidth).At(0, TitleY),
        Kit.Group("prize", Kit.Icon("icon", prize, 160).With(Kit.Breathing())).At(0, 264),
        .. rest,
    ]).With(ResultParts.Entrance(
        Track.Scale("prize", (0.2f, 0), (0.55f, 1, Ease.OutBack)),
        Track.Scale("Label_score/score", (0.4f, 0), (0.75f, 1, Ease.OutBack))));

    private static SceneObject Score(string captionKey) => Kit.Group("Label_score",
        Kit.Text("caption", captionKey, 26, 180).At(0, 42),
        Kit.Value("score", "", 74, 380).At(0, -18));

    /// <summary>
    /// Restyles the usual title through the child names that Kit.Title gives, with a slate ribbon
    /// and no crest.
    /// </summary>
    private static SceneObject SombreTitle(string key)
    {
        var title = Kit.Title(key, TitleWidth);
        title.Find<Sprite>("ribbon").SpriteName = "result_ribbon_slate";
        title.Find("crest").SetActive(false);
        return title;
    }

    /// <summary>
    /// The fill hangs from its left end at minus half the full width, so a change of width moves
    /// only its right end. The flash starts transparent and shows only through the Gain clip. That
    /// clip's player is not set to play on enable, and the reward's tween starts disabled, so both
    /// wait for code to start them.
    /// </summary>
    private static SceneObject Gauge(string name) => Kit.Group(name,
        Kit.Well("well", 568, 132).At(0, -8),
        Kit.Sliced("track", "kit_pill", StarGauge.FullWidth + 10, 44).At(0, 10),
        new SceneObject("Gage", -StarGauge.FullWidth / 2, 10)
        {
            new Sprite("result_gauge_fill", StarGauge.FullWidth, 34, SpriteFill.Sliced) { Pivot = Pivots.Left },
        },
        Kit.Sliced("flash", "kit_halo", StarGauge.FullWidth + 44, 76, Palette.Gold.Faded(0)).At(0, 10),
        Kit.Icon("star", "icon_star", 68).At(-236, 14),
        Kit.Value("Label_number", "", 24, 84, Palette.Gold).At(-236, -40),
        Kit.Group("tween_reward_carat",
            Kit.Glow("glow", 130, Palette.Carat.Faded(0.5f)),
            Kit.Icon("icon", "icon_carat", 64),
            Kit.Value("amount", $"+{GameClearPanel.GaugeCarats}", 24, 84, Palette.Carat).At(0, -50))
            .At(236, 10).With(new ScaleTween(1.8f, 1, 0.5f) { Ease = Ease.OutBack, Enabled = false }),
        Kit.Text("caption", "result_gauge", 22, 370, Palette.SoftText).At(0, -40)).With(new ClipPlayer(Gain));

    /// <summary>Its "icon" is the whole face, which breathes and glows when it is the player's next move.</summary>
    private static SceneObject MainButton(string name, string key, string icon, Action clicked)
    {
        const float width = 310, height = 120;
        var picture = Kit.Icon("picture", icon, 50, Palette.Ink).At(0, 5);
        // The breathing is on the inner "icon", so the pressable object itself is not scaled by
        // it. Its 0.7 seconds match the halo's pulse, which keeps swell and glow in step.
        return Kit.Pressable(name, clicked, width, height).With(Kit.Group("icon",
            Kit.Halo("fx", width, height),
            Kit.Sliced("Btnimg", "kit_button_gold", width, height),
            picture,
            Kit.Text("Label", key, 40, width - 110, Palette.Ink).At(0, 5).With(new IconBesideText(picture)))
            .With(Kit.Breathing(1.05f, 0.7f)));
    }
}
