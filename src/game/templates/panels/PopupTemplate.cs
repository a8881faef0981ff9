/*
 * Builds a general yes-or-no message, passing one GamePopupPanel to the dialog and taking both
 * click handlers from it.
 */
namespace Velkarion;

public static class PopupTemplate
{
    public static SceneObject Build()
    {
        var panel = new GamePopupPanel();
        return Kit.MessageDialog(GamePopupPanel.TemplateName, panel, "notice_title", "icon_info",
            [Kit.Paragraph("Label", "goverload", 480, 166)],
            Kit.TextButton("Button_cancel", "no", panel.OnClickExit, Tone.Ordinary, Kit.HalfButtonWidth),
            Kit.TextButton("Button_review", "yes", panel.OnClickOk, Tone.Main, Kit.HalfButtonWidth));
    }
}
