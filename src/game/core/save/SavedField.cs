/*
 * Moves a single value between four forms, with the record always in the middle: Capture and
 * Restore link it to the account, the Write and Read pairs to bytes and JSON. The untyped base
 * lets fields of different types share one list, while the generic class leaves the format to its
 * codec and account conversions to its delegates.
 */
using System.Text.Json;

namespace Velkarion;

/// <summary>Where a value lives in its owner.</summary>
internal delegate ref T Place<in TOwner, T>(TOwner owner);

/// <summary>One saved value on its ways between the account, the record, the stored bytes and the cloud document.</summary>
internal abstract class SavedField(string key)
{
    /// <summary>Its name in the cloud document.</summary>
    public string Key => key;

    public abstract void Capture(Account account, SaveData_Cloud record);

    public abstract void Restore(SaveData_Cloud record, Account account);

    public abstract void Write(SaveData_Cloud record, BinaryWriter writer);

    public abstract void Read(BinaryReader reader, SaveData_Cloud record);

    public abstract void Write(SaveData_Cloud record, Utf8JsonWriter json);

    public abstract void Read(JsonElement json, SaveData_Cloud record);
}

internal sealed class SavedField<T>(
    string key, Codec<T> codec, Place<SaveData_Cloud, T> place, Func<Account, T> capture, Action<Account, T> restore)
    : SavedField(key)
{
    /// <summary>
    /// The captured value is stored as it comes, so a delegate for a mutable value must make the
    /// copy itself.
    /// </summary>
    public override void Capture(Account account, SaveData_Cloud record) => place(record) = capture(account);

    public override void Restore(SaveData_Cloud record, Account account) => restore(account, place(record));

    public override void Write(SaveData_Cloud record, BinaryWriter writer) => codec.Write(writer, place(record));

    /// <summary>
    /// The codec gets the place itself, so it can see the value already there as well as replace
    /// it.
    /// </summary>
    public override void Read(BinaryReader reader, SaveData_Cloud record) => codec.Read(reader, ref place(record));

    public override void Write(SaveData_Cloud record, Utf8JsonWriter json)
    {
        json.WritePropertyName(Key);
        codec.WriteJson(json, place(record));
    }

    /// <summary>
    /// The assignment comes after decoding, so a codec that throws leaves the old value.
    /// </summary>
    public override void Read(JsonElement json, SaveData_Cloud record) => place(record) = codec.ReadJson(json);
}
