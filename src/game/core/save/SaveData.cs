namespace Velkarion;

/// <summary>
/// What the save record and the cloud document both hold. <see cref="SaveLayout"/> gives the fields' order and the place of
/// each in the <see cref="Account"/>.
/// </summary>
public class SaveData_Cloud
{
    /// <summary>Marks a real record; without it nothing else counts.</summary>
    public bool isPlaying;

    public int level, starcounts, starcounts_mode, allstarcounts, _100ballbestscore, classicbestscore;
    public List<StageStar>? mapstars;

    public int jewelCounts, ballCounts, itemCounts, deletelinecount, lineupcount, moveballcount;
    public int missile2count, missile3count, missile4count, missile5count, missile6count;

    public int use_millile_1;
    public readonly Numbered<bool> shop_millile = new(Account.SkinCount);

    public bool adfreebuy, startpackbuy;
    public int adcount, adcount_fail, adcount_goout, adcount_new, adcount_new_mode, adcount_pretry;

    public bool gamestart, lastgooglelogin, firstAttendance, seereview, todayattendancebonus;
    public int reviewcount;
    public string? todayattendancebonustime, lastlanguage, language_device;

    public readonly Numbered<bool> notipush_on = new(Account.ReminderSlotCount);
    public readonly Numbered<int> noti = new(Account.ReminderSlotCount);
    public readonly Numbered<string?> noti_time = new(Account.ReminderSlotCount);
}

/// <summary>The save record: the shared fields, and three that stay on the device.</summary>
public sealed class SaveData : SaveData_Cloud
{
    public string? userid;
    public bool state_brickpass_possible;
    public bool gdpr_agree;

    /// <summary>The stored bytes could not be read to their end, so the later fields are at their defaults.</summary>
    public bool IsIncomplete { get; internal set; }
}
