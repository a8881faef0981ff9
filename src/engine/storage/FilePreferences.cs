/*
 * Keeps preferences in one JSON file through SafeFile, which handles backups and recovery. The
 * constructor parses the file into Entries, which the base class then reads and changes in memory.
 * A change that alters an entry leads to Commit, which writes the whole set again; on false the
 * base class takes the change back.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velkarion.Engine;

/// <summary>
/// Preferences in one flat JSON object: numbers as numbers, texts as strings, byte arrays as base64. A value of any other
/// type is kept as it is.
/// </summary>
public sealed class FilePreferences : PreferenceStore
{
    private static readonly JsonWriterOptions Format =
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly SafeFile file;
    private readonly ArrayBufferWriter<byte> buffer = new();

    public FilePreferences(SafeFile file)
    {
        this.file = file;
        // Read gives null when no contents could be parsed, and the base class's empty dictionary
        // then stays.
        Entries = file.Read(Parse) ?? Entries;
    }

    public override PreferenceAccess Access => file.Access;

    public override IPreferences? ReadBackup() => file.ReadBackup(Parse) is { } entries ? new Snapshot(entries) : null;

    public override void MarkDamaged() => file.MarkDamaged();

    public override bool HasFile(string name) => file.Beside(name).Exists;

    public override string? ReadFile(string name) =>
        file.Beside(name).ReadAsItIs() is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public override bool WriteFile(string name, string text) =>
        file.Beside(name).Write(Encoding.UTF8.GetBytes(text)) || Refused();

    protected override bool Commit()
    {
        // The buffer is reused: without the reset, this JSON would follow that of the last commit.
        buffer.ResetWrittenCount();
        // Disposing the writer flushes its last bytes, so it must end before WrittenSpan is read.
        using (var json = new Utf8JsonWriter(buffer, Format))
        {
            json.WriteStartObject();
            foreach (var (key, entry) in Entries)
            {
                json.WritePropertyName(key);
                if (entry.IsNumber || entry.IsOther)
                    json.WriteRawValue(entry.Text);
                else
                    json.WriteStringValue(entry.Text);
            }

            json.WriteEndObject();
        }

        return file.Write(buffer.WrittenSpan);
    }

    /// <summary>
    /// Null tells SafeFile that the bytes make no sense. Malformed JSON throws JsonException; a
    /// root that is no object, such as [1], throws InvalidOperationException.
    /// </summary>
    private static SortedDictionary<string, Entry>? Parse(byte[] bytes)
    {
        try
        {
            // Read as a stream, which passes over the byte order mark that some editors add.
            using var document = JsonDocument.Parse(new MemoryStream(bytes));
            var entries = new SortedDictionary<string, Entry>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var kind = property.Value.ValueKind;
                // A number keeps its digits, so 1.50 stays "1.50", while true becomes raw text
                // with IsOther set. A name that occurs twice keeps its last value.
                entries[property.Name] = kind is JsonValueKind.Number or JsonValueKind.String
                    ? new(property.Value.ToString(), kind == JsonValueKind.Number)
                    : new(property.Value.GetRawText(), IsNumber: false, IsOther: true);
            }

            return entries;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
