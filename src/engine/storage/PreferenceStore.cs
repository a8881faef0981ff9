using System.Globalization;

namespace Velkarion.Engine;

/// <summary>
/// What every preference store shares. A value is held as the file holds it, as a number or a text, so it reads the same
/// before and after a restart.
/// </summary>
public abstract class PreferenceStore : IPreferences
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public IEnumerable<string> Keys => Entries.Keys;

    protected SortedDictionary<string, Entry> Entries { get; init; } = new(StringComparer.Ordinal);

    public virtual PreferenceAccess Access => PreferenceAccess.ReadWrite;

    public event Action? CommitFailed;

    public int GetInt(string key, int fallback = 0) => GetNumber(key, fallback);

    public long GetLong(string key, long fallback = 0) => GetNumber(key, fallback);

    public float GetFloat(string key, float fallback = 0) => GetNumber(key, fallback);

    public string GetString(string key, string fallback = "") => Find(key, isNumber: false) ?? fallback;

    public byte[]? GetBytes(string key) =>
        Find(key, isNumber: false) is { } text && System.Buffers.Text.Base64.IsValid(text)
            ? Convert.FromBase64String(text)
            : null;

    public string? GetStored(string key) => Entries.TryGetValue(key, out var entry) ? entry.Text : null;

    public bool SetInt(string key, int value) => SetLong(key, value);

    public bool SetLong(string key, long value) => Set(key, new(value.ToString(Invariant), IsNumber: true));

    public bool SetFloat(string key, float value) =>
        float.IsFinite(value) && Set(key, new(value.ToString(Invariant), IsNumber: true));

    public bool SetString(string key, string value) => Set(key, new(value, IsNumber: false));

    public bool SetBytes(string key, ReadOnlySpan<byte> value) => SetString(key, Convert.ToBase64String(value));

    public bool SetStrings(params ReadOnlySpan<(string Key, string Value)> values)
    {
        var changes = new (string, Entry)[values.Length];
        for (int i = 0; i < values.Length; i++)
            changes[i] = (values[i].Key, new(values[i].Value, IsNumber: false));
        return Set(changes);
    }

    /// <summary>A store that keeps no files beside it has none, and refuses to write one.</summary>
    public virtual bool HasFile(string name) => false;

    public virtual bool WriteFile(string name, string text) => false;

    public virtual string? ReadFile(string name) => null;

    /// <summary>For a store whose own writes, beside its commits, can fail.</summary>
    protected bool Refused()
    {
        CommitFailed?.Invoke();
        return false;
    }

    public abstract IPreferences? ReadBackup();

    /// <summary>A store that keeps no copy has none to spare.</summary>
    public virtual void MarkDamaged()
    {
    }

    /// <summary>Stores <see cref="Entries"/> as they now stand. On false, the change that led here is taken back.</summary>
    protected abstract bool Commit();

    private string? Find(string key, bool isNumber) =>
        Entries.TryGetValue(key, out var entry) && entry.IsNumber == isNumber && !entry.IsOther ? entry.Text : null;

    private T GetNumber<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(Find(key, isNumber: true), Invariant, out var value) ? value : fallback;

    private bool Set(string key, Entry entry) => Set([(key, entry)]);

    /// <summary>Makes the changes in one commit; when it fails, every one of them is taken back.</summary>
    private bool Set(ReadOnlySpan<(string Key, Entry Entry)> changes)
    {
        var olds = new Entry?[changes.Length];
        bool changed = false;
        for (int i = 0; i < changes.Length; i++)
        {
            var (key, entry) = changes[i];
            olds[i] = Entries.TryGetValue(key, out var old) ? old : null;
            changed |= olds[i] != entry;
            Entries[key] = entry;
        }

        if (!changed || Commit())
            return true;

        // Backwards, so that a key named twice gets the value it had before the first.
        for (int i = changes.Length - 1; i >= 0; i--)
        {
            if (olds[i] is { } old)
                Entries[changes[i].Key] = old;
            else
                Entries.Remove(changes[i].Key);
        }

        return Refused();
    }

    /// <param name="IsOther">
    /// A value of another type than the store writes, as another version of the game may: kept as its text says, and read as
    /// no value.
    /// </param>
    protected readonly record struct Entry(string Text, bool IsNumber, bool IsOther = false);

    /// <summary>A copy that refuses every change.</summary>
    protected sealed class Snapshot : PreferenceStore
    {
        public Snapshot(SortedDictionary<string, Entry> entries) => Entries = new(entries, StringComparer.Ordinal);

        public override IPreferences? ReadBackup() => null;

        protected override bool Commit() => false;
    }
}
