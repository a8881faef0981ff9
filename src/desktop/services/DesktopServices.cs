namespace Velkarion.Desktop;

/// <summary>What the local services need of the program that hosts them.</summary>
/// <param name="DataFolder">The player's folder, which exists unless it cannot be written.</param>
/// <param name="CopyToClipboard">Returns whether it worked.</param>
internal sealed record ServiceHost(string DataFolder, Func<string, bool> CopyToClipboard, Action<string> OpenUrl)
{
    public Func<string, string?> ReadVariable { get; init; } = Environment.GetEnvironmentVariable;

    /// <summary>The folder cannot be written: the services read what it holds and keep nothing.</summary>
    public bool IsReadOnly { get; init; }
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
        var cloud = new CloudFolder(PathOf("cloud"), platform.Log) { IsReadOnly = host.IsReadOnly };
        var locale = Locales.OfSystem(host.ReadVariable);
        return new()
        {
            Device = new DesktopDevice(host, locale, cloud, platform.Clock),
            Ads = new HouseAdService(),
            Analytics = new AnalyticsFile(PathOf("analytics.jsonl"), platform.Log) { IsReadOnly = host.IsReadOnly },
            Games = new LocalGameServices(
                new(PathOf("profile.json"), platform.Log) { IsReadOnly = host.IsReadOnly }, cloud, platform.Clock),
            CustomerService = new HttpCustomerService(host.ReadVariable(CustomerServiceVariable), platform.Log),
            Notifications = new LocalNotifications(
                new(PathOf("reminders.json"), platform.Log) { IsReadOnly = host.IsReadOnly }, platform.Clock),
        };

        string PathOf(string name) => Path.Combine(host.DataFolder, name);
    }
}
