namespace Velkarion.Engine;

/// <summary>A store for tests and tools. Hand the same one to a second world to restart the game.</summary>
public sealed class MemoryPreferences : PreferenceStore
{
    /// <summary>Refuses every change, as a full disk would.</summary>
    public bool IsFull { get; set; }

    /// <summary>The entries as they stood before the last change that was stored, as a file keeps its backup.</summary>
    private Snapshot? previous;

    private Snapshot current = new([]);

    /// <summary>The entries as they stand are no good copy, and the next change keeps <see cref="previous"/>.</summary>
    private bool damaged;

    /// <summary>What <see cref="WriteFile"/> has written, by name.</summary>
    public Dictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    public override IPreferences? ReadBackup() => previous;

    public override void MarkDamaged() => damaged = true;

    public override bool HasFile(string name) => Files.ContainsKey(name);

    public override string? ReadFile(string name) => Files.GetValueOrDefault(name);

    public override bool WriteFile(string name, string text)
    {
        if (IsFull)
            return Refused();

        Files[name] = text;
        return true;
    }

    protected override bool Commit()
    {
        if (IsFull)
            return false;

        (previous, current, damaged) = (damaged ? previous : current, new(Entries), false);
        return true;
    }
}
