namespace Velkarion;

/// <summary>The values that live under preference keys of their own instead of in the save record.</summary>
public sealed class GlobalVariables : Singleton<GlobalVariables>
{
    private const string FirstPlayKey = "FirstPlay";
    private const string GuestIdKey = "GuestID";
    private const string AttendanceCountKey = "AttendanceCount";
    private const string LastAttendanceKey = "LastAttendanceDate";
    private const string NextBonusKey = "NextBonusItemDate";
    private const string AlarmKey = "AlarmOn";

    private bool initialized;

    public bool isFirstPlay { get; private set; }
    public string guestID { get; private set; } = "";

    /// <summary>On how many days the player has come.</summary>
    public int attendanceCount { get; private set; }

    public DateTime lastAttendanceDate { get; private set; }

    /// <summary>The earliest moment of the next time bonus.</summary>
    public DateTime nextBonusItemDate { get; private set; }

    /// <summary>Whether reminders are switched on.</summary>
    public bool alarmOn { get; private set; }

    /// <summary>The highest cleared stage as the lobby last saw it.</summary>
    public int lastLevel { get; set; }

    public TimeSpan localToServerTimeSpan { get; set; }

    private IPreferences Preferences => World.Preferences;

    public void Initialize()
    {
        isFirstPlay = Preferences.GetInt(FirstPlayKey, 1) != 0;
        Preferences.SetInt(FirstPlayKey, 0);

        guestID = Preferences.GetString(GuestIdKey);
        if (guestID.Length == 0)
        {
            guestID = World.Random.GetHexString(32, lowercase: true);
            Preferences.SetString(GuestIdKey, guestID);
        }

        attendanceCount = Preferences.GetInt(AttendanceCountKey);
        lastAttendanceDate = ReadDate(LastAttendanceKey);
        nextBonusItemDate = ReadDate(NextBonusKey);
        alarmOn = Preferences.GetInt(AlarmKey, 1) != 0;
        initialized = true;
    }

    public bool IsInitialized() => initialized;

    public DateTime GetEstimatedServerTime() => World.Now + localToServerTimeSpan;

    /// <summary>Whether <paramref name="t"/> falls on a later calendar day than the last attendance.</summary>
    public bool CheckAttendance(DateTime t) => t.Date > lastAttendanceDate.Date;

    /// <summary>Counts an attendance, at most one a calendar day.</summary>
    public bool SetAttendance(DateTime t)
    {
        if (!CheckAttendance(t))
            return false;

        lastAttendanceDate = t;
        Preferences.SetInt(AttendanceCountKey, ++attendanceCount);
        WriteDate(LastAttendanceKey, t);
        return true;
    }

    public bool CheckNextBonus(DateTime t) => t > nextBonusItemDate;

    /// <summary>Moves the next time bonus on, never back.</summary>
    public bool SetNextBonus(DateTime t)
    {
        if (!CheckNextBonus(t))
            return false;

        nextBonusItemDate = t;
        WriteDate(NextBonusKey, t);
        return true;
    }

    public bool IsAlarmOn() => alarmOn;

    public void AlarmOn() => SwitchAlarm(true);

    public void AlarmOff() => SwitchAlarm(false);

    private void SwitchAlarm(bool on)
    {
        if (!initialized)
            return;

        alarmOn = on;
        Preferences.SetInt(AlarmKey, on ? 1 : 0);
    }

    /// <summary>Stored as UTC ticks with the top bit set, so that the instant survives a change of time zone.</summary>
    private void WriteDate(string key, DateTime local) =>
        Preferences.SetLong(key, DateTime.SpecifyKind(local, DateTimeKind.Local).ToBinary());

    private DateTime ReadDate(string key)
    {
        try
        {
            return DateTime.FromBinary(Preferences.GetLong(key));
        }
        catch (ArgumentException)
        {
            World.Log.Warning($"The preference \"{key}\" is not a date and is ignored.");
            return DateTime.MinValue;
        }
    }
}
