namespace Velkarion.Desktop;

/// <summary>An overlay that holds the game still and takes all input, until it is closed by a button or the back key.</summary>
internal class ModalScreen : Component
{
    public virtual void Close()
    {
        Object.TryGetAbove<UiRoot>()!.Object.DestroyNow();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_cancel);
    }

    protected override void OnFrame()
    {
        if (Input.TakeBack())
            Close();
    }
}
