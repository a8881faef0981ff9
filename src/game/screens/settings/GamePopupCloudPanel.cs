namespace Velkarion;

/// <summary>Shows what the cloud holds, and asks whether to overwrite it or to load it. Only Ok means yes.</summary>
public sealed class GamePopupCloudPanel : AnswerPopup
{
    public const string TemplateName = "Panel_popup_Cloud";

    private Label bodytext_text = null!;
    private Localized okbtn_local = null!;
    private Sprite icon = null!;

    public enum Question
    {
        Overwrite = 1,
        Load = 2,
    }

    public void Open(Question value, int stage, int carat)
    {
        Open();
        PlayPopup();
        (bodytext_local.Key, okbtn_local.Key, icon.SpriteName) = value == Question.Overwrite
            ? ("goversave", "ok", "icon_cloud_save")
            : ("goverload", "yes", "icon_cloud_load");

        // Looked up each time, because the language can change between two openings.
        var texts = World.Localization;
        bodytext_text.Text = FormattableString.Invariant(
            $"{texts.Get("stage")}: {Math.Min(stage, Account.max_stage)}\n{texts.Get("Carat")}: {carat}");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        bodytext_text = frame.Find<Label>("Sprite_Background/Label1");
        okbtn_local = frame.Find<Localized>("Button_review/Label");
        icon = frame.Find<Sprite>("emblem/icon");
    }
}
