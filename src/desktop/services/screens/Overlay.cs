namespace Velkarion.Desktop;

/// <summary>The panel depths of what the services show, all above the game's own.</summary>
internal enum OverlayDepth
{
    WideBanner = 100,
    SquareBanner = 101,
    Profile = 110,
    AdCard = 200,
    Notice = 210,
}

/// <summary>A layer over the game, with an interface root of its own, that scene changes leave alone.</summary>
internal static class Overlay
{
    public const float Top = UiRoot.ReferenceHeight / 2;

    public static SceneObject Show(string name, OverlayDepth depth, SceneObject content, params Component[] behaviour)
    {
        var root = new SceneObject(name) { new UiRoot { m_check_UpdateScale = true }, new WidgetPanel((int)depth), content };
        World.Current.Spawn(root.With(behaviour)).KeepAcrossScenes();
        return root;
    }
}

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
