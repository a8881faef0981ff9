namespace Velkarion;

/// <summary>
/// A panel that tells its owner how it ended. It has the tweened close, and reports when it calls <see cref="Report"/>.
/// </summary>
public abstract class ReportingPanel : Panel
{
    /// <summary>Runs at most once for each time it is set.</summary>
    public Action<MessageBox.ResultType>? callback;

    public MessageBox.ResultType result;

    /// <summary>Whether a close that no button has answered, such as the back key's, reports Yes.</summary>
    protected virtual bool PresetsYes => false;

    public void SetCallback(Action<MessageBox.ResultType>? callback)
    {
        this.callback = callback;
        if (PresetsYes)
            result = MessageBox.ResultType.Yes;
    }

    protected void CloseWith(MessageBox.ResultType answer)
    {
        result = answer;
        Close();
    }

    protected void Report()
    {
        // Dropped before the call, because the owner may open the panel again and set a new one from inside it.
        var owner = callback;
        callback = null;
        owner?.Invoke(result);
    }
}

/// <summary>A panel that vanishes at once when it is closed, and then reports.</summary>
public abstract class ImmediatePanel : ReportingPanel
{
    public sealed override bool Close()
    {
        if (!LeaveStack())
            return false;

        InternalClose();
        BeforeReport();
        Report();
        return true;
    }

    /// <summary>The panel's own part in closing. It is hidden by now, and its owner has yet to hear.</summary>
    protected virtual void BeforeReport() { }
}
