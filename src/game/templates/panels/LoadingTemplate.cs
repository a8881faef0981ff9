/*
 * Builds the waiting popup, a breathing music icon inside a spinner with a line of text below, and
 * adds a fade to its root.
 */
namespace Velkarion;

public static class LoadingTemplate
{
    public static SceneObject Build() => Kit.Popup(LoadingPanel.TemplateName, new LoadingPanel(), Kit.Group("Group_Content",
        Kit.Glow("glow", 420, Palette.Frame.Faded(0.4f)).At(0, 40),
        Kit.Spinner("spinner", 180).At(0, 40),
        Kit.Icon("icon", "icon_music", 64).With(Kit.Breathing(1.15f, 0.55f)).At(-2, 40),
        Kit.Text("Label", "loading_wait", Kit.BodySize, 520, Palette.SoftText).At(0, -100))).With(Kit.Fade());
}
