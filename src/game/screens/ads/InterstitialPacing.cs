namespace Velkarion;

/// <summary>When leaving a game shows an interstitial: in stage mode, past the first stages, unless ad-free.</summary>
public static class InterstitialPacing
{
    private const int LastFreeStage = 100;

    /// <summary>The player has finished with a stage, or gone home from it: one every time.</summary>
    public static void CountExit(int gamemode, int stage) => Count(ref Account.Instance.m_adcount_new, 1, gamemode, stage);

    /// <summary>The player starts over from the pause menu: one every second time.</summary>
    public static void CountRetry(int gamemode, int stage) => Count(ref Account.Instance.m_adcount_pretry, 2, gamemode, stage);

    private static void Count(ref int counter, int threshold, int gamemode, int stage)
    {
        if (gamemode != Account.StageMode || stage <= LastFreeStage || Account.Instance.m_adfree || ++counter < threshold)
            return;

        counter = 0;
        SaveDataUtility.Save();
        AdMgr._Instance.ShowInterstitial_Ad();
    }
}
