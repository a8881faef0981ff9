using System.Text.Json;

namespace Velkarion.Desktop;

/// <summary>A record that is kept across runs in a <see cref="SafeFile"/>.</summary>
internal sealed class JsonFile<T> where T : class, new()
{
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
    };

    private readonly SafeFile file;

    public JsonFile(SafeFile file)
    {
        this.file = file;
        Value = file.Read(Parse) ?? new();
    }

    public T Value { get; }

    /// <summary>A failure is logged; the next save tries the whole record again.</summary>
    public void Save() => file.Write(JsonSerializer.SerializeToUtf8Bytes(Value, Format));

    private static T? Parse(byte[] bytes)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(bytes, Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
