namespace Velkarion;

/// <param name="Language">Lower case, such as "pt".</param>
/// <param name="Country">Upper case, such as "BR"; empty when the system names none.</param>
public readonly record struct DeviceLocale(string Language, string Country);

public sealed record SharedText(string ChooserTitle, string Title, string Text);

public interface IDevice
{
    /// <summary>What a system that has no API level counts as.</summary>
    const int CurrentApiLevel = 36;

    DeviceLocale Locale { get; }
    bool IsNetworkReachable { get; }
    string AppIdentifier { get; }
    string AppVersion { get; }

    /// <summary>Names the operating system. Where that has an API level, its two digits follow the first "-".</summary>
    string SystemDescription { get; }

    int ApiLevel { get; }

    /// <summary>Hands a web or mail link to the system. Nothing is reported when that fails.</summary>
    void OpenUrl(string url);

    /// <summary>Offers a plain text to other programs. Nothing is reported when that fails.</summary>
    void Share(SharedText shared);
}
