namespace Velkarion;

public static class PanelUtility
{
    public const string Folder = "Prefab/UI";

    /// <summary>What panels hang under; null in a scene with no interface.</summary>
    public static SceneObject? SceneRoot => World.Current.UiRoots.FirstOrDefault()?.Object;

    /// <summary>
    /// Makes a new panel under the interface root and opens it. Its owner keeps it, and opens the same one next time.
    /// </summary>
    /// <returns>Null when there is no root or no such template.</returns>
    public static T? CreatePanel<T>(string fileName) where T : Panel, new()
    {
        if (SceneRoot is not { } root)
            return null;

        if (ResourceManager.Load<Template>(Folder, fileName) is not { } template)
        {
            MessageBox.Show(StringIndex.CommingSoon, MessageBox.ButtonType.Ok, null);
            return null;
        }

        var instance = template.Instantiate(root);
        instance.LocalScale = Vector2.One;
        var panel = instance.TryGet<T>() ?? instance.Add(new T());
        panel.Open();
        return panel;
    }

    /// <summary>Opens the panel that an owner holds, making it first if it holds none yet.</summary>
    public static T? OpenPanel<T>(ref T? held, string fileName) where T : Panel, new()
    {
        if (held is { IsDestroyed: false })
            held.Open();
        else
            held = CreatePanel<T>(fileName);
        return held;
    }
}
