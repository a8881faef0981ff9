namespace Velkarion;

/// <summary>Asks before the game quits. The lobby handles its back key.</summary>
public sealed class GameExitPanel : ImmediatePanel
{
    public const string TemplateName = "Panel_GameExit";

    private SceneObject m_usenative_popup = null!;
    private Localized question = null!;

    public override bool ClosesOnBackKey => false;

    public override bool Open()
    {
        if (!base.Open())
            return false;

        // The question says that the progress is saved, which holds only while saves succeed, and never where nothing can be
        // written: a save that changes nothing succeeds there too.
        bool unsaved = SaveDataUtility.LastSaveFailed || World.Preferences.Access != PreferenceAccess.ReadWrite;
        question.Key = unsaved ? "exit_question_unsaved" : "exit_question";
        PlayPopup();
        return true;
    }

    public void OnClickResume()
    {
        if (!isOpened)
            return;

        CloseWith(MessageBox.ResultType.No);
        PlayClick();
    }

    public void OnClickExit()
    {
        if (!isOpened)
            return;

        PlayClick();
        World.Quit();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_usenative_popup = Object.Find("Group_Content/Sprite_Background");
        m_usenative_popup.SetActive(true);
        question = m_usenative_popup.Find<Localized>("Sprite_Background/Label");
    }
}
