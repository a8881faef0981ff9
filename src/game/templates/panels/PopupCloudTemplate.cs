/*
 * Builds the cloud dialog, which sets a fixed question above a divider and a gold text below it,
 * with two answers handled by one GamePopupCloudPanel.
 */
namespace Velkarion;

public static class PopupCloudTemplate
{
    public static SceneObject Build()
    {
        var panel = new GamePopupCloudPanel();
        // Label1 begins empty and wraps within 480 × 104, so its text has to be filled in before
        // the lower half shows anything.
        return Kit.DialogUnderSquareBanner(GamePopupCloudPanel.TemplateName, panel, "cloud_title", 680,
            Kit.Emblem("icon_cloud", 120, Palette.Gold).At(0, 200),
            Kit.Well("Sprite_Background", 520, 276).At(0, -22).With(
                Kit.Paragraph("Label", "goversave", 480, 120, 28).At(0, 66),
                Kit.Divider().At(0, -4),
                new SceneObject("Label1", 0, -68) { new Label("", 32, 480, 104) { Wraps = true, Color = Palette.Gold } }),
            Kit.TextButton("Button_cancel", "no", panel.OnClickExit, Tone.Ordinary, Kit.HalfButtonWidth).At(-135, -240),
            Kit.TextButton("Button_review", "ok", panel.OnClickOk, Tone.Main, Kit.HalfButtonWidth).At(135, -240));
    }
}
