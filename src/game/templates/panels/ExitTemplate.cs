/*
 * Builds the dialog that asks whether to leave the game, with both of its buttons calling the one
 * GameExitPanel that sits on the dialog's root.
 */
namespace Velkarion;

public static class ExitTemplate
{
    public static SceneObject Build()
    {
        var panel = new GameExitPanel();
        return Kit.MessageDialog(GameExitPanel.TemplateName, panel, "exit_title", "icon_exit",
            [Kit.Paragraph("Label", "exit_question", 480, 166)],
            Kit.TextButton("Button_Exit", "exit_confirm", panel.OnClickExit, Tone.Danger, Kit.HalfButtonWidth),
            Kit.TextButton("Button_Resume", "exit_stay", panel.OnClickResume, Tone.Main, Kit.HalfButtonWidth));
    }
}
