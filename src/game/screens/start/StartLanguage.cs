namespace Velkarion;

/// <summary>The language that a new player starts in.</summary>
/// <param name="Ui">The localisation code of the texts.</param>
/// <param name="Device">What the account records of the device, also where the game has no such texts.</param>
public readonly record struct StartLanguage(string Ui, string Device)
{
    private const string English = Localization.DefaultLanguage;

    /// <summary>Argentina and the Virgin Islands only share their letters with Arabic and Vietnamese.</summary>
    private static readonly string[] LookalikeCountries = ["AR", "VI"];

    private static readonly string[] Untranslated =
    [
        "bg", "se", "sk", "il", "sl", "np", "pl", "sr", "hu", "gr", "cz",
        "is", "hr", "ca", "dk", "uk", "fl", "mn", "nl", "no", "ro", "fil",
    ];

    public static bool IsUnsettled =>
        Account.Instance.m_LastLanguage.Length == 0 || Account.Instance.m_Language_device.Length == 0;

    public static StartLanguage OfDevice()
    {
        var locale = OutsideServices.Current.Device.Locale;
        return For(locale.Language, locale.Country, World.Current.Localization.KnownLanguages);
    }

    /// <param name="language">The locale's language code, in lower case.</param>
    /// <param name="knownLanguages">A country that one of these is named after decides, whatever the language.</param>
    public static StartLanguage For(string language, string country, IReadOnlyList<string> knownLanguages)
    {
        country = country.ToUpperInvariant();
        if (knownLanguages.Contains(country) && !LookalikeCountries.Contains(country))
            return Both(country);

        return language switch
        {
            "id" or "vi" or "th" or "es" or "it" or "tr" or "ru" or "fr" or "de" or "ar" or "pt" =>
                Both(language.ToUpperInvariant()),
            "in" => Both("ID"), // Indonesian's former code
            "zh" => Both("CN"),
            "ms" => Both("MY"),
            "ja" => Both("JP"),
            // Without a country the device code would stay empty, and the language would never count as settled.
            "hi" => new("HI", country.Length > 0 ? country : "HI"),
            _ when Untranslated.Contains(language) => new(English, language.ToUpperInvariant()),
            _ => Both(English),
        };
    }

    private static StartLanguage Both(string code) => new(code, code);
}
