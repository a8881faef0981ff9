/*
 * Builds the help popup: a frame, eight numbered pages in one group, and a pager with two arrows
 * around an empty label. Lesson pages put a looping scene from HelpScenes over a paragraph, and
 * Legend pages list pictures with a name and a text, both on top of the heading that Page makes.
 * The pages occupy the same space and start hidden, so one has to be shown for the popup to have
 * content. Closing and paging go to the GameHelpPanel created at the start.
 */
namespace Velkarion;

public static class HelpTemplate
{
    /// <summary>
    /// InnerWidth equals the 520 width of the HelpScenes boards, and the stage well in Lesson takes
    /// their height of 460, so a scene fills its well exactly.
    /// </summary>
    private const float Height = 1000, InnerWidth = 520;

    public static SceneObject Build()
    {
        var panel = new GameHelpPanel();
        return Kit.Popup(GameHelpPanel.TemplateName, panel, Kit.Group("Group_Content",
            Kit.Frame("help_title", Height),
            Kit.CloseButton("Button_Close", panel.OnClickClose, Height),
            Kit.Group("page",
                Lesson(1, "help_aim", HelpScenes.Aiming()),
                Lesson(2, "help_bricks", HelpScenes.Hits()),
                Lesson(3, "help_deadline", HelpScenes.Deadline()),
                Legend(4, "help_items",
                    ("item_ball", "help_item_ball"),
                    ("item_spread", "help_item_spread"),
                    ("item_horizontal", "help_item_row"),
                    ("item_vertical", "help_item_column"),
                    ("item_cross", "help_item_cross")),
                Legend(5, "help_special",
                    ("brick_bomb_h", "help_bomb_row"),
                    ("brick_bomb_v", "help_bomb_column"),
                    ("brick_bomb_hv", "help_bomb_cross"),
                    ("brick_bomb_s", "help_bomb_burst"),
                    ("brick_lock_5", "help_bolted")),
                Legend(6, "help_boosters",
                    ("booster_plusball", "help_plusball"),
                    ("booster_lightning", "help_lightning"),
                    ("booster_cancel", "help_undo"),
                    ("booster_recall", "help_recall"),
                    ("booster_speed", "help_speed")),
                Lesson(7, "help_stars", HelpScenes.Combo()),
                Legend(8, "help_modes",
                    ("icon_star", "help_mode_stage"),
                    ("icon_crown", "help_mode_classic"),
                    ("icon_trophy", "help_mode_100"),
                    ("icon_brick_pass", "help_pass"),
                    ("instrument_trumpet", "help_skins"))),
            Kit.Group("btn_page",
                Arrow("arrow_left", panel.OnClickBeforePage).At(-170, 0),
                Kit.Value("Label", "", 32, 180, Palette.SoftText).At(0, 4),
                Arrow("arrow_right", panel.OnClickNextPage).At(170, 0)).At(0, -412)).At(0, Kit.BelowTopBanner(Height)));
    }

    /// <summary>
    /// The number becomes the object's name, so numbers have to stay unique within the group. The
    /// heading at 406 clears the stage of a Lesson, whose top edge is at 138 + 230 = 368.
    /// </summary>
    private static SceneObject Page(int number, string key) =>
        Kit.Group($"{number}", Kit.Text("heading", key, 34, InnerWidth, Palette.Gold).At(0, 406)).Hidden();

    /// <summary>A moving picture over the text KEY_text.</summary>
    private static SceneObject Lesson(int number, string key, SceneObject scene) => Page(number, key).With(
        Kit.Well("stage", InnerWidth, 460).With(scene).At(0, 138),
        Kit.Paragraph("text", key + "_text", InnerWidth - 10, 244, 28).At(0, -228));

    /// <summary>A list of things, each with its picture, its name KEY and the text KEY_text.</summary>
    private static SceneObject Legend(int number, string key, params (string Sprite, string Key)[] entries) =>
        Page(number, key).With([.. entries.Select((entry, row) => Entry(entry.Sprite, entry.Key).At(0, 301 - row * 144))]);

    /// <summary>
    /// An entry is 134 high and Legend sets the rows 144 apart, from 301 down to -275 for the
    /// fifth. That one ends at -342, just above the arrows, whose top is at -360; a sixth row would
    /// run into them. The key doubles as the object's name.
    /// </summary>
    private static SceneObject Entry(string sprite, string key) => Kit.Well(key, InnerWidth, 134).With(
        Kit.Glow("glow", 150, Palette.Frame.Faded(0.3f)).At(-192, 0),
        Kit.Icon("icon", sprite, 88).At(-192, 0),
        Kit.Text("name", key, 27, 376, align: TextAlign.Start).At(56, 36),
        Kit.Paragraph("text", key + "_text", 376, 74, Kit.SmallSize, Palette.SoftText, TextAlign.Start).At(56, -20));

    /// <summary>
    /// The name also picks the sprite: "arrow_left" loads "icon_arrow_left". Renaming the object
    /// therefore changes its picture as well.
    /// </summary>
    private static SceneObject Arrow(string name, Action clicked) => Kit.Pressable(name, clicked, 130, 104, 0.88f).With(
        Kit.Icon("igm", "kit_knob_violet", 88).With(Kit.Icon("icon", "icon_" + name, 46).At(0, 4)));
}
