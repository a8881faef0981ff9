namespace Velkarion;

/// <summary>A button of the message box, labelled with the string that has its result's number.</summary>
public sealed class MessageBoxButton : Component
{
    private MessageBox.ResultType result;
    private Label? label;

    public MessageBox.ResultType GetResult() => result;

    public void SetResult(MessageBox.ResultType result) => this.result = result;

    protected override void OnCreate() => label = Object.TryFind("Label")?.TryGet<Label>();

    protected override void OnEnable() => label?.Text = StringManager.Instance.GetString((StringIndex)result);
}
