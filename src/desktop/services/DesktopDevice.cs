using System.Runtime.InteropServices;

namespace Velkarion.Desktop;

internal sealed class DesktopDevice(ServiceHost host, DeviceLocale locale, CloudFolder cloud, TimeProvider clock) : IDevice
{
    /// <summary>A browser can take that long to show a page, and a click meanwhile, or a double click, is not another tab.</summary>
    private static readonly TimeSpan ReopenAfter = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, DateTimeOffset> opened = [];
    private SceneObject? notice;

    public DeviceLocale Locale => locale;

    /// <summary>The game asks only before it goes to the cloud, and the desktop's cloud is a folder.</summary>
    public bool IsNetworkReachable => cloud.IsUsable();

    public string AppIdentifier => ServicesIds.Application;
    public string AppVersion { get; } = typeof(DesktopDevice).Assembly.GetName().Version!.ToString(3);

    /// <summary>Without dashes, or a kernel such as "6.1.0-13" would read as an ancient API level.</summary>
    public string SystemDescription => RuntimeInformation.OSDescription.Replace('-', ' ');

    public int ApiLevel => IDevice.CurrentApiLevel;

    public void OpenUrl(string url)
    {
        var now = clock.GetUtcNow();
        if (opened.TryGetValue(url, out var last) && now >= last && now - last < ReopenAfter)
            return;

        opened[url] = now;
        host.OpenUrl(url);
    }

    public void Share(SharedText shared)
    {
        if (!host.CopyToClipboard(shared.Text))
            return;
        notice?.DestroyNow();
        notice = Notice.Show("copied");
    }
}
