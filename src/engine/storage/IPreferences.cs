namespace Velkarion.Engine;

/// <summary>Whether a store keeps the changes that it takes, and why not.</summary>
public enum PreferenceAccess
{
    ReadWrite,

    /// <summary>Its place cannot be written: it holds what it read, and refuses every change.</summary>
    ReadOnly,

    /// <summary>What it keeps is there but cannot be read: it is left untouched, and every change is refused.</summary>
    Unreadable,
}

/// <summary>
/// The persistent key-value store. An absent key, or one that holds another type, reads as the fallback.
/// A write is stored when the call returns; false means that it could not be, and the store still holds its old state.
/// </summary>
public interface IPreferences
{
    /// <summary>Known when the store is opened, so that the player can be told from the start.</summary>
    PreferenceAccess Access { get; }

    /// <summary>Raised whenever a change could not be stored, once it has been taken back.</summary>
    event Action? CommitFailed;

    int GetInt(string key, int fallback = 0);

    long GetLong(string key, long fallback = 0);

    float GetFloat(string key, float fallback = 0);

    string GetString(string key, string fallback = "");

    byte[]? GetBytes(string key);

    /// <summary>The value as the store holds it, a number's digits too; null when the key is absent.</summary>
    string? GetStored(string key);

    bool SetInt(string key, int value);

    bool SetLong(string key, long value);

    bool SetFloat(string key, float value);

    bool SetString(string key, string value);

    bool SetBytes(string key, ReadOnlySpan<byte> value);

    /// <summary>Stores several texts in one write: after a crash the store holds all of them or none.</summary>
    bool SetStrings(params ReadOnlySpan<(string Key, string Value)> values);

    /// <summary>Whether the store has a file of this name beside it (see <see cref="WriteFile"/>).</summary>
    bool HasFile(string name);

    /// <summary>The text of a file written by <see cref="WriteFile"/>; null when there is none or it cannot be read.</summary>
    string? ReadFile(string name);

    /// <summary>
    /// Writes a text into a file of its own beside the store, whole or not at all: for one too large to be carried by every
    /// later write of the store. False when it could not be written.
    /// </summary>
    bool WriteFile(string name, string text);

    /// <summary>
    /// The store as its last good copy holds it, read only: for a file, as it stood before the last write. Null when there is
    /// no such copy. A value found damaged at the start can be taken from here, before the next write replaces the copy.
    /// </summary>
    IPreferences? ReadBackup();

    /// <summary>
    /// Says that the store as it stands is no good copy, for a value in it is damaged. Its next write then leaves the last
    /// good copy as it is and keeps the current one aside, rather than making it the copy to fall back on.
    /// </summary>
    void MarkDamaged();
}
