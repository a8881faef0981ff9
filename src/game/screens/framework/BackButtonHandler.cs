namespace Velkarion;

/// <summary>
/// Closes the top panel on the back key. It outlives the scenes, so it runs after their handlers and sees only what they
/// left.
/// </summary>
public sealed class BackButtonHandler : Component
{
    protected override void OnCreate() => Object.KeepAcrossScenes();

    protected override void OnFrame()
    {
        if (Input.BackPressed && PanelManager.Instance.Peek() is { ClosesOnBackKey: true } top && Input.TakeBack())
            top.OnBackKey();
    }
}
