namespace Velkarion;

public sealed partial class MessageBox
{
    public enum ButtonType
    {
        None,
        Ok,
        OkCancel,
        YesNo,
        YesNoCancel,
    }

    /// <summary>The outcome that any screen hands to its owner.</summary>
    public enum ResultType
    {
        None,
        Ok,
        Cancel,
        Yes,
        No,

        /// <summary>Continue, after a rewarded advertisement.</summary>
        ADOk,

        /// <summary>The reward was raised by a rewarded advertisement.</summary>
        YesDouble,

        StageReStart,
        StageHome,
        ClearHome,
        ClearReplay,
        ClearNext,

        /// <summary>A cloud load has finished and the lobby must be loaded again.</summary>
        ReturnLobbyScene,

        Count,
    }
}
