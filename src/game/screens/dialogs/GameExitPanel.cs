namespace Velkarion;

/// <summary>Asks before the game quits. The lobby handles its back key.</summary>
public sealed class GameExitPanel : ImmediatePanel
{
    public const string TemplateName = "Panel_GameExit";

    private SceneObject m_usenative_popup = null!;

    public override bool ClosesOnBackKey => false;

    public override bool Open()
    {
        if (!base.Open())
            return false;

        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_popup);
        return true;
    }

    public void OnClickResume()
    {
        if (!isOpened)
            return;

        result = MessageBox.ResultType.No;
        Close();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
    }

    public void OnClickExit()
    {
        if (!isOpened)
            return;

        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        World.Quit();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_usenative_popup = Object.Find("Group_Content/Sprite_Background");
        m_usenative_popup.SetActive(true);
    }
}
