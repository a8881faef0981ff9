/*
 * Builds the dialog that asks for a review, with two buttons bound to one GameReviewPanel. Its row
 * of five stars is decoration without handlers, spaced 60 apart from -120 to 120.
 */
namespace Velkarion;

public static class ReviewTemplate
{
    public static SceneObject Build()
    {
        var panel = new GameReviewPanel();
        return Kit.MessageDialog(GameReviewPanel.TemplateName, panel, "review_title", "icon_review",
            [
                .. Enumerable.Range(-2, 5).Select(place => Kit.Icon("star", "icon_star", 52).At(place * 60, 50)),
                Kit.Paragraph("Label", "review_question", 480, 100).At(0, -34),
            ],
            Kit.TextButton("Button_Exit", "review_later", panel.OnClickExit, Tone.Ordinary, Kit.HalfButtonWidth),
            Kit.TextButton("Button_Store", "review_rate", panel.OnClickStore, Tone.Main, Kit.HalfButtonWidth));
    }
}
