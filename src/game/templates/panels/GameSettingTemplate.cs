/*
 * Builds the settings popup as one tree of objects and binds its buttons to a single
 * GameSettingPanel. Build makes the panel, lays out a framed column of rows, cloud controls,
 * shortcuts and a reward button, then hangs the consent popup and the language panel beside that
 * column. The private builders take the same panel, or one of its methods, so a press anywhere in
 * the settings or the consent popup reaches one instance. The root and both nested popups start
 * hidden, and positions inside the frame are measured from its centre.
 */
using static Velkarion.Kit;

namespace Velkarion;

/// <summary>The settings, an inactive object of the lobby. The consent popup and the language panel come inside it.</summary>
public static class GameSettingTemplate
{
    public const float Width = 640, Height = 920;

    /// <summary>
    /// Inner leaves 42 units free on either side of the 640 wide frame. Rows of LineHeight 82 stand
    /// 92 apart (350, 258, 166), which keeps a gap of 10 between them.
    /// </summary>
    private const float Inner = 556, LineHeight = 82;

    public static SceneObject Build()
    {
        // The panel has to exist before the tree, because the buttons below capture its methods as
        // delegates. The same instance then goes to Popup.
        var panel = new GameSettingPanel();
        var frame = Frame("settings_title", Height, Width).With(
            SwitchRow("Button_Sound", "settings_sound", "icon_sound_on", "icon_sound_off", panel.OnClickMusic, Inner, LineHeight)
                .At(0, 350),
            SwitchRow("Button_Notice", "settings_reminders", "icon_reminder_on", "icon_reminder_off", panel.OnClickAlarm, Inner,
                LineHeight).At(0, 258),
            MenuRow("Button_Language", "settings_language", "icon_language", panel.OnClickLanguage, Inner, LineHeight).At(0, 166),

            Well("cloud", Inner, 204).At(0, 8),
            Icon("cloud_icon", "icon_cloud", 46, Palette.Carat).At(-230, 58),
            Text("cloud_title", "cloud_title", 28, 210, align: TextAlign.Left).At(-85, 58),
            ServicesButton(panel).At(149, 58),
            TextButton("Button_Save", "cloud_save", panel.SaveData, Tone.Ordinary, 256, 84, "icon_cloud_save").At(-134, -38),
            TextButton("Button_Load", "cloud_load", panel.LoadData, Tone.Ordinary, 256, 84, "icon_cloud_load").At(134, -38),

            Shortcut(0, "Button_help", "settings_help", "icon_help", panel.OnClickHelp),
            Shortcut(1, "Button_Review", "review_rate", "icon_review", panel.OnClickReview),
            Shortcut(1, "Button_gdpr", "settings_privacy", "icon_privacy", panel.OnClickGDPR_Popup).Hidden(),
            Shortcut(2, "Button_Share", "settings_share", "icon_share", panel.OnShareBtn),
            Shortcut(3, "Button_Email", "settings_contact", "icon_mail", panel.OnEmailBtn),

            RewardButton(panel).At(0, -326),
            Value("Label_v", "", 22, 300, Palette.FaintText).At(0, -406),
            CloseButton("Button_Close", panel.OnClickResume, Height, Width));

        // The two nested popups are added to the popup root and not to Group_Content, so they do
        // not share the offset that BelowSquareBanner gives the frame. Each carries its own
        // Hidden, apart from that of the root.
        return Popup("Panel_Setting", panel, Group("Group_Content", frame).At(0, BelowSquareBanner(Height)))
            .With(ConsentPopup(panel).Hidden(), GameLanguageTemplate.Build().Hidden())
            .Hidden();
    }

    /// <summary>
    /// Both looks lie on the same spot under bgmObj, with the signed-in one hidden at first.
    /// Whoever switches the state has to show one and hide the other, or the two captions overlap.
    /// </summary>
    private static SceneObject ServicesButton(GameSettingPanel panel)
    {
        const float width = 226, height = 68;
        return Pressable("Button_services", panel.LinkServices, width, height).With(Group("bgmObj",
            Look("Btnimg", "kit_button_gold", "icon_sign_in", "cloud_signin", Palette.Ink, lift: 5),
            Look("img_off", "kit_pill", "icon_check", "cloud_signedin", Palette.Good, lift: 0).Hidden()));

        static SceneObject Look(string name, string plate, string icon, string key, Color ink, float lift)
        {
            // The picture is kept in a variable because it is used twice: as a child of the plate,
            // and by IconBesideText on the label. The lift raises icon and caption together, by 5
            // on the gold button and by 0 on the flat pill.
            var picture = Icon("icon", icon, 30, ink).At(0, lift);
            return Sliced(name, plate, width, height)
                .With(picture, Text("Label", key, 24, width - 76, ink).With(new IconBesideText(picture)).At(0, lift));
        }
    }

    /// <summary>A round button with a caption, in one of four places across.</summary>
    private static SceneObject Shortcut(int place, string name, string key, string icon, Action clicked)
    {
        var caption = Text("Label", key, 26, 132, Palette.SoftText)
            .With(new ReplaceArabic { Non_Arabic_Size = 22, Arabic_Size = 26 });
        var button = IconButton(name, icon, clicked, Tone.Ordinary, 92).With(caption.At(0, -68));
        // The touch area is enlarged to take in the caption 68 below the icon: 140 high around
        // -18, it runs from 52 down to -88. Its width of 132 stays under the spacing of 142, so
        // neighbours do not overlap.
        var area = button.Get<HitArea>();
        (area.Size, area.Center) = (new(132, 140), new(0, -18));
        // Subtracting 1.5 centres four places: 0 to 3 give x = -213, -71, 71 and 213.
        // Button_Review and Button_gdpr both use place 1, so one of them must stay hidden.
        return button.At((place - 1.5f) * 142, -166);
    }

    /// <summary>
    /// The icon and arrow are placed from the edges of the button: with Inner 556 they come to x =
    /// -228 and x = 242, and follow if Inner changes.
    /// </summary>
    private static SceneObject RewardButton(GameSettingPanel panel) =>
        Pressable("Button_reward", panel.CheckReward, Inner, 92, 0.97f).With(
            Card("card", Inner, 92).At(0, -6),
            Icon("icon", "icon_gift", 56).At(50 - Inner / 2, -3),
            Text("Label", "settings_rewards", 26, 400),
            Value("Label_reward", "", 20, 400, Palette.Gold).At(0, -21),
            Icon("arrow", "icon_arrow_right", 28, Palette.Frame).At(Inner / 2 - 36, -4));

    private static SceneObject ConsentPopup(GameSettingPanel panel)
    {
        const float height = 800;
        // One reference width to the left. The group is created here and its tween starts from the
        // same vector, so it does not jump before sliding in to zero within 0.3 seconds.
        var offScreen = new Vector2(-UiRoot.ReferenceWidth, 0);
        return new("popup_GDPR")
        {
            new WidgetPanel(2),
            Backdrop(),
            new SceneObject("Group_Content", offScreen.X, offScreen.Y)
            {
                new PositionTween(offScreen, Vector2.Zero, 0.3f) { Ease = Ease.Out },
                Frame("settings_privacy", height).At(0, BelowSquareBanner(height)).With(
                    Well("well", 520, 250).At(0, 76),
                    TextButton("Button_policy", "withdraw_policy", panel.OpenLink_policy_gdpr, Tone.Ordinary, 400, 72,
                        "icon_document").At(0, -106),
                    Page("1", "icon_privacy", Palette.Gold, "withdraw_intro",
                        TextButton("Button_ok", "withdraw_keep", panel.Click_gdpr_content_1_ok, Tone.Main, 480).At(0, -208),
                        TextButton("Button_cancel", "withdraw_ask", panel.Click_gdpr_content_1_cancle, Tone.Ordinary, 480, 84)
                            .At(0, -310)),

                    // Withdrawing takes the other place here, so that a double tap on the first page cannot end the game.
                    Page("2", "icon_warning", Palette.Danger, "withdraw_warning",
                        TextButton("Button_ok", "withdraw_confirm", panel.Click_gdpr_content_2_ok, Tone.Danger, 480).At(0, -208),
                        TextButton("Button_cancel", "withdraw_keep", panel.Click_gdpr_content_2_cancle, Tone.Ordinary, 480, 84)
                            .At(0, -310))),
            },
        };

        // The emblem and the paragraph take the same place on both pages, and the text of 480 ×
        // 226 fits the 520 × 250 well that the frame holds for both. Two pages shown together
        // would print over each other.
        static SceneObject Page(string name, string icon, Color tint, string key, params SceneObject[] buttons) =>
            Group(name, [Emblem(icon, 104, tint).At(0, 274), Paragraph("Label", key, 480, 226, 27).At(0, 76), .. buttons]);
    }
}
