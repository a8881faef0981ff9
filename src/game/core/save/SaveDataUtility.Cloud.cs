using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Velkarion;

// The cloud document: the record's shared fields as one JSON object.
public static partial class SaveDataUtility
{
    /// <summary>The document that was last built; empty at first.</summary>
    public static string m_savestring => Current.CloudDocument;

    public static string GetSaveData() => m_savestring;

    /// <summary>Builds the document from the account, for <see cref="GetSaveData"/>. Stores nothing on the device.</summary>
    public static void SaveCloudData() => Current.CloudDocument = Save_Cloud(Capture<SaveData_Cloud>(Account.Instance));

    /// <summary>
    /// Null for a text that is not a document: one without <c>"isPlaying":true</c>, or with any value of the wrong type. Keys
    /// that are left out keep their defaults. The account is not touched.
    /// </summary>
    public static SaveData_Cloud? ParseCloudData(string? text)
    {
        try
        {
            using var json = JsonDocument.Parse(text ?? "");
            var document =
                new SaveData_Cloud { isPlaying = json.RootElement.GetProperty(nameof(SaveData.isPlaying)).GetBoolean() };
            foreach (var field in SaveLayout.Cloud)
            {
                if (json.RootElement.TryGetProperty(field.Key, out var value))
                    field.Read(value, document);
            }

            return document.isPlaying ? document : null;
        }
        catch (Exception error) when (
            error is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    private static string Save_Cloud(SaveData_Cloud document)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteBoolean(nameof(document.isPlaying), document.isPlaying);
            foreach (var field in SaveLayout.Cloud)
                field.Write(document, json);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
