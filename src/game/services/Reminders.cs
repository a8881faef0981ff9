using System.Globalization;

namespace Velkarion;

/// <summary>
/// The notifications that call a player back, counted from the last time bonus. Their slots are in the account.
/// </summary>
public static class Reminders
{
    private const string Permission = "android.permission.POST_NOTIFICATIONS";
    private const int FirstLevelWithExactTiming = 19, FirstLevelWithChannels = 26, FirstLevelWithPermission = 33;

    private static readonly Color IconColor = Color.Bytes(255, 126, 255);

    private static ReadOnlySpan<int> DelaysInDays => [1, 3, 5, 7, 10, 13, 16, 20, 25, 30, 35, 40, 50];

    private static INotificationService Service => OutsideServices.Current.Notifications;

    /// <summary>Sets up the channel, where the system has them, and returns the system's API level.</summary>
    public static int InitializeAndroidLocalPush()
    {
        string description = OutsideServices.Current.Device.SystemDescription;
        int apiLevel = ApiLevelIn(description);
        World.Current.Log.Info("androidInfo: " + description);
        World.Current.Log.Info(FormattableString.Invariant($"apiLevel: {apiLevel}"));

        if (apiLevel >= FirstLevelWithPermission && !Service.HasPermission(Permission))
            Service.RequestPermission(Permission);
        if (apiLevel >= FirstLevelWithChannels)
            Service.RegisterChannel(new(AnalyticsMgr.CHANNEL_ID, "pubSdk", NotificationImportance.High, "for test"));
        return apiLevel;
    }

    /// <summary>Cancels all reminders and, while they are switched on, schedules the series from now. The caller saves.</summary>
    public static void Schedule()
    {
        Service.CancelAll();
        if (!GlobalVariables.Instance.alarmOn)
            return;

        var account = Account.Instance;
        var now = World.Current.Now;
        bool exact = OutsideServices.Current.Device.ApiLevel >= FirstLevelWithExactTiming;
        string title = TitleIn(account.m_LastLanguage), text = World.Current.Localization.Get("pushmsg");
        for (int slot = 1; slot <= (exact ? Account.ReminderSlotCount : 1); slot++)
        {
            var delay = TimeSpan.FromDays(DelaysInDays[slot - 1]);
            account.m_noti[slot] = Service.Send(new(delay, title, text, IconColor, exact));
            account.m_notipush_on[slot] = true;
            account.m_noti_time[slot] = now + delay;
        }
    }

    /// <summary>Somebody who is playing needs no reminder: cancels those that are due soon. Runs every frame.</summary>
    public static void CancelDue()
    {
        var account = Account.Instance;
        var now = World.Current.Now;
        for (int slot = 1; slot <= Account.ReminderSlotCount; slot++)
        {
            var notice = slot == 1 ? TimeSpan.FromSeconds(10) : TimeSpan.FromHours(48);
            if (!account.m_notipush_on[slot] || account.m_noti_time[slot] - now >= notice)
                continue;
            Service.Cancel(account.m_noti[slot]);
            account.m_notipush_on[slot] = false;
        }
    }

    private static int ApiLevelIn(string description) =>
        description.Split('-', 2) is [_, { Length: >= 2 } rest]
        && int.TryParse(rest.AsSpan(0, 2), NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out int level)
            ? level
            : IDevice.CurrentApiLevel;

    private static string TitleIn(string language) => language switch
    {
        "KR" => "벨카리온",
        "JP" => "ヴェルカリオン",
        "CN" => "维尔卡里昂",
        "TW" => "維爾卡里昂",
        _ => "Velkarion",
    };
}
