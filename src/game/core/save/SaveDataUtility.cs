namespace Velkarion;

/// <summary>Keeps the account on the device, as one byte array in the preferences.</summary>
public static partial class SaveDataUtility
{
    public const string RecordKey = "SaveData";

    /// <summary>In bytes. With stars on every stage a record stays below 25000.</summary>
    private const int MaxRecordSize = 30000;

    /// <summary>The stored text of the largest record, in base64.</summary>
    private const int LongestRecordText = (MaxRecordSize + 2) / 3 * 4;

    private static State Current => WorldLocal<State>.Value ??= new();
    private static IPreferences Preferences => World.Current.Preferences;

    /// <summary>The last <see cref="Save(string, SaveData?)"/> left the earlier record standing.</summary>
    public static bool LastSaveFailed => Current.LastSaveFailed;

    /// <summary>Writes the whole record from the account. False, with a warning, when the earlier record still stands.</summary>
    public static bool Save()
    {
        var account = Account.Instance;
        var record = Capture<SaveData>(account);
        record.userid = account.m_userid;
        record.state_brickpass_possible = account.m_state_brickpass_possible;
        record.gdpr_agree = account.m_gdpr_agree;
        return Save(RecordKey, record);
    }

    public static bool Save(string key, SaveData? data)
    {
        var stream = new MemoryStream(Current.Buffer);
        try
        {
            Encode(data, new BinaryWriter(stream));
        }
        catch (NotSupportedException)
        {
            return SaveFailed($"The record is larger than {MaxRecordSize} bytes.");
        }

        Current.LastSaveFailed = false;
        return Store(key, Current.Buffer.AsSpan(0, (int)stream.Position)) || SaveFailed("The preferences could not be written.");
    }

    /// <summary>
    /// Null when there is no record. A damaged one is kept under "KEY.damaged-N" before anything can write over it, and the
    /// last good copy's record is loaded in its place when that reads whole. Without one, a record that cannot be read to its
    /// end gives the fields read so far, and one that is no record at all gives null.
    /// </summary>
    public static SaveData? Load(string key)
    {
        var stored = Read(Preferences, key);
        if (stored.Failure is not { } failure)
            return stored.Record;

        var log = World.Current.Log;
        log.Warning($"SaveDataManager.Load Exception: {failure}");
        Current.DamagedRecords[key] = Preferences.GetStored(key)!;

        // A kill in the middle of the next write must leave the last good copy as it is.
        Preferences.MarkDamaged();
        if (Preferences.ReadBackup() is { } backup && Read(backup, key) is { Failure: null, Record.isPlaying: true } copy)
        {
            // Any write from here on replaces that copy, so the first one puts the copy's record in place.
            log.Warning("The record of the last good copy of the preferences is used.");
            Store(key, copy.Bytes);
            return copy.Record;
        }

        // The damaged text goes out of the record in the same write, or the next one makes the store that holds it the last
        // good copy. What was read of it, or else "nothing is played", takes its place.
        var readSoFar = new MemoryStream();
        Encode(stored.Record, new BinaryWriter(readSoFar));
        KeepDamagedRecord(key, Convert.ToBase64String(readSoFar.GetBuffer(), 0, (int)readSoFar.Length));
        if (stored.Record == null)
            log.Warning("The last good copy holds no whole record either. The game starts afresh.");
        return stored.Record;
    }

    /// <summary>What a store holds under the key: no record, a whole one, or the failure that makes it damaged.</summary>
    private static Reading Read(IPreferences store, string key)
    {
        if (store.GetStored(key) == null)
            return default;
        if (store.GetBytes(key) is not { } bytes)
            return new(Failure: "The stored record is not base64 text.");

        // The game itself writes a 0 alone for "nothing is played".
        switch (bytes)
        {
            case []:
                return new(Failure: "The stored record is empty.");
            case [0]:
                return new(new SaveData(), bytes);
            case [0, ..]:
                return new(Failure: "The record says that nothing is played, yet goes on.");
            case [_]:
                return new(Failure: "The record ends after its first byte.");
        }

        var record = new SaveData();
        try
        {
            Decode(new BinaryReader(new MemoryStream(bytes)), record);
            return new(record, bytes);
        }
        catch (EndOfStreamException error)
        {
            record.IsIncomplete = true;
            return new(record, bytes, error.Message);
        }
    }

    private static T Capture<T>(Account account) where T : SaveData_Cloud, new()
    {
        var record = new T { isPlaying = true };
        foreach (var field in SaveLayout.Record)
            field.Capture(account, record);
        return record;
    }

    private static void Encode(SaveData? record, BinaryWriter writer)
    {
        writer.Write(record?.isPlaying ?? false);
        if (record is not { isPlaying: true })
            return;

        foreach (var field in SaveLayout.Record)
            field.Write(record, writer);
        Codecs.Text.Write(writer, record.userid);
        writer.Write(record.state_brickpass_possible);
        writer.Write(record.gdpr_agree);
    }

    private static void Decode(BinaryReader reader, SaveData record)
    {
        record.isPlaying = reader.ReadBoolean();
        if (!record.isPlaying)
            return;

        foreach (var field in SaveLayout.Record)
            field.Read(reader, record);

        // Older records end before any of these.
        record.userid = "";
        if (!AtEnd())
            Codecs.Text.Read(reader, ref record.userid);
        record.state_brickpass_possible = AtEnd() || reader.ReadBoolean();
        record.gdpr_agree = !AtEnd() && reader.ReadBoolean();

        bool AtEnd() => reader.BaseStream.Position == reader.BaseStream.Length;
    }

    private static bool Store(string key, ReadOnlySpan<byte> bytes) => Current.DamagedRecords.ContainsKey(key)
        ? KeepDamagedRecord(key, Convert.ToBase64String(bytes))
        : Preferences.SetBytes(key, bytes);

    /// <summary>
    /// Keeps the text of a damaged record where nothing writes over it, and puts the replacement in its place in
    /// the same write: until the text has its copy, the record must not be replaced. A text longer than any record goes
    /// into a file of its own first, so that the store does not carry it on every later write. False while the text has no
    /// copy, or the replacement is not stored.
    /// </summary>
    private static bool KeepDamagedRecord(string key, string replacement)
    {
        string text = Current.DamagedRecords[key];
        bool isLong = text.Length > LongestRecordText;
        string aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{key}.damaged-{number}")
            .First(name => IsKept(name) || (Preferences.GetStored(name) is null or "" && !Preferences.HasFile(name)));
        bool kept = isLong
            ? IsKept(aside) || Preferences.WriteFile(aside, text)
            : Preferences.SetStrings((aside, text), (key, replacement));
        if (!kept)
            return false;

        Current.DamagedRecords.Remove(key);
        return Preferences.GetStored(key) == replacement || Preferences.SetString(key, replacement);

        // By an earlier start that ended before its first save, or before this one.
        bool IsKept(string name) => isLong ? Preferences.ReadFile(name) == text : Preferences.GetStored(name) == text;
    }

    private static bool SaveFailed(string reason)
    {
        Current.LastSaveFailed = true;
        World.Current.Log.Warning($"SaveDataManager.Save Exception: {reason}");
        return false;
    }

    /// <param name="Bytes">Those of a record that reads whole.</param>
    private readonly record struct Reading(SaveData? Record = null, byte[]? Bytes = null, string? Failure = null);

    private sealed class State
    {
        public byte[] Buffer { get; } = new byte[MaxRecordSize];
        public Dictionary<string, string> DamagedRecords { get; } = [];
        public string CloudDocument { get; set; } = "";
        public bool LastSaveFailed { get; set; }
    }
}
