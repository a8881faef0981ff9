namespace Velkarion;

/// <summary>
/// The player's state for the whole run. The fields in this file are in the save record: whoever changes one calls
/// <see cref="SaveDataUtility.Save()"/> at once, because nothing saves on pause or quit.
/// </summary>
public sealed partial class Account : Singleton<Account>
{
    public const int max_stage = 3000;
    public const int max_stage_scroll = 3000;
    public const int reward_star = 15;
    public const int reward_star_mode = 30;
    public const int SkinCount = 30;
    public const int ReminderSlotCount = 13;

    /// <summary>Where the carats stop, far beyond what play and customer service give.</summary>
    public const int MostCarats = 999_999_999;

    private const string PrivacyKey = "IsOnPrivacy";

    // Progress and stars.
    public int lastclearstage;
    public List<StageStar>? mapstars;
    public int m_allstarcount;
    public int m_classicbestscore;
    public int _100ballbestscore;

    /// <summary>Stage stars gathered toward the next reward.</summary>
    public int m_currentstarcount;

    /// <summary>Classic and 100-ball stars gathered toward the next reward.</summary>
    public int m_currentstarcount_mode;

    // Carats and boosters.
    public int m_myjewel;
    public int m_mythunderballcount;
    public int m_myplusballcount;

    /// <summary>The ball skin in use, 1 to 30.</summary>
    public int m_use_millile = 1;

    /// <summary>Whether each skin is owned.</summary>
    public readonly Numbered<bool> m_shop_millile = new(SkinCount);

    /// <summary>No banners and no interstitials.</summary>
    public bool m_adfree;

    /// <summary>The one-time bundle has been granted.</summary>
    public bool m_startpack;

    // Interstitial pacing: after a stage, after a mode, on a retry from the pause menu.
    public int m_adcount_new;
    public int m_adcount_new_mode;
    public int m_adcount_pretry;

    /// <summary>True from a fresh install until the player has been sent into stage 1.</summary>
    public bool m_firstAttendance;

    // How often a review was asked for, and whether the player went to the store page.
    public int m_reviewcount;
    public bool m_seereview;

    // The reminder slots: whether one is scheduled, its identifier in the notification service, and when it is due.
    public readonly Numbered<bool> m_notipush_on = new(ReminderSlotCount);
    public readonly Numbered<int> m_noti = new(ReminderSlotCount);
    public readonly Numbered<DateTime> m_noti_time = new(ReminderSlotCount);

    /// <summary>The name that customer service handed out; empty until then.</summary>
    public string m_userid = "";

    public bool m_lastserviceslogin;
    public bool m_gdpr_agree;
    public string m_LastLanguage = "";
    public string m_Language_device = "";
    public bool m_state_brickpass_possible;

    // These have their place in the record, but play neither reads nor changes them.
    public int m_mydeletelinecount, m_mylineupcount, m_mymoveballcount;
    public int m_missile2_count, m_missile3_count, m_missile4_count, m_missile5_count, m_missile6_count;
    public int m_adcount, m_adcount_fail, m_adcount_goout;
    public bool m_gamestart;
    public bool m_todayattendancebonus;
    public DateTime m_todayattendancebonustime;

    /// <summary>The highest stage cleared. Reading it repairs a negative one.</summary>
    public int Last_ClearStageNum
    {
        get => lastclearstage = Math.Max(lastclearstage, 0);
        set => lastclearstage = value;
    }

    /// <summary>Not 0 once the terms have been accepted. Kept under its own preference key.</summary>
    public int IsOnPrivacy
    {
        get => World.Preferences.GetInt(PrivacyKey);
        set => World.Preferences.SetInt(PrivacyKey, value);
    }

    public int GetMaxState() => max_stage;

    public int GetMaxStage_Scroll() => max_stage_scroll;

    public int GetRewardStart() => reward_star;

    public int GetRewardStart_Mode() => reward_star_mode;

    /// <summary>Keeps a stage's best result and counts the stars that are new. Does not save.</summary>
    public void SetMapStarData(StageStar data)
    {
        var known = GetMapStarData(data.stagename);
        int gained = data.clearstar - (known?.clearstar ?? 0);
        if (known == null)
            (mapstars ??= []).Add(data);
        else if (gained > 0)
            known.clearstar = data.clearstar;
        else
            return;

        m_currentstarcount += gained;
        m_allstarcount += gained;
    }

    public StageStar? GetMapStarData(int stagenum)
    {
        foreach (var entry in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mapstars))
        {
            if (entry.stagename == stagenum)
                return entry;
        }

        return null;
    }

    public List<StageStar>? GetMapStarDataAll() => mapstars;

    /// <summary>Grants carats and saves.</summary>
    public void IncreaseCoin(int coin)
    {
        AddCoin(coin);
        SaveDataUtility.Save();
    }

    /// <summary>Grants bundle 0, 1 or 2 and saves; any other number does nothing.</summary>
    public void IncreasePackage(int coin)
    {
        if (AddPackage(coin))
            SaveDataUtility.Save();
    }

    /// <summary>Grants carats without saving, for one who saves once after several grants.</summary>
    public void AddCoin(int coin)
    {
        ChangeCarats(coin);
        m_shopbuyjewel = true;
    }

    /// <summary>Adds carats, or takes them away. The count stops at 0 and at <see cref="MostCarats"/>.</summary>
    public void ChangeCarats(int carats) => m_myjewel = Carats((long)m_myjewel + carats);

    /// <summary>A count of carats within its bounds.</summary>
    public static int Carats(long carats) => (int)Math.Clamp(carats, 0, MostCarats);

    /// <summary>Grants bundle 0, 1 or 2 without saving.</summary>
    /// <returns>Whether the number is one of a bundle.</returns>
    public bool AddPackage(int coin)
    {
        ReadOnlySpan<(int Carats, int Boosters, bool IsStartPack)> bundles =
            [(5000, 15, false), (12000, 35, false), (1100, 5, true)];
        if (coin < 0 || coin >= bundles.Length)
            return false;

        var bundle = bundles[coin];
        m_mythunderballcount += bundle.Boosters;
        m_myplusballcount += bundle.Boosters;
        m_startpack |= bundle.IsStartPack;
        AddCoin(bundle.Carats);
        return true;
    }
}

/// <summary>The stars earned on one stage.</summary>
public sealed class StageStar(int stagename = 0, int clearstar = 0)
{
    public int stagename = stagename;
    public int clearstar = clearstar;
}
