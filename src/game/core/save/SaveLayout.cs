/*
 * Builds one list of field descriptors in two forms, Record and Cloud, which differ only in where
 * two ad counters stand. Each descriptor joins a key, a codec and accessors into the record and
 * the account. Int, Bool, Text and Date build the common shapes, while level, jewelCounts and
 * mapstars bring accessors of their own. SavedField does the copying, reading and writing; its
 * binary form carries no keys, so a value there is known only by its position.
 */
namespace Velkarion;

/// <summary>
/// The fields that the save record and the cloud document share, in stored order, each with its place in the record (r) and
/// in the account (a). Players' saves depend on this order: a new field goes at the very end of the record.
/// </summary>
internal static class SaveLayout
{
    /// <summary>
    /// Here adcount_fail and adcount_goout follow starcounts_mode, after the skin flags.
    /// </summary>
    public static readonly IReadOnlyList<SavedField> Record = Fields(inCloud: false);
    /// <summary>
    /// Here the same two counters come straight after adcount.
    /// </summary>
    public static readonly IReadOnlyList<SavedField> Cloud = Fields(inCloud: true);

    /// <summary>
    /// Skin flags use their number, 1 to Account.SkinCount, as the index, so both arrays need
    /// SkinCount + 1 places and place 0 is not saved. The last two reminder runs must stay apart: a
    /// single run from 6 to 13 would put the flags of 11 to 13 before noti_6.
    /// </summary>
    private static SavedField[] Fields(bool inCloud) =>
    [
        new SavedField<int>(
            "level", Codecs.Int, r => ref r.level, a => a.Last_ClearStageNum, (a, level) => a.lastclearstage = level),
        Int("starcounts", r => ref r.starcounts, a => ref a.m_currentstarcount),
        Int("allstarcounts", r => ref r.allstarcounts, a => ref a.m_allstarcount),
        Int("ballCounts", r => ref r.ballCounts, a => ref a.m_myplusballcount),
        Int("itemCounts", r => ref r.itemCounts, a => ref a.m_mythunderballcount),
        new SavedField<int>("jewelCounts", Codecs.Int, r => ref r.jewelCounts, a => a.m_myjewel,
            (a, carats) => a.m_myjewel = Account.Carats(carats)),
        new SavedField<List<StageStar>?>("mapstars", Codecs.Stars, r => ref r.mapstars, a => a.mapstars?.ToList(), RestoreStars),
        Int("deletelinecount", r => ref r.deletelinecount, a => ref a.m_mydeletelinecount),
        Int("lineupcount", r => ref r.lineupcount, a => ref a.m_mylineupcount),
        Int("moveballcount", r => ref r.moveballcount, a => ref a.m_mymoveballcount),
        Bool("adfreebuy", r => ref r.adfreebuy, a => ref a.m_adfree),
        Bool("gamestart", r => ref r.gamestart, a => ref a.m_gamestart),
        Bool("lastgooglelogin", r => ref r.lastgooglelogin, a => ref a.m_lastserviceslogin),
        Int("adcount", r => ref r.adcount, a => ref a.m_adcount),
        .. inCloud ? LaterAdCounters() : [],
        Bool("startpackbuy", r => ref r.startpackbuy, a => ref a.m_startpack),
        Int("reviewcount", r => ref r.reviewcount, a => ref a.m_reviewcount),
        Int("missile2count", r => ref r.missile2count, a => ref a.m_missile2_count),
        Int("missile3count", r => ref r.missile3count, a => ref a.m_missile3_count),
        Int("missile4count", r => ref r.missile4count, a => ref a.m_missile4_count),
        Int("missile5count", r => ref r.missile5count, a => ref a.m_missile5_count),
        Int("missile6count", r => ref r.missile6count, a => ref a.m_missile6_count),
        Bool("todayattendancebonus", r => ref r.todayattendancebonus, a => ref a.m_todayattendancebonus),
        Bool("firstAttendance", r => ref r.firstAttendance, a => ref a.m_firstAttendance),
        Int("_100ballbestscore", r => ref r._100ballbestscore, a => ref a._100ballbestscore),
        Bool("seereview", r => ref r.seereview, a => ref a.m_seereview),
        Int("classicbestscore", r => ref r.classicbestscore, a => ref a.m_classicbestscore),
        .. Reminders(1, 2),
        Date("todayattendancebonustime", r => ref r.todayattendancebonustime, a => ref a.m_todayattendancebonustime, daysAgo: 1),
        Int("use_millile_1", r => ref r.use_millile_1, a => ref a.m_use_millile),
        .. Numbers(1, Account.SkinCount)
            .Select(n => Bool($"shop_millile_{n}", r => ref r.shop_millile[n], a => ref a.m_shop_millile[n])),
        Int("starcounts_mode", r => ref r.starcounts_mode, a => ref a.m_currentstarcount_mode),
        .. inCloud ? [] : LaterAdCounters(),
        Text("lastlanguage", r => ref r.lastlanguage, a => ref a.m_LastLanguage),
        Text("language_device", r => ref r.language_device, a => ref a.m_Language_device),
        .. Reminders(3, 5),
        Int("adcount_new", r => ref r.adcount_new, a => ref a.m_adcount_new),
        Int("adcount_new_mode", r => ref r.adcount_new_mode, a => ref a.m_adcount_new_mode),
        Int("adcount_pretry", r => ref r.adcount_pretry, a => ref a.m_adcount_pretry),
        .. Reminders(6, 10),
        .. Reminders(11, 13),
    ];

    /// <summary>
    /// Fields spreads these at one of two places under opposite conditions, so each list has them
    /// exactly once.
    /// </summary>
    private static SavedField[] LaterAdCounters() =>
    [
        Int("adcount_fail", r => ref r.adcount_fail, a => ref a.m_adcount_fail),
        Int("adcount_goout", r => ref r.adcount_goout, a => ref a.m_adcount_goout),
    ];

    /// <summary>A run of reminder slots: all their flags, then each one's identifier and time.</summary>
    private static IEnumerable<SavedField> Reminders(int first, int last)
    {
        // Slots 1 and 2 give notipush_on1, notipush_on2, noti_1, noti_1_time, noti_2, noti_2_time.
        // Each pass has its own n, so the stored accessors keep pointing at their own slot.
        foreach (int n in Numbers(first, last))
            yield return Bool($"notipush_on{n}", r => ref r.notipush_on[n], a => ref a.m_notipush_on[n]);
        foreach (int n in Numbers(first, last))
        {
            yield return Int($"noti_{n}", r => ref r.noti[n], a => ref a.m_noti[n]);
            // With 0 days, a time that does not parse is restored as the current time.
            yield return Date($"noti_{n}_time", r => ref r.noti_time[n], a => ref a.m_noti_time[n], daysAgo: 0);
        }
    }

    /// <summary>Replaying the entries merges any that repeat a stage. The star counters are fields of their own.</summary>
    private static void RestoreStars(Account account, List<StageStar>? stars)
    {
        // In list order both counters are restored before mapstars, so without this copy any
        // change that the replay makes to them would stand.
        var counters = (account.m_currentstarcount, account.m_allstarcount);
        // Emptying the account's list is harmless to the stars being restored only while the
        // record holds a different list, which is why capture takes a copy with ToList.
        account.mapstars?.Clear();
        // A null list replays nothing, so the account is left without the stars it had.
        stars?.ForEach(account.SetMapStarData);
        (account.m_currentstarcount, account.m_allstarcount) = counters;
    }

    /// <summary>
    /// Both ends are included: 3 and 5 give 3, 4, 5. A last that is one below first gives nothing,
    /// and a lower one throws.
    /// </summary>
    private static IEnumerable<int> Numbers(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>
    /// The live accessor returns a reference, so the one delegate serves both for reading the
    /// account and for assigning to it.
    /// </summary>
    private static SavedField<int> Int(string key, Place<SaveData_Cloud, int> stored, Place<Account, int> live) =>
        new(key, Codecs.Int, stored, a => live(a), (a, value) => live(a) = value);

    private static SavedField<bool> Bool(string key, Place<SaveData_Cloud, bool> stored, Place<Account, bool> live) =>
        new(key, Codecs.Bool, stored, a => live(a), (a, value) => live(a) = value);

    /// <summary>
    /// The record may hold null but the account's text may not, so null is restored as an empty
    /// text.
    /// </summary>
    private static SavedField<string?> Text(string key, Place<SaveData_Cloud, string?> stored, Place<Account, string> live) =>
        new(key, Codecs.Text, stored, a => live(a), (a, text) => live(a) = text ?? "");

    /// <param name="daysAgo">What a text that is no date stands for.</param>
    private static SavedField<string?> Date(
        string key, Place<SaveData_Cloud, string?> stored, Place<Account, DateTime> live, int daysAgo) =>
        new(key, Codecs.Text, stored, a => DateText.Format(live(a)),
            (a, text) => live(a) = DateText.Parse(text) ?? World.Current.Now.AddDays(-daysAgo));
}
