namespace Velkarion.Desktop;

/// <summary>What the local services need of the program that hosts them.</summary>
/// <param name="Data">The player's folder, through which the services open all their files.</param>
/// <param name="CopyToClipboard">Returns whether it worked.</param>
internal sealed record ServiceHost(DataFolder Data, Func<string, bool> CopyToClipboard, Action<string> OpenUrl)
{
    public Func<string, string?> ReadVariable { get; init; } = Environment.GetEnvironmentVariable;
}

/// <summary>
/// The desktop's own outside services. Nothing leaves the machine unless a server is set or the player opens a link.
/// </summary>
internal static class DesktopServices
{
    /// <summary>The environment variable that holds the customer-service server's base address.</summary>
    public const string CustomerServiceVariable = "VELKARION_CUSTOMER_SERVICE";

    public static OutsideServices Create(ServiceHost host, Platform platform)
    {
        var data = host.Data;
        var cloud = new CloudFolder(data, platform.Log);
        var locale = Locales.OfSystem(host.ReadVariable);
        return new()
        {
            Device = new DesktopDevice(host, locale, cloud, platform.Clock),
            Ads = new HouseAdService(),
            Analytics = new AnalyticsFile(data.PathOf("analytics.jsonl"), data.Disk, platform.Log),
            Games = new LocalGameServices(new(data.OpenFile("profile.json")), cloud, platform.Clock),
            CustomerService = new HttpCustomerService(host.ReadVariable(CustomerServiceVariable), platform.Log),
            Notifications = new LocalNotifications(new(data.OpenFile("reminders.json")), platform.Clock),
        };
    }
}
