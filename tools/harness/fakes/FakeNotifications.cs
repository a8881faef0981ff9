/*
 * Keeps in memory what the game asks of notifications, for a harness to read back; Send returns
 * the id that Cancel takes.
 */
namespace Velkarion.Tools;

internal sealed class FakeNotifications : INotificationService
{
    private int lastId;

    /// <summary>By id.</summary>
    public SortedDictionary<int, Notification> Pending { get; } = [];

    public List<NotificationChannel> Channels { get; } = [];

    /// <summary>Those asked for; every request is granted.</summary>
    public List<string> Permissions { get; } = [];

    public bool HasPermission(string permission) => Permissions.Contains(permission);

    public void RequestPermission(string permission) => Permissions.Add(permission);

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    public int Send(Notification notification)
    {
        // Counts up first, so ids start at 1. Cancelling does not set the counter back, so no
        // later notification gets a cancelled one's id.
        Pending[++lastId] = notification;
        return lastId;
    }

    public void Cancel(int id) => Pending.Remove(id);

    public void CancelAll() => Pending.Clear();
}
