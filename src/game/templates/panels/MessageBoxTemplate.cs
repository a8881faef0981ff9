/*
 * Builds a pooled message box whose text and answers start out blank, with all four answers
 * hidden, so that one template can serve different questions.
 */
namespace Velkarion;

public static class MessageBoxTemplate
{
    private const float Height = 480;

    public static SceneObject Build()
    {
        var panel = new MessageBoxPanel();
        return Kit.Popup(MessageBox.TemplateName, panel, Kit.Group("Group_Content",
            Kit.Frame("notice_title", Height).With(Kit.Well("well", 520, 230).At(0, 55)),
            Kit.Paragraph("Label_Message", null, 480, 200).At(0, 55),
            new SceneObject("Grid_Button", 0, -138)
            {
                new Grid(Kit.HalfButtonWidth + 20, Kit.ButtonHeight),
                Answer("Button_No", Tone.Ordinary),
                Answer("Button_Yes", Tone.Main),
                Answer("Button_OK", Tone.Main),
            },
            Answer("Button_Cancel", Tone.Ordinary).At(0, -Height / 2 - 70))).With(Kit.Fade(), new PooledObject());

        // The component is created first because the click handler and the object share it: the
        // panel receives the very MessageBoxButton that was pressed, and needs no name to tell the
        // answers apart.
        SceneObject Answer(string name, Tone tone)
        {
            var button = new MessageBoxButton();
            return Kit.TextButton(name, null, () => panel.OnClickButton(button), tone, Kit.HalfButtonWidth).With(button).Hidden();
        }
    }
}
