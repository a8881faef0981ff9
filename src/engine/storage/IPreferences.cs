namespace Velkarion.Engine;

/// <summary>
/// The persistent key-value store. An absent key, or one that holds another type, reads as the fallback.
/// A write is stored when the call returns; false means that it could not be, and the store still holds its old state.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int fallback = 0);

    long GetLong(string key, long fallback = 0);

    float GetFloat(string key, float fallback = 0);

    string GetString(string key, string fallback = "");

    byte[]? GetBytes(string key);

    bool SetInt(string key, int value);

    bool SetLong(string key, long value);

    bool SetFloat(string key, float value);

    bool SetString(string key, string value);

    bool SetBytes(string key, ReadOnlySpan<byte> value);

    /// <summary>
    /// The store as its last good copy holds it, read only: for a file, as it stood before the last write. Null when there is
    /// no such copy. A value found damaged at the start can be taken from here, before the next write replaces the copy.
    /// </summary>
    IPreferences? ReadBackup();
}
