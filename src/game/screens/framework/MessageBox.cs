namespace Velkarion;

/// <summary>Shows a message with standard buttons and pauses the game meanwhile. There is only one box.</summary>
public sealed partial class MessageBox : Singleton<MessageBox>
{
    public const string TemplateName = "Panel_MessageBox";

    private SceneObject? lastCopy;

    public static void Show(StringIndex message, ButtonType buttonType, Action<ResultType>? callback) =>
        Show(StringManager.Instance.GetString(message), buttonType, callback);

    /// <param name="callback">Gets <see cref="ResultType.None"/> at once when the box cannot be shown.</param>
    public static void Show(string message, ButtonType buttonType, Action<ResultType>? callback)
    {
        if (Instance.TakeBox() is { } box)
            box.Open(message, buttonType, callback);
        else
            callback?.Invoke(ResultType.None);
    }

    protected override void OnCreate() => FillPool();

    private static void FillPool() => ObjectPoolManager.Instance.CreatePool(PanelUtility.Folder, TemplateName, 1);

    /// <summary>Null while the box is open or still closing, and when there is no interface to show it in.</summary>
    private MessageBoxPanel? TakeBox()
    {
        if (PanelUtility.SceneRoot is not { } root)
            return null;

        // A scene that ends while the box shows takes the copy with it.
        if (lastCopy is { IsDestroyed: true })
            FillPool();

        var pool = ObjectPoolManager.Instance;
        if (pool.GetObject(PanelUtility.Folder, TemplateName, Vector2.Zero, pos_local: false, root) is not { } copy)
            return null;

        lastCopy = copy;
        var box = copy.TryGet<MessageBoxPanel>();
        if (box == null)
            pool.ReleaseObject(copy);
        return box;
    }
}
