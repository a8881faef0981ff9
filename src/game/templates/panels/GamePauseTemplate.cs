/*
 * Builds the pause dialog and, on the same root, the question that guards the way home. The
 * question hangs beside the dialog's content, not inside it, so the dialog's opening scale leaves
 * it alone. Both start hidden and call the same GamePausePanel.
 */
namespace Velkarion;

public static class GamePauseTemplate
{
    /// <summary>Inactive, for the play field's scene to hold.</summary>
    public static SceneObject Build()
    {
        // Two halves and the 20 between them fill one row: each centre is half / 2 + 10 from the
        // middle, so the outer edges fall at RowWidth / 2.
        const float half = (Kit.RowWidth - 20) / 2;
        var panel = new GamePausePanel();
        return Kit.DialogUnderSquareBanner("Panel_GamePause", panel, "pause_title", 720,
            Kit.SwitchRow("Button_Sound", "pause_sound", "icon_sound_on", "icon_sound_off", panel.OnClickMusic).At(0, 236),
            Kit.SwitchRow("Button_brickpass", "help_pass", "icon_brick_pass", "icon_brick_pass", panel.OnClickBrickPass)
                .At(0, 136),
            Kit.MenuRow("Button_Help", "help_title", "icon_help", panel.OnClickHelp).At(0, 36),
            Kit.Divider().At(0, -42),
            Kit.TextButton("Button_Home", "result_home", panel.OnClickHome, width: half, icon: "icon_home")
                .At(-half / 2 - 10, -122),
            Kit.TextButton("Button_Restart", "result_retry", panel.OnClickRestart, width: half, icon: "icon_replay")
                .At(half / 2 + 10, -122),
            Kit.TextButton("Button_Resume", "pause_resume", panel.OnClickResume, Tone.Main, Kit.RowWidth, 116, "icon_play")
                .At(0, -252))
            .With(Confirmation(panel))
            .Hidden();
    }

    /// <summary>
    /// The slide ends at zero without losing the banner's clearance, because that offset is on the
    /// message frame inside the moving group. The buttons land at -135 and 135, so "no" is on the
    /// left.
    /// </summary>
    private static SceneObject Confirmation(GamePausePanel panel) => new SceneObject("Panel_exit")
    {
        new WidgetPanel(1),
        new AlphaTween(0, 1, 0.15f),
        Kit.Backdrop(),
        Kit.Group("Group_Content", Kit.MessageFrame("pause_confirm", "icon_warning",
            [Kit.Paragraph("Label", "failtomain", 480, 166)],
            Kit.TextButton("Button_No", "no", panel.OnClickHomeC_Popup, Tone.Main, Kit.HalfButtonWidth),
            Kit.TextButton("Button_Yes", "yes", panel.OnClickHome_Popup, Tone.Danger, Kit.HalfButtonWidth)))
            .With(new PositionTween(new(-UiRoot.ReferenceWidth, 0), Vector2.Zero, 0.3f) { Ease = Ease.Out }),
    }.Hidden();
}
