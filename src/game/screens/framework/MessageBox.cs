namespace Velkarion;

/// <summary>Shows a message with standard buttons and pauses the game meanwhile. There is only one box.</summary>
public sealed partial class MessageBox : Singleton<MessageBox>
{
    public const string TemplateName = "Panel_MessageBox";

    private MessageBoxPanel? box;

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

    /// <summary>Null while the box is open or still closing, and when there is no interface to show it in.</summary>
    private MessageBoxPanel? TakeBox()
    {
        if (World.UiRoots is not [var root, ..] || box is { Object.ActiveInHierarchy: true })
            return null;

        if (box is not { IsDestroyed: false })
            box = ResourceManager.Load<Template>(PanelUtility.Folder, TemplateName)?.Instantiate(root.Object).TryGet<MessageBoxPanel>();
        return box;
    }
}
