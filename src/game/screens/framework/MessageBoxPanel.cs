/*
 * Runs the pooled message box: its buttons, the pause while it is open, and the answer. OnCreate
 * ties each button to a result, Open switches on those wanted, and a click goes through
 * OnClickButton to SetResult, which closes the box before it runs the callback. Pause and Resume
 * stay paired because each runs only when the base Open or Close succeeds.
 */
using static Velkarion.MessageBox;

namespace Velkarion;

public sealed class MessageBoxPanel : Panel
{
    /// <summary>
    /// YesNoCancel, for example, is listed in three rows and shows Cancel, Yes and No; None is in
    /// no row and shows no button.
    /// </summary>
    private static readonly (ResultType Result, string Path, ButtonType[] ShownFor)[] ButtonTable =
    [
        (ResultType.Ok, "Grid_Button/Button_OK", [ButtonType.Ok, ButtonType.OkCancel]),
        (ResultType.Cancel, "Button_Cancel", [ButtonType.OkCancel, ButtonType.YesNoCancel]),
        (ResultType.Yes, "Grid_Button/Button_Yes", [ButtonType.YesNo, ButtonType.YesNoCancel]),
        (ResultType.No, "Grid_Button/Button_No", [ButtonType.YesNo, ButtonType.YesNoCancel]),
    ];

    private readonly SceneObject?[] buttons = new SceneObject?[(int)ResultType.Count];
    private Label messageLabel = null!;
    private Grid buttonGrid = null!;
    private Action<ResultType>? callback;

    public bool Open(string message, ButtonType buttonType, Action<ResultType>? callback)
    {
        if (!Open())
            return false;

        messageLabel.Text = message;
        this.callback = callback;
        foreach (var (result, _, shownFor) in ButtonTable)
        {
            // Off first in any case: a button fetches its text when it is switched on.
            buttons[(int)result]!.SetActive(false);
            buttons[(int)result]!.SetActive(shownFor.Contains(buttonType));
        }

        buttonGrid.Reposition();
        TimeManager.Instance.Pause();
        return true;
    }

    public override bool Close()
    {
        if (!base.Close())
            return false;

        TimeManager.Instance.Resume();
        return true;
    }

    /// <summary>
    /// Runs after the closing tweens' time, so the copy returns to the pool only once it has faded.
    /// </summary>
    public override void InternalClose() => ObjectPoolManager.Instance.ReleaseObject(Object);

    public void OnClickButton(MessageBoxButton button)
    {
        var result = button.GetResult();
        if (!SetResult(result))
            return;

        if (result is ResultType.Cancel or ResultType.No)
            PlayCancel();
        else
            PlayClick();
    }

    /// <returns>False when that button is not shown, or the box has been answered already and is fading out.</returns>
    public bool SetResult(ResultType result)
    {
        // The button test comes first: ADOk, whose slot is null, returns false and leaves the box
        // open. Close fails on a second click during the fade, so the callback is not run twice.
        if (buttons.ElementAtOrDefault((int)result) is not { ActiveSelf: true } || !Close())
            return false;

        callback?.Invoke(result);
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var content = Object.Find("Group_Content");
        messageLabel = content.Find<Label>("Label_Message");
        buttonGrid = content.Find<Grid>("Grid_Button");
        foreach (var (result, path, _) in ButtonTable)
        {
            buttons[(int)result] = content.Find(path);
            // The button looks its text up by this number when switched on, so it must be set
            // before Open does that.
            content.Find<MessageBoxButton>(path).SetResult(result);
        }
    }
}
