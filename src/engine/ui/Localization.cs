using System.Text.Json;

namespace Velkarion.Engine;

/// <summary>The texts of <c>localization/CODE.json</c>, flat objects from key to text.</summary>
public sealed class Localization
{
    public const string DefaultLanguage = "US";
    private const string Folder = "localization";
    private const string PreferenceKey = "Language";

    private readonly Platform platform;
    private readonly Dictionary<string, Dictionary<string, string>> tables = [];
    private string language;

    internal Localization(Platform platform)
    {
        this.platform = platform;
        KnownLanguages = [.. platform.Files.List(Folder).Select(path => Path.GetFileNameWithoutExtension(path))];
        language = KnownOrDefault(platform.Preferences.GetString(PreferenceKey));
    }

    public event Action? Changed;

    public IReadOnlyList<string> KnownLanguages { get; }

    /// <summary>Kept across runs. A code that has no table selects the default language.</summary>
    public string Language
    {
        get => language;
        set
        {
            language = KnownOrDefault(value);
            platform.Preferences.SetString(PreferenceKey, language);
            Changed?.Invoke();
        }
    }

    /// <summary>
    /// The key's text in the current language, else in the default one. An unknown key is an error, and shows as itself.
    /// </summary>
    public string Get(string key)
    {
        if (Table(language).TryGetValue(key, out string? text) || Table(DefaultLanguage).TryGetValue(key, out text))
            return text;

        platform.Log.Error($"There is no text for the key \"{key}\".");
        return Table(DefaultLanguage)[key] = key;
    }

    private string KnownOrDefault(string code) => KnownLanguages.Contains(code) ? code : DefaultLanguage;

    private Dictionary<string, string> Table(string code)
    {
        if (tables.TryGetValue(code, out var table))
            return table;

        tables[code] = table = [];
        if (platform.Files.Read($"{Folder}/{code}.json") is { } json)
        {
            using var document = JsonDocument.Parse(json);
            foreach (var entry in document.RootElement.EnumerateObject())
                table[entry.Name] = entry.Value.GetString() ?? "";
        }

        return table;
    }
}
