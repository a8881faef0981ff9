namespace Velkarion.Engine;

/// <summary>A store for tests and tools. Hand the same one to a second world to restart the game.</summary>
public sealed class MemoryPreferences : PreferenceStore
{
    /// <summary>Refuses every change, as a full disk would.</summary>
    public bool IsFull { get; set; }

    protected override bool Commit() => !IsFull;
}
