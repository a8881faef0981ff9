namespace Velkarion;

/// <summary>
/// Tells the player, the first time in a run that the preferences refuse a change, or at the start when they cannot take any,
/// that progress is not being kept, and at the start also when the saved progress cannot be read. Play goes on; later
/// refusals are only logged.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string TextKey = "cannot_save";

    /// <summary>Says that nothing is saved either.</summary>
    public const string UnreadableTextKey = "cannot_read_save";

    private IPreferences store = null!;
    private string? dueText;

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes();
        store = World.Preferences;
        store.CommitFailed += Refused;
        if (store.Access != PreferenceAccess.ReadWrite)
            Refused();
    }

    protected override void OnFrame()
    {
        if (dueText == null)
            return;
        Notice.Warn(dueText);
        dueText = null;
    }

    protected override void OnDestroy() => store.CommitFailed -= Refused;

    /// <summary>
    /// The store may refuse in the middle of anything, a scene change among them, so the notice waits for the next frame.
    /// </summary>
    private void Refused()
    {
        store.CommitFailed -= Refused;
        dueText = store.Access == PreferenceAccess.Unreadable ? UnreadableTextKey : TextKey;
    }
}
