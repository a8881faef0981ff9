/*
 * Builds the gift message with a single button that calls the panel's OnClickOk; Label1 has no
 * text key and stays blank until it is given its words.
 */
namespace Velkarion;

public static class PopupRewardTemplate
{
    public static SceneObject Build()
    {
        var panel = new GamePopupRewardPanel();
        return Kit.MessageDialog(GamePopupRewardPanel.TemplateName, panel, "gift_title", "icon_gift",
            [
                Kit.Text("Label", "gerreward", 32, 480, Palette.Gold).At(0, 54),
                Kit.Paragraph("Label1", null, 480, 110).At(0, -28),
                Kit.Sparkles("sparkles", 300, 120).At(0, 180),
            ],
            Kit.TextButton("Button_review", "ok", panel.OnClickOk, Tone.Main, Kit.HalfButtonWidth));
    }
}
