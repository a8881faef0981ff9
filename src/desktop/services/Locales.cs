using System.Globalization;

namespace Velkarion.Desktop;

internal static class Locales
{
    /// <summary>On Linux from the environment, as programs there do; elsewhere from the system's settings.</summary>
    public static DeviceLocale OfSystem(Func<string, string?> readVariable) => OperatingSystem.IsLinux()
        ? FromEnvironment(readVariable)
        : Parse(CultureInfo.CurrentUICulture.Name);

    public static DeviceLocale FromEnvironment(Func<string, string?> readVariable) =>
        Parse(readVariable("LC_ALL") is { Length: > 0 } all ? all : readVariable("LANG"));

    /// <summary>
    /// Reads names such as "pt_BR.UTF-8@euro" and "zh-Hant-TW". None, "C" and "POSIX" are English, of no country.
    /// </summary>
    public static DeviceLocale Parse(string? name)
    {
        string[] parts = (name ?? "").Split('.', '@')[0].Split('_', '-');
        if (parts[0].Length is not (2 or 3))
            return new("en", "");

        string country = parts.Skip(1).FirstOrDefault(part => part.Length == 2, "");
        return new(parts[0].ToLowerInvariant(), country.ToUpperInvariant());
    }
}
