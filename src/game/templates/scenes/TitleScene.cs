/*
 * Assembles the lobby from the hall, the stage map and two bars, with the settings panel and a
 * fading cover on top. Build makes one TitlePanel, puts it in the tree and passes it to Header and
 * Footer, whose buttons call its methods. Depths decide what overlaps: the map scrolls beneath the
 * bars, and the cover lies over both.
 */
using static Velkarion.Kit;

namespace Velkarion;

/// <summary>The lobby: the stage map in the hall, between the curtain's valance and the edge of the stage.</summary>
public static class TitleScene
{
    /// <summary>The lobby's layers, all below the panels that open over it.</summary>
    private const int MapDepth = 1, BarDepth = 2, CoverDepth = 3;

    /// <summary>
    /// A chip at 262 reaches out to 262 + 88 = 350, just inside the 360 of the 720-wide hall.
    /// </summary>
    private const float ChipX = 262, ChipWidth = 176, ChipHeight = 72, MenuPitch = 120;

    public static SceneObject Build()
    {
        // The hall gets no LightsUp here, since the cover's fade from 1 to 0 already brings the
        // whole lobby out of the dark.
        var lobby = new TitlePanel();
        return new("UI Root")
        {
            new UiRoot(),
            new SceneObject("Panel_Title")
            {
                lobby,
                new AdWatcher(),
                Hall.Scenery(dimming: 0.22f),
                StageMapTemplate.Build(MapDepth),
                Header(lobby),
                Footer(lobby),
            },
            GameSettingTemplate.Build(),
            Cover("Screen", CoverDepth).With(new AlphaTween(1, 0, TitlePanel.FadeTime)),
        };
    }

    private static SceneObject Header(TitlePanel lobby) => new("Header")
    {
        new WidgetPanel(BarDepth),
        Picture("valance", "lobby_valance", 720, 230).At(0, 525),
        Hall.Logo("Logo").At(0, 547).Scaled(0.46f),
        Sparkles("Sparkles", 300, 110).At(0, 556),
        CaratPill(ChipWidth).At(-ChipX, 602),
        Pill("stars", "icon_star", ChipWidth).At(ChipX, 602),
        BonusButton(lobby.GetRandomItem).At(-ChipX, 529),
        AdButton().At(ChipX, 529),
    };

    /// <summary>
    /// The faces "get" and "time" lie in the same place, so only one should show at a time. The
    /// press area belongs to the root and stays the same size whichever face is up.
    /// </summary>
    private static SceneObject BonusButton(Action clicked) => new("Button_Bonus")
    {
        new HitArea(ChipWidth, ChipHeight),
        new Button(clicked),
        new PressScale(),
        Group("get",
            Halo("fx", ChipWidth, ChipHeight),
            Sliced("Btnimg", "kit_button_gold", ChipWidth, ChipHeight),
            Icon("icon", "icon_gift", 62).At(-50, 8)
                .With(new RotationTween(-7, 7, 0.45f) { Style = TweenStyle.PingPong, Ease = Ease.InOut }),
            Text("Label", "continue_free", 26, 94, Palette.Ink).At(30, 5)),
        Sliced("time", "kit_pill", ChipWidth, 56).With(
            Icon("icon", "icon_gift", 40, Palette.SoftText).At(-56, 1),
            Value("Label", "", 23, 108, Palette.SoftText).At(22, 0)),
    };

    /// <summary>
    /// The figure comes from TitlePanel.AdCarats, so it follows that constant. Icon, figure and gem
    /// span -73 to -31, -25 to 37 and 39 to 75, which leaves little room for a longer number.
    /// </summary>
    private static SceneObject AdButton() => BlankButton("Button_Ad", null, Tone.Ad, ChipWidth, ChipHeight, "fx",
        Icon("icon", "icon_ad", 42).At(-52, 5).With(Sparkles("icon_fx", 50, 40)),
        Value("Label", $"+{TitlePanel.AdCarats}", 28, 62).At(6, 5),
        Icon("gem", "icon_carat", 36).At(57, 5));

    /// <summary>
    /// The grid spaces the menu buttons, so they carry no positions and their order here sets their
    /// order on screen. Six at a pitch of 120 fill the 720 exactly; a seventh needs a smaller
    /// MenuPitch.
    /// </summary>
    private static SceneObject Footer(TitlePanel lobby) => new("Footer")
    {
        new WidgetPanel(BarDepth),
        Picture("apron", "lobby_apron", 720, 250).At(0, -533),
        ModeButton("Button_Classic", "lobby_mode_classic", "help_mode_classic", lobby.OnClickClassicMode).At(-176, -482),
        ModeButton("Button_100ball", "lobby_mode_hundred", "result_100_balls", lobby.OnClick100ballMode).At(176, -482),
        new SceneObject("Menu", 0, -595)
        {
            new Grid(MenuPitch, 0),
            MenuButton("Button_Shop", "icon_shop", "shop", lobby.OnClickStore),
            MenuButton("Button_Achievements", "icon_achievement", "lobby_achievements", lobby.LinkAchieveMent),
            MenuButton("Button_Ranking", "icon_ranking", "lobby_ranking", lobby.LinkLeaderBoard),
            MenuButton("Button_MoreGames", "icon_more_games", "lobby_more_games", lobby.OnShareBtn),
            MenuButton("Button_Settings", "icon_settings", "settings_title", lobby.OnClickSettingPanel),
            MenuButton("Button_Exit", "icon_exit", "exit_title", lobby.OnClickExitGame),
        },
    };

    /// <summary>
    /// The shadow is the same text set 3 lower. It must come before the label to lie behind it, and
    /// must keep the same key and size to match.
    /// </summary>
    private static SceneObject ModeButton(string name, string face, string key, Action clicked) =>
        Pressable(name, clicked, 340, 100, 0.95f).With(
            Picture("Btnimg", face, 340, 108),
            Text("shadow", key, 36, 206, Palette.Night.Faded(0.45f)).At(48, 2),
            Text("Label", key, 36, 206).At(48, 5));

    /// <summary>
    /// The press area fills the whole pitch, so there are no dead gaps between neighbours, while
    /// the label is 14 narrower to keep adjoining words apart.
    /// </summary>
    private static SceneObject MenuButton(string name, string icon, string key, Action clicked) =>
        Pressable(name, clicked, MenuPitch, 90, 0.88f).With(
            Icon("icon", icon, 48, Palette.Gold).At(0, 12),
            Text("Label", key, 18, MenuPitch - 14, Palette.SoftText).At(0, -26));
}
