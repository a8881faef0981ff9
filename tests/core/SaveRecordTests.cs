/*
 * Drives AccountLoader and SaveDataUtility through the "SaveData" preference and checks what
 * account results, what is stored and what is logged. Most tests put a whole or spoiled SampleSave
 * record into the store, restart the game and load, which the Load helper does in one call.
 * Damaged input has to end up under a numbered "SaveData.damaged-" name, and the last good record
 * has to come back if the store's backup holds one. The order of writes matters throughout, since
 * what was stored before the damage decides what can be restored.
 */
using System.Globalization;

namespace Velkarion.Tests;

public sealed class SaveRecordTests : BareGameTests
{
    /// <summary>
    /// A fresh account owns these, and loading adds them to a record that it has to repair. None is
    /// in SampleSave.OwnedSkins, so the two sources can be told apart; 9 is also the skin put into
    /// use.
    /// </summary>
    private static readonly int[] StartingSkins = [9, 10, 11, 12, 23, 28];

    private byte[]? Stored => game.Preferences.GetBytes("SaveData");

    [Fact]
    public void ARecordSpelledOutByHandLoadsAndIsWrittenBackIdentically()
    {
        using var culture = new CultureScope("");
        Assert.NotNull(Load(SampleSave.Record()));
        SampleSave.AssertHeldBy(Account);
        Assert.Equal(
            (SampleSave.UserId, false, true), (Account.m_userid, Account.m_state_brickpass_possible, Account.m_gdpr_agree));

        // Emptied first, so that the comparison below can only pass on bytes that Save wrote
        // itself.
        game.Preferences.SetBytes("SaveData", []);
        Assert.True(SaveDataUtility.Save());
        Assert.Equal(SampleSave.Record(), Stored);
        Assert.Empty(game.Log.Problems);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { 0 })]
    public void WithoutARecordThePlayerStartsFreshAndNothingIsSavedYet(byte[]? stored)
    {
        // Null stands for no record at all, while the single byte 0 is a stored record that says
        // the player has not played. Both have to load as null.
        Assert.Null(stored == null ? AccountLoader.LoadData() : Load(stored));

        var now = game.World.Now;
        // The account is set up in memory only; the attendance entries checked at the end are what
        // a first start does write.
        Assert.Equal(stored, Stored);
        Assert.Equal(StartingSkins, SampleSave.SetIn(Account.m_shop_millile));
        Assert.Equal((9, 0, null), (Account.m_use_millile, Account.m_myjewel, Account.mapstars));
        Assert.Equal((2, 3, 3), (Account.m_adcount, Account.m_adcount_fail, Account.m_adcount_goout));
        Assert.Equal((3, 3, 3), (Account.m_adcount_new, Account.m_adcount_new_mode, Account.m_adcount_pretry));
        Assert.True(Account is { m_firstAttendance: true, m_state_brickpass_possible: true, m_gdpr_agree: false });
        Assert.All(Account.m_noti_time, time => Assert.Equal(now, time));
        Assert.Equal(now.AddDays(-1), Account.m_todayattendancebonustime);
        Assert.Equal(
            (1, now.ToBinary()), (game.Preferences.GetInt("AttendanceCount"), game.Preferences.GetLong("LastAttendanceDate")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARecordCutAtAnyByteGivesTheLastGoodOneOrElseAPlayableAccountAndItsBytesAreKept(bool hasGoodCopy)
    {
        using var culture = new CultureScope("");
        byte[] whole = SampleSave.Record();
        // The record ends with the user id and two one-byte flags, so taking those off gives the
        // length at which an older record stopped.
        int beforeUserId = whole.Length - 2 - SampleSave.Bytes([SampleSave.UserId]).Length;
        // Starts at 2 because a first byte on its own counts as unusable, which another test
        // covers.
        for (int length = 2; length < whole.Length; length++)
        {
            using var run = new BareGame();
            // The whole record is written before the cut one, so that the backup behind the cut
            // one holds a good copy.
            if (hasGoodCopy)
                run.Preferences.SetBytes("SaveData", whole);
            run.Preferences.SetBytes("SaveData", whole.AsSpan(..length));
            AccountLoader.LoadData();

            // A record from before the last three fields existed is not damaged.
            if (length == beforeUserId || length >= whole.Length - 2)
            {
                Assert.Empty(run.Log.Problems);
                // A missing brick pass flag defaults to true, while the sample stores false. Hence
                // true is expected until only the last byte, the consent flag, is missing.
                Assert.Equal((length < whole.Length - 1, false), (Account.m_state_brickpass_possible, Account.m_gdpr_agree));
                continue;
            }

            Assert.StartsWith("SaveDataManager.Load Exception: ", run.Log.Problems.First());
            Assert.Equal(whole[..length], run.Preferences.GetBytes("SaveData.damaged-1"));
            if (hasGoodCopy)
            {
                // Put back in the same write that kept the damaged one, before anything could replace the copy.
                SampleSave.AssertHeldBy(Account);
                Assert.Equal(whole, run.Preferences.GetBytes("SaveData"));
                // The store that held the damaged one was no good copy, so the last good one stays the backup.
                var before = run.Preferences.ReadBackup()!;
                Assert.Equal(whole, before.GetBytes("SaveData"));
                Assert.Null(before.GetStored("SaveData.damaged-1"));
                continue;
            }

            Assert.Single(run.Log.Problems);
            Assert.True(SaveDataUtility.Save());
            // The save after a damaged load must not turn the damaged bytes into the backup.
            Assert.NotEqual(whole[..length], run.Preferences.ReadBackup()!.GetBytes("SaveData"));
            // One flag and six ints come to 25 bytes, the last of them the jewels, so a shorter
            // cut leaves 0.
            Assert.Equal(length >= 25 ? 1234 : 0, Account.m_myjewel);
            // The star count fills bytes 25 to 28 and an entry takes 8 bytes: a cut at 36 gives no
            // entry, at 37 one, and from 45 on two.
            Assert.Equal(Math.Clamp((length - 29) / 8, 0, 2), Account.mapstars?.Count ?? 0);
            Assert.True(Account.m_use_millile is 9 or 17);
            Assert.All(StartingSkins, skin => Assert.True(Account.m_shop_millile[skin]));
        }
    }

    [Theory]
    [InlineData("one character changed", true)]
    [InlineData("a few cut off", true)]
    [InlineData("one character changed", false)]
    [InlineData("a number", true)]
    [InlineData("an empty text", true)]
    [InlineData("not played, yet more", true)]
    [InlineData("not played, yet more", false)]
    [InlineData("its first byte alone", true)]
    public void ARecordThatIsThereButUnusableIsKeptAsideAndTheLastGoodOneIsLoaded(string damage, bool hasGoodCopy)
    {
        using var culture = new CultureScope("");
        game.Preferences.SetBytes("SaveData", hasGoodCopy ? SampleSave.Record() : []);
        string text = Convert.ToBase64String(SampleSave.Record());
        // The '*' is outside the Base64 alphabet, and cutting three characters leaves a length
        // that is no multiple of four, so neither text decodes. The case that starts with 0 claims
        // not to have been played yet has a whole record behind it, unlike the lone 0 that is
        // accepted as a fresh start.
        Func<IPreferences, bool> spoil = damage switch
        {
            "one character changed" => store => store.SetString("SaveData", string.Concat(text[..40], "*", text[41..])),
            "a few cut off" => store => store.SetString("SaveData", text[..^3]),
            "a number" => store => store.SetInt("SaveData", 1234),
            "an empty text" => store => store.SetString("SaveData", ""),
            "not played, yet more" => store => store.SetBytes("SaveData", [0, .. SampleSave.Record()[1..]]),
            _ => store => store.SetBytes("SaveData", [1]),
        };
        spoil(game.Preferences);
        // Read back in its stored form, so that the number and the texts can be compared with the
        // kept copy in the same way.
        string damaged = game.Preferences.GetStored("SaveData")!;
        game.Restart();

        Assert.Equal(hasGoodCopy, AccountLoader.LoadData() != null);
        Assert.Equal(hasGoodCopy ? 1234 : 0, Account.m_myjewel);
        if (hasGoodCopy)
        {
            SampleSave.AssertHeldBy(Account);
            Assert.Equal(SampleSave.Record(), Stored);
        }

        // Two lines are logged here, with a good copy or without; a record that could be read in
        // part gives one when there is no copy.
        Assert.Equal(2, game.Log.Problems.Count());
        Assert.StartsWith("SaveDataManager.Load Exception: ", game.Log.Problems.First());
        Assert.Equal(damaged, game.Preferences.GetStored("SaveData.damaged-1"));

        // Saves that follow neither lose the damaged text nor stop saving, and the first does not make it the backup.
        Assert.True(SaveDataUtility.Save());
        Assert.NotEqual(damaged, game.Preferences.ReadBackup()?.GetStored("SaveData"));
        Assert.True(SaveDataUtility.Save());
        Assert.Equal(damaged, game.Preferences.GetStored("SaveData.damaged-1"));
        Assert.NotNull(Stored);
        if (hasGoodCopy)
            Assert.Equal(SampleSave.Record(), Stored);
    }

    [Fact]
    public void ADamagedTextLongerThanAnyRecordIsKeptInAFileOfItsOwn()
    {
        game.Preferences.SetBytes("SaveData", SampleSave.Record());
        string damaged = new('*', 100_000);
        game.Preferences.SetString("SaveData", damaged);
        game.Restart();

        Assert.NotNull(AccountLoader.LoadData());
        Assert.Equal(damaged, game.Preferences.Files["SaveData.damaged-1"]);
        Assert.Equal(SampleSave.Record(), Stored);
        Assert.True(SaveDataUtility.Save());
        // The sample record takes 764 characters as Base64, so the limit leaves room for it but
        // not for the damaged text.
        Assert.All(game.Preferences.Keys, key => Assert.InRange(game.Preferences.GetStored(key)!.Length, 0, 1000));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedTextAlreadyKeptInAFileIsNotKeptAgainByALaterStart(bool onFiles)
    {
        var folder = Directory.CreateTempSubdirectory("velkarion-");
        try
        {
            // Longer than any record, and not ASCII, so that the file's text goes through UTF-8 and back.
            string damaged = new('확', 50_000);
            // Three starts with the same text have to leave one file, so the loader must recognise
            // what it has already kept.
            for (int start = 0; start < 3; start++)
                Start(damaged);
            Assert.Equal(["SaveData.damaged-1"], Kept());

            // One character more makes it a different text, which gets the next number and leaves
            // the first file alone.
            Assert.Equal(damaged + "*", Start(damaged + "*").ReadFile("SaveData.damaged-2"));
            Assert.Equal(["SaveData.damaged-1", "SaveData.damaged-2"], Kept());
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        // Each start finds the text in the record again, as after a start that ended before it could put anything there.
        IPreferences Start(string text)
        {
            // A new FilePreferences on the same folder makes the later starts read from disk what
            // the earlier ones wrote.
            IPreferences store = onFiles
                ? new FilePreferences(new SafeFile(Path.Combine(folder.FullName, "preferences.json"), game.Log))
                : game.Preferences;
            store.SetString("SaveData", text);
            game.OtherPreferences = store;
            game.Restart();
            Assert.Null(AccountLoader.LoadData());
            return store;
        }

        IEnumerable<string> Kept() => onFiles
            ? Directory.GetFiles(folder.FullName, "SaveData.damaged-*").Select(file => Path.GetFileName(file)).Order()
            : game.Preferences.Files.Keys.Order();
    }

    /// <summary>
    /// Offset 25 is the number of map stars. Offset 106 is the length of slot 1's date text: the
    /// fields before the slots end at 100, then come two flags and the int 101.
    /// </summary>
    [Theory]
    [InlineData(25, int.MaxValue)]
    [InlineData(25, -1)]
    [InlineData(106, int.MaxValue)]
    [InlineData(106, -1)]
    public void AnImpossibleCountOrLengthEndsTheReadWithoutAllocatingForIt(int offset, int count)
    {
        byte[] record = SampleSave.Record();
        // Guards the offsets: if the layout moves, this fails instead of the test patching some
        // other field.
        Assert.Contains(BitConverter.ToInt32(record, offset), new[] { 2, "06/01/2026 18:30:00".Length });
        SampleSave.Bytes([count]).CopyTo(record, offset);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(Load(record)!.IsIncomplete);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 5_000_000);
        // With the star count spoiled no list is made, while at 106 both stars have been read
        // already. The jewels come before either place and survive.
        Assert.Equal((1234, offset == 25 ? null : 2), (Account.m_myjewel, Account.mapstars?.Count));
    }

    [Fact]
    public void ADamagedRecordIsNotWrittenOverBeforeItHasACopyAndNeverReplacesAnEarlierCopy()
    {
        byte[] first = SampleSave.Record()[..50], second = SampleSave.Record()[..60];
        Load(first);
        // Loading the same damage twice must not make a second copy.
        Load(first);
        // Written while the store still takes data, since the load that follows has to meet this
        // record with no room to copy it aside.
        game.Preferences.SetBytes("SaveData", second);
        game.Preferences.IsFull = true;
        Load(second);
        game.Preferences.IsFull = false;

        Assert.True(SaveDataUtility.Save());
        // Skipping the record's own key leaves the kept copies in order. The second one can only
        // have been made after the store had room again.
        Assert.Equal([first, second], game.Preferences.Keys.Skip(1).Select(game.Preferences.GetBytes));
    }

    /// <summary>
    /// Skins are numbered 1 to 30, so these are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    public void AnImpossibleSkinIsRepairedByBothWaysOfLoading(int skin)
    {
        var document = SaveDataUtility.ParseCloudData(SampleSave.Document(skin));
        Action[] loads = [() => Load(SampleSave.Record(skin)), () => AccountLoader.ResetData(document)];
        foreach (var load in loads)
        {
            // Clears what the previous way of loading left, so that the second cannot pass on the
            // first one's account.
            game.Restart();
            load();
            Assert.Equal(9, Account.m_use_millile);
            // The repair adds the starting skins and takes none of the owned ones away. A record
            // with a valid skin keeps just its own.
            Assert.Equal(SampleSave.OwnedSkins.Union(StartingSkins).Order(), SampleSave.SetIn(Account.m_shop_millile));
        }
    }

    [Fact]
    public void AFailedSaveSaysSoAndLeavesTheEarlierRecord()
    {
        AccountLoader.LoadData();
        // At 8 bytes an entry the stars alone take 24,000 bytes, so a large save is shown to work
        // before the failures.
        Account.mapstars = [.. Enumerable.Range(1, 3000).Select(stage => new StageStar(stage, 3))];
        Assert.True(SaveDataUtility.Save());
        byte[] earlier = Stored!;
        Assert.InRange(earlier.Length, 24277, 25000);

        Account.m_userid = new('x', 6000);
        Assert.False(SaveDataUtility.Save());
        // Made short again, so that the full store is the only reason left for the second failure.
        Account.m_userid = "short";
        game.Preferences.IsFull = true;
        Assert.False(SaveDataUtility.Save());

        Assert.Equal(earlier, Stored);
        Assert.Equal(
            2, game.Log.Problems.Count(line => line.StartsWith("SaveDataManager.Save Exception: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void DatesReadBackInEveryCulture()
    {
        // Day and month that could be swapped, both halves of the day, and a year that not every calendar has.
        DateTime[] dates = [new(2026, 2, 3, 0, 5, 6), new(2027, 12, 31, 13, 15, 42), DateTime.MinValue];
        // The four named cultures are added in case the system does not list them; Union avoids
        // testing one twice.
        string[] installed = [.. CultureInfo.GetCultures(CultureTypes.SpecificCultures).Select(culture => culture.Name)];
        Assert.All(installed.Union(["de-DE", "tr-TR", "th-TH", "ar-SA"]), name =>
        {
            using var culture = new CultureScope(name);
            for (int slot = 1; slot <= dates.Length; slot++)
                Account.m_noti_time[slot] = dates[slot - 1];
            Assert.True(SaveDataUtility.Save());
            // The record holds dates as text in the current culture, not in a fixed format. Slots
            // count from 1, so dates[1] is in slot 2.
            Assert.Equal(dates[1].ToString(CultureInfo.CurrentCulture), Load(Stored!)!.noti_time[2]);
            Assert.Equal(dates, Account.m_noti_time.Take(dates.Length));
        });
    }

    [Fact]
    public void ALoadRepairsUnreadableDatesAndResetsTheOldAdvertisementCounters()
    {
        using var culture = new CultureScope("en-US");
        // Sets isPlaying because a record without it counts as a player who has not started. The
        // counters differ from 2, 3 and 3, so the reset is visible.
        var record =
            new SaveData { isPlaying = true, adcount = 7, adcount_fail = 8, adcount_goout = 9, todayattendancebonustime = "?" };
        (record.noti_time[1], record.noti_time[2]) = ("12/20/2026 1:15:42 PM", "31.12.2026 25:00");
        SaveDataUtility.Save("SaveData", record);
        AccountLoader.LoadData();

        var now = game.World.Now;
        // Slot 1 is a valid en-US date and is kept. Slot 2 has month 31 and hour 25, and slot 3
        // was never set, so both become the current time.
        Assert.Equal([new(2026, 12, 20, 13, 15, 42), now, now], Account.m_noti_time.Take(3));
        Assert.Equal(now.AddDays(-1), Account.m_todayattendancebonustime);
        Assert.Equal((2, 3, 3), (Account.m_adcount, Account.m_adcount_fail, Account.m_adcount_goout));
    }

    /// <summary>
    /// The restart between storing and loading makes the account come from the stored bytes and not
    /// from what an earlier step left in memory. Returns null when the loader accepts no record.
    /// </summary>
    private SaveData? Load(byte[] record)
    {
        game.Preferences.SetBytes("SaveData", record);
        game.Restart();
        return AccountLoader.LoadData();
    }
}
