namespace Velkarion.Desktop;

internal readonly record struct ScheduledReminder(int Id, DateTimeOffset Due, string Title, string Text);

internal sealed class ReminderSchedule
{
    /// <summary>Ids are never used twice, since the save record remembers old ones.</summary>
    public int LastId { get; set; }

    public string Channel { get; set; } = "";
    public List<ScheduledReminder> Pending { get; init; } = [];
}

/// <summary>
/// Keeps the schedule of reminders. Nothing of the game runs while it is closed, so the desktop never shows them.
/// </summary>
internal sealed class LocalNotifications(JsonFile<ReminderSchedule> file, TimeProvider clock) : INotificationService
{
    private readonly ReminderSchedule schedule = file.Value;
    private bool saveIsDue;

    /// <summary>Keeping a file takes nobody's leave.</summary>
    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission) { }

    public void RegisterChannel(NotificationChannel channel) => schedule.Channel = channel.Id;

    public int Send(Notification notification)
    {
        int id = ++schedule.LastId;
        schedule.Pending.Add(new(id, clock.GetLocalNow() + notification.Delay, notification.Title, notification.Text));
        SaveSoon();
        return id;
    }

    public void Cancel(int id) => Remove(reminder => reminder.Id == id);

    public void CancelAll() => Remove(static _ => true);

    private void Remove(Predicate<ScheduledReminder> which)
    {
        if (schedule.Pending.RemoveAll(which) > 0)
            SaveSoon();
    }

    /// <summary>
    /// A whole series is scheduled in one frame; one write in the next spares the player fourteen waits for the disk.
    /// </summary>
    private void SaveSoon()
    {
        if (saveIsDue)
            return;

        saveIsDue = true;
        World.Current.Post(() =>
        {
            saveIsDue = false;
            file.Save();
        });
    }
}
