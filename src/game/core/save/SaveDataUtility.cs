namespace Velkarion;

/// <summary>Keeps the account on the device, as one byte array in the preferences.</summary>
public static partial class SaveDataUtility
{
    public const string RecordKey = "SaveData";

    /// <summary>In bytes. With stars on every stage a record stays below 25000.</summary>
    private const int MaxRecordSize = 30000;

    private static State Current => WorldLocal<State>.Value ??= new();
    private static IPreferences Preferences => World.Current.Preferences;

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

        return (KeepDamagedRecord(key) && Preferences.SetBytes(key, Current.Buffer.AsSpan(0, (int)stream.Position)))
            || SaveFailed("The preferences could not be written.");
    }

    /// <summary>
    /// Null when there is no record. A damaged one is kept under "KEY.damaged-N" before anything can write over it. One that
    /// cannot be read to its end gives the fields read so far; one that is not even bytes gives the last good copy's record,
    /// when that reads whole.
    /// </summary>
    public static SaveData? Load(string key)
    {
        byte[]? bytes = Preferences.GetBytes(key);
        if (bytes == null && Preferences.GetString(key) is { Length: > 0 } text)
        {
            // Keeping the text aside is a write, which replaces the last good copy: read that first.
            World.Current.Log.Warning("SaveDataManager.Load Exception: The stored record is not base64 text.");
            var copy = LoadBackup(key);
            KeepDamagedRecord(key, text);
            return copy;
        }

        if (bytes is not { Length: >= 2 })
            return null;

        var record = new SaveData();
        if (!TryDecode(bytes, record, out string? failure))
        {
            World.Current.Log.Warning($"SaveDataManager.Load Exception: {failure}");
            record.IsIncomplete = true;
            KeepDamagedRecord(key, Convert.ToBase64String(bytes));
        }

        return record;
    }

    private static SaveData? LoadBackup(string key)
    {
        var record = new SaveData();
        if (Preferences.ReadBackup()?.GetBytes(key) is not { Length: >= 2 } bytes || !TryDecode(bytes, record, out _))
        {
            World.Current.Log.Warning("The last good copy holds no whole record either. The game starts afresh.");
            return null;
        }

        World.Current.Log.Warning("The record of the last good copy of the preferences is used.");
        return record;
    }

    private static bool TryDecode(byte[] bytes, SaveData record, out string? failure)
    {
        try
        {
            Decode(new BinaryReader(new MemoryStream(bytes)), record);
            failure = null;
            return true;
        }
        catch (EndOfStreamException error)
        {
            failure = error.Message;
            return false;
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

    /// <summary>Keeps the stored text of a damaged record, now or, when the store refuses, before the next save.</summary>
    private static void KeepDamagedRecord(string key, string text)
    {
        Current.DamagedRecords[key] = text;
        KeepDamagedRecord(key);
    }

    /// <summary>False while a damaged record has no copy yet, and so must not be written over.</summary>
    private static bool KeepDamagedRecord(string key)
    {
        if (!Current.DamagedRecords.TryGetValue(key, out string? text))
            return true;

        string aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{key}.damaged-{number}")
            .First(name => Preferences.GetString(name) is "" || Preferences.GetString(name) == text);
        return Preferences.SetString(aside, text) && Current.DamagedRecords.Remove(key);
    }

    private static bool SaveFailed(string reason)
    {
        World.Current.Log.Warning($"SaveDataManager.Save Exception: {reason}");
        return false;
    }

    private sealed class State
    {
        public byte[] Buffer { get; } = new byte[MaxRecordSize];
        public Dictionary<string, string> DamagedRecords { get; } = [];
        public string CloudDocument { get; set; } = "";
    }
}
