namespace Velkarion;

/// <summary>The message box's texts. A text that is missing comes back as a yellow placeholder that names it.</summary>
public sealed class StringManager : Singleton<StringManager>
{
    /// <summary>No language is ever chosen here, which gives English.</summary>
    private readonly Language language = Language.Count;

    public Language GetLanguage() => language;

    public string GetString(StringIndex index) => GetString(language, index);

    public string GetString(Language language, StringIndex index) => TableManager.Instance.FindString(index)?[language] switch
    {
        null => $"[ffff00]Undefined String ({index})[-]",
        "" => $"[ffff00]Empty String ({index})[-]",
        var text => text,
    };
}
