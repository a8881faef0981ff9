namespace Velkarion;

/// <summary>
/// Tells the player, the first time in a run that the preferences refuse a change, or at the start when they cannot take any,
/// that progress is not being kept. Play goes on; later refusals are only logged.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string TextKey = "cannot_save";

    private PreferenceStore? store;
    private bool isDue;

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes();
        store = World.Preferences as PreferenceStore;
        if (store != null)
            store.CommitFailed += Refused;
        if (store is { IsReadOnly: true })
            Refused();
    }

    protected override void OnFrame()
    {
        if (!isDue)
            return;
        isDue = false;
        Notice.Warn(TextKey);
    }

    protected override void OnDestroy()
    {
        if (store != null)
            store.CommitFailed -= Refused;
    }

    /// <summary>
    /// The store may refuse in the middle of anything, a scene change among them, so the notice waits for the next frame.
    /// </summary>
    private void Refused()
    {
        store!.CommitFailed -= Refused;
        isDue = true;
    }
}
