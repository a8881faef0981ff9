/*
 * Holds one saved game as record bytes and as JSON, and checks a loaded account against the same
 * numbers. Record flattens a list of mixed values through Bytes, while Document writes the JSON
 * directly; Slots and JsonSlots supply the notification slots to the two of them. The order of
 * values in Record is the byte layout itself, so moving one breaks loading and shifts the offsets
 * at which tests cut and patch. A changed value has to change in Record, Document and AssertHeldBy
 * together.
 */
using System.Text;

namespace Velkarion.Tests;

/// <summary>
/// One player's progress, spelled out by hand as stored bytes and as a cloud document, with no help from the game's own
/// layout. Numbers all differ, so that two swapped fields show. Dates are in the invariant culture.
/// </summary>
internal static class SampleSave
{
    /// <summary>
    /// Has characters that take several bytes in UTF-8, so a length prefix that counted characters
    /// would not match.
    /// </summary>
    public const string UserId = "손님-é";

    public static readonly int[] OwnedSkins = [1, 4, 17, 30];
    /// <summary>
    /// Mixes slots that are on and off within the runs 1-2, 3-5, 6-10 and 11-13, so a flag read
    /// into the wrong slot shows.
    /// </summary>
    public static readonly int[] ScheduledSlots = [1, 4, 6, 9, 10, 13];

    /// <summary>
    /// The advertisement counters are 2, 3 and 3 because loading resets them to just these values;
    /// others would not come through a load and a save unchanged.
    /// </summary>
    public static byte[] Record(int skin = 17) => Bytes(
    [
        true, 41, 11, 95, 6, 7, 1234,
        2, /* stars */ 41, 3, 5, 1,
        21, 22, 23, /* ad-free, started, signed in */ true, false, true, /* adcount */ 2, /* bundle */ false, /* reviews */ 1,
        32, 33, 34, 35, 36, /* today's bonus, first attendance */ true, false, 8800, /* review seen */ true, 77,
        .. Slots(1, 2), "02/03/2026 04:05:06", skin,
        .. Enumerable.Range(1, 30).Select(n => (object)OwnedSkins.Contains(n)),
        29, /* adcount_fail, adcount_goout */ 3, 3, "DE", "AT",
        .. Slots(3, 5), 51, 52, 53, .. Slots(6, 10), .. Slots(11, 13),
        UserId, /* brick pass, consent */ false, true,
    ]);

    /// <summary>
    /// ReplaceLineEndings joins the lines into one. The user id, brick pass and consent are absent
    /// here, so AssertHeldBy leaves those three to its callers.
    /// </summary>
    public static string Document(int skin = 17) => $$"""
        {"isPlaying":true,"level":41,"starcounts":11,"allstarcounts":95,"ballCounts":6,"itemCounts":7,"jewelCounts":1234,
        "mapstars":[{"stagename":41,"clearstar":3},{"stagename":5,"clearstar":1}],"deletelinecount":21,"lineupcount":22,
        "moveballcount":23,"adfreebuy":true,"gamestart":false,"lastgooglelogin":true,"adcount":2,"adcount_fail":3,
        "adcount_goout":3,"startpackbuy":false,"reviewcount":1,"missile2count":32,"missile3count":33,"missile4count":34,
        "missile5count":35,"missile6count":36,"todayattendancebonus":true,"firstAttendance":false,"_100ballbestscore":8800,
        "seereview":true,"classicbestscore":77,{{JsonSlots(1, 2)}}"todayattendancebonustime":"02/03/2026 04:05:06",
        "use_millile_1":{{skin}},
        {{string.Concat(Run(1, 30).Select(n => $"\"shop_millile_{n}\":{Json(OwnedSkins.Contains(n))},"))}}
        "starcounts_mode":29,"lastlanguage":"DE","language_device":"AT",{{JsonSlots(3, 5)}}
        "adcount_new":51,"adcount_new_mode":52,"adcount_pretry":53,{{JsonSlots(6, 10)}}{{JsonSlots(11, 13).TrimEnd(',')}}
        }
        """.ReplaceLineEndings("");

    /// <summary>Checks every field that the record and the document share.</summary>
    public static void AssertHeldBy(Account a)
    {
        Assert.Equal([41, 11, 95, 29, 8800, 77], new[]
        {
            a.lastclearstage, a.m_currentstarcount, a.m_allstarcount,
            a.m_currentstarcount_mode, a._100ballbestscore, a.m_classicbestscore,
        });
        Assert.Equal([6, 7, 1234, 21, 22, 23, 32, 33, 34, 35, 36], new[]
        {
            a.m_myplusballcount, a.m_mythunderballcount, a.m_myjewel,
            a.m_mydeletelinecount, a.m_mylineupcount, a.m_mymoveballcount,
            a.m_missile2_count, a.m_missile3_count, a.m_missile4_count, a.m_missile5_count, a.m_missile6_count,
        });
        Assert.Equal(
            (1, 17, 51, 52, 53), (a.m_reviewcount, a.m_use_millile, a.m_adcount_new, a.m_adcount_new_mode, a.m_adcount_pretry));
        Assert.True(a.m_adfree && a.m_lastserviceslogin && a.m_todayattendancebonus && a.m_seereview);
        Assert.False(a.m_gamestart || a.m_startpack || a.m_firstAttendance);
        Assert.Equal(
            ("DE", "AT", new DateTime(2026, 2, 3, 4, 5, 6)),
            (a.m_LastLanguage, a.m_Language_device, a.m_todayattendancebonustime));
        Assert.Equal([(41, 3), (5, 1)], a.mapstars!.Select(entry => (entry.stagename, entry.clearstar)));
        Assert.Equal(OwnedSkins, SetIn(a.m_shop_millile));
        Assert.Equal(ScheduledSlots, SetIn(a.m_notipush_on));
        Assert.Equal(Enumerable.Range(101, 13), a.m_noti);
        Assert.Equal(Enumerable.Range(1, 13).Select(n => new DateTime(2026, 6, n, 18, 30, 0)), a.m_noti_time);
    }

    public static IEnumerable<int> SetIn(Numbered<bool> flags) => Enumerable.Range(1, flags.Count).Where(n => flags[n]);

    /// <summary>
    /// A flag becomes one byte, an int four bytes with the lowest first, and a text its UTF-8 byte
    /// count as an int and then its bytes. So 1234 gives D2 04 00 00, and "DE" gives 02 00 00 00 44
    /// 45. A value of another type fails at the cast to string.
    /// </summary>
    public static byte[] Bytes(object[] values) =>
    [
        .. values.SelectMany(value => value switch
        {
            bool flag => [flag ? (byte)1 : (byte)0],
            int n => [(byte)n, (byte)(n >> 8), (byte)(n >> 16), (byte)(n >> 24)],
            _ => (byte[])[.. Bytes([Encoding.UTF8.GetByteCount((string)value)]), .. Encoding.UTF8.GetBytes((string)value)],
        }),
    ];

    /// <summary>
    /// The flags of a run precede its pairs of number and date: Slots(1, 2) gives true, false, 101,
    /// the date of slot 1, 102, the date of slot 2.
    /// </summary>
    private static IEnumerable<object> Slots(int first, int last) =>
    [
        .. Run(first, last).Select(n => (object)ScheduledSlots.Contains(n)),
        .. Run(first, last).SelectMany(n => new object[] { 100 + n, Due(n) }),
    ];

    /// <summary>
    /// Ends with a comma, which Document trims after the last run to keep the JSON valid.
    /// </summary>
    private static string JsonSlots(int first, int last) =>
        string.Concat(Run(first, last).Select(n => $"\"notipush_on{n}\":{Json(ScheduledSlots.Contains(n))},"))
        + string.Concat(Run(first, last).Select(n => $"\"noti_{n}\":{100 + n},\"noti_{n}_time\":\"{Due(n)}\","));

    /// <summary>
    /// Both ends are included: Run(3, 5) gives 3, 4, 5.
    /// </summary>
    private static IEnumerable<int> Run(int first, int last) => Enumerable.Range(first, last - first + 1);

    private static string Due(int slot) => $"06/{slot:D2}/2026 18:30:00";

    private static string Json(bool flag) => flag ? "true" : "false";
}
