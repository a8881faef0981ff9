namespace Velkarion;

/// <summary>Fills the account: from the save record, from a cloud document, or for a new player. None of them saves.</summary>
public static class AccountLoader
{
    private const int StartingSkin = 9;

    private static ReadOnlySpan<int> StartingSkins => [StartingSkin, 10, 11, 12, 23, 28];

    /// <summary>Loads the save record and returns it, or sets up a new player and returns null. Once a run.</summary>
    public static SaveData? LoadData()
    {
        var account = Account.Instance;
        var record = SaveDataUtility.Load(SaveDataUtility.RecordKey) is { isPlaying: true } stored ? stored : null;
        if (record == null)
        {
            StartFresh(account);
        }
        else
        {
            Restore(record, account);
            account.m_userid = record.userid ?? "";
            account.m_state_brickpass_possible = record.state_brickpass_possible;
            account.m_gdpr_agree = record.gdpr_agree;
            if (record.IsIncomplete)
                GrantStartingSkins(account);
        }

        (account.m_adcount, account.m_adcount_fail, account.m_adcount_goout) = (2, 3, 3);
        return record;
    }

    /// <summary>
    /// Replaces the player's progress with a document from <see cref="SaveDataUtility.ParseCloudData"/>. All that can fail has
    /// been done by then, so a restore is never left half way. Does nothing without a document.
    /// </summary>
    public static void ResetData(SaveData_Cloud? document)
    {
        if (document is { isPlaying: true })
            Restore(document, Account.Instance);
    }

    private static void Restore(SaveData_Cloud record, Account account)
    {
        foreach (var field in SaveLayout.Record)
            field.Restore(record, account);

        // Without a real skin there would be nothing to fire.
        if (account.m_use_millile is < 1 or > Account.SkinCount)
        {
            account.m_use_millile = StartingSkin;
            GrantStartingSkins(account);
        }
    }

    private static void StartFresh(Account account)
    {
        // What is left out starts at zero or, being a date, gets the value of a missing one.
        var fresh = new SaveData_Cloud
        {
            firstAttendance = true,
            use_millile_1 = StartingSkin,
            adcount_new = 3,
            adcount_new_mode = 3,
            adcount_pretry = 3,
        };
        Restore(fresh, account);
        GrantStartingSkins(account);
        account.m_userid = "";
        account.m_state_brickpass_possible = true;

        var globals = GlobalVariables.Instance;
        globals.SetAttendance(globals.GetEstimatedServerTime());
    }

    private static void GrantStartingSkins(Account account)
    {
        foreach (int skin in StartingSkins)
            account.m_shop_millile[skin] = true;
    }
}
