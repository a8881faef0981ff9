namespace Velkarion;

/// <summary>
/// All that the game asks of the device and of services beyond it. They are called on the world's thread; those that take a
/// callback may answer at once or later, on any thread, or never.
/// </summary>
public sealed record OutsideServices
{
    /// <summary>Those of the running game.</summary>
    public static OutsideServices Current
    {
        get => WorldLocal<OutsideServices>.Value ?? throw new InvalidOperationException("The game has not been booted.");
        internal set => WorldLocal<OutsideServices>.Value = value;
    }

    public required IDevice Device { get; init; }
    public required IAdService Ads { get; init; }
    public required IAnalyticsService Analytics { get; init; }
    public required IGameServices Games { get; init; }
    public required ICustomerServiceServer CustomerService { get; init; }
    public required INotificationService Notifications { get; init; }
}
