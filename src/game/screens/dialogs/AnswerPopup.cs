namespace Velkarion;

/// <summary>A popup that reports Ok or Cancel for its buttons, and Yes when it is closed in any other way.</summary>
public abstract class AnswerPopup : ImmediatePanel
{
    protected SceneObject frame = null!;
    protected Localized bodytext_local = null!;

    protected override bool PresetsYes => true;

    public void OnClickOk() => Answer(MessageBox.ResultType.Ok, SoundManager.EffectType.sound_btn_nomal);

    public void OnClickExit() => Answer(MessageBox.ResultType.Cancel, SoundManager.EffectType.sound_btn_cancel);

    protected override void OnCreate()
    {
        base.OnCreate();
        frame = Object.Find("Group_Content/Sprite_Background");
        bodytext_local = frame.Find<Localized>("Sprite_Background/Label");
    }

    private void Answer(MessageBox.ResultType answer, SoundManager.EffectType sound)
    {
        if (!isOpened)
            return;

        SoundManager.Instance.PlayEffect(sound);
        CloseWith(answer);
    }
}
