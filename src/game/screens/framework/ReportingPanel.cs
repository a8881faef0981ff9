namespace Velkarion;

/// <summary>
/// A panel that tells its owner how it ended. It has the tweened close, and reports when it calls <see cref="Report"/>.
/// </summary>
public abstract class ReportingPanel : Panel
{
    /// <summary>Runs at most once for each time it is set.</summary>
    public Action<MessageBox.ResultType>? callback;

    public MessageBox.ResultType result;

    public virtual void SetCallback(Action<MessageBox.ResultType>? callback) => this.callback = callback;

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
    public override bool Close()
    {
        if (!LeaveStack())
            return false;

        InternalClose();
        Report();
        return true;
    }
}
