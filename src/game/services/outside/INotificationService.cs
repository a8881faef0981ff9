namespace Velkarion;

public enum NotificationImportance
{
    Low,
    Normal,
    High,
}

public sealed record NotificationChannel(string Id, string Name, NotificationImportance Importance, string Description);

/// <summary>Shown with the service's small push icon and no large one.</summary>
/// <param name="Exact">Otherwise the system may put it off to save power.</param>
/// <param name="Silent">Without sound, vibration and light.</param>
public sealed record Notification(TimeSpan Delay, string Title, string Text, Color IconColor, bool Exact, bool Silent = false);

/// <summary>Notifications that the device shows by itself at a later time.</summary>
public interface INotificationService
{
    bool HasPermission(string permission);

    void RequestPermission(string permission);

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Returns the new notification's id.</summary>
    int Send(Notification notification);

    /// <summary>An id that does not exist is ignored.</summary>
    void Cancel(int id);

    void CancelAll();
}
