namespace Velkarion;

/// <summary>
/// The panel depths of what shows over every scene, all above the game's own panels. A notice lies below the screens that hold
/// the game still: it stands still with the game meanwhile, and would hide part of them.
/// </summary>
public enum OverlayDepth
{
    WideBanner = 100,
    SquareBanner = 101,
    Notice = 105,
    Profile = 110,
    AdCard = 200,
}

/// <summary>A layer over the game, with an interface root of its own, that scene changes leave alone.</summary>
public static class Overlay
{
    public const float Top = UiRoot.ReferenceHeight / 2;

    public static SceneObject Show(string name, OverlayDepth depth, SceneObject content, params Component[] behaviour)
    {
        var root = new SceneObject(name) { new UiRoot { m_check_UpdateScale = true }, new WidgetPanel((int)depth), content };
        World.Current.Spawn(root.With(behaviour)).KeepAcrossScenes();
        return root;
    }
}
