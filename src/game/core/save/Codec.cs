/*
 * Turns saved values into bytes and JSON and back, with one codec for each type of value. The
 * bytes carry no names or type marks, so they must be read in the order they were written. A byte
 * read that runs out of data throws EndOfStreamException, which SaveDataUtility turns into an
 * incomplete record with the fields read so far.
 */
using System.Text;
using System.Text.Json;

namespace Velkarion;

/// <summary>Reads into a place, so that what was read before a failure stays there.</summary>
internal delegate void ReadInto<T>(BinaryReader reader, ref T place);

/// <summary>How one type of value stands in the save record's bytes and in the cloud document's JSON.</summary>
internal sealed record Codec<T>(
    Action<BinaryWriter, T> Write, ReadInto<T> Read, Action<Utf8JsonWriter, T> WriteJson, Func<JsonElement, T> ReadJson);

internal static class Codecs
{
    public static readonly Codec<bool> Bool = new(
        (writer, value) => writer.Write(value),
        (reader, ref place) => place = reader.ReadBoolean(),
        (json, value) => json.WriteBooleanValue(value),
        json => json.GetBoolean());

    public static readonly Codec<int> Int = new(
        (writer, value) => writer.Write(value),
        (reader, ref place) => place = reader.ReadInt32(),
        (json, value) => json.WriteNumberValue(value),
        json => json.GetInt32());

    /// <summary>A 32-bit byte count and that many bytes of UTF-8.</summary>
    public static readonly Codec<string?> Text = new(
        WriteText,
        (reader, ref place) => place = Encoding.UTF8.GetString(reader.ReadBytes(ReadCount(reader))),
        (json, value) => json.WriteStringValue(value),
        json => json.GetString());

    /// <summary>A 32-bit count and that many pairs of stage and stars.</summary>
    public static readonly Codec<List<StageStar>?> Stars = new(WriteStars, ReadStars, WriteStarsJson, ReadStarsJson);

    /// <summary>
    /// ReadBytes returns a short array at the end of the stream instead of failing, so a text that
    /// was cut off is caught here, before anything is allocated for it.
    /// </summary>
    private static int ReadCount(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        long left = reader.BaseStream.Length - reader.BaseStream.Position;
        return count >= 0 && count <= left
            ? count
            : throw new EndOfStreamException($"A count of {count} with {left} bytes left.");
    }

    private static void WriteText(BinaryWriter writer, string? text)
    {
        // The count is of bytes, not characters: "é" gives 2. Null becomes 0 and reads back as an
        // empty string.
        byte[] bytes = Encoding.UTF8.GetBytes(text ?? "");
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    private static void WriteStars(BinaryWriter writer, List<StageStar>? stars)
    {
        // Null is written like an empty list and comes back as one; only the JSON keeps them
        // apart.
        writer.Write(stars?.Count ?? 0);
        foreach (var entry in stars ?? [])
        {
            writer.Write(entry.stagename);
            writer.Write(entry.clearstar);
        }
    }

    private static void ReadStars(BinaryReader reader, ref List<StageStar>? stars)
    {
        int count = ReadCount(reader);
        // In place before it is filled, so that whole pairs survive a failure. A pair takes 8
        // bytes: a count of 5 with 20 bytes left passes ReadCount, gives two pairs and throws in
        // the third.
        stars = [];
        while (stars.Count < count)
            stars.Add(new(reader.ReadInt32(), reader.ReadInt32()));
    }

    private static void WriteStarsJson(Utf8JsonWriter json, List<StageStar>? stars)
    {
        if (stars == null)
        {
            json.WriteNullValue();
            return;
        }

        json.WriteStartArray();
        foreach (var entry in stars)
        {
            json.WriteStartObject();
            json.WriteNumber(nameof(entry.stagename), entry.stagename);
            json.WriteNumber(nameof(entry.clearstar), entry.clearstar);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// A missing key or a wrong type throws, and ParseCloudData then rejects the whole document.
    /// </summary>
    private static List<StageStar>? ReadStarsJson(JsonElement json) => json.ValueKind == JsonValueKind.Null
        ? null
        : [.. json.EnumerateArray().Select(entry => new StageStar(
            entry.GetProperty(nameof(StageStar.stagename)).GetInt32(),
            entry.GetProperty(nameof(StageStar.clearstar)).GetInt32()))];
}
