namespace Velkarion.Tools;

/// <summary>What a player would miss. Read from the account itself, so that it owes nothing to the code that saves.</summary>
internal readonly record struct Progress(
    int Cleared, int Stars, long StarsByStage, int StageGauge, int ModeGauge, int Carats, int PlusBalls, int Lightnings,
    int Skin, long OwnedSkins, int ClassicBest, int HundredBallBest, bool AdFree, bool BrickPass)
{
    public static Progress Of(Account account) => new(
        account.lastclearstage, account.m_allstarcount,
        account.mapstars?.Sum(entry => (long)entry.stagename * entry.clearstar) ?? 0,
        account.m_currentstarcount, account.m_currentstarcount_mode,
        account.m_myjewel, account.m_myplusballcount, account.m_mythunderballcount,
        account.m_use_millile, account.m_shop_millile.Aggregate(0L, (bits, owned) => bits * 2 + (owned ? 1 : 0)),
        account.m_classicbestscore, account._100ballbestscore, account.m_adfree, account.m_state_brickpass_possible);
}

/// <summary>Preferences in memory that note the player's progress whenever the game saves.</summary>
internal sealed class WatchedPreferences : PreferenceStore, IPreferences
{
    /// <summary>Refuses every change, as a full disk would.</summary>
    public bool IsFull { get; set; }

    /// <summary>At the last save that was stored; null before the first.</summary>
    public Progress? Stored { get; private set; }

    /// <summary>At the last save, stored or refused.</summary>
    public Progress? Offered { get; set; }

    public void Refusing(Action action)
    {
        IsFull = true;
        action();
        IsFull = false;
    }

    bool IPreferences.SetBytes(string key, ReadOnlySpan<byte> value)
    {
        bool stored = SetBytes(key, value);
        if (key == SaveDataUtility.RecordKey)
        {
            Offered = Progress.Of(Account.Instance);
            Stored = stored ? Offered : Stored;
        }

        return stored;
    }

    /// <summary>The soak never damages a stored value, so there is never a copy to fall back on.</summary>
    public override IPreferences? ReadBackup() => null;

    protected override bool Commit() => !IsFull;
}
