/*
 * Describes a device through settable values, and only records the links and texts it is given, so
 * that nothing is opened or shared outside the program.
 */
namespace Velkarion.Tools;

internal sealed class FakeDevice : IDevice
{
    public DeviceLocale Locale { get; set; } = new("en", "US");
    public bool IsNetworkReachable { get; set; } = true;
    public string AppIdentifier => ServicesIds.Application;
    public string AppVersion { get; set; } = "1.0.0";
    public string SystemDescription { get; set; } = "Headless / API-33";
    public int ApiLevel { get; set; } = 33;
    public List<string> OpenedUrls { get; } = [];
    public List<SharedText> Shared { get; } = [];

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Share(SharedText shared) => Shared.Add(shared);
}
