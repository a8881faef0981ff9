namespace Velkarion.Tests;

/// <summary>Progress saved twice, of which the last good copy of the preferences holds the first.</summary>
internal static class TwoSaves
{
    /// <summary>Leaves 778 carats in the file, and 777 in its last good copy, with a level and a skin played for.</summary>
    public static void Play(Player first)
    {
        first.EnterLobby();
        Account.Instance.lastclearstage = 37;
        Account.Instance.m_shop_millile[17] = true;
        Account.Instance.m_use_millile = 17;
        Account.Instance.m_myjewel = 777;
        SaveDataUtility.Save();
        Account.Instance.m_myjewel = 778;
        SaveDataUtility.Save();
    }

    /// <summary>
    /// A start on the failing disk, which may die or fail at any step and loses what it did not flush, then a plain start on
    /// what is left: it plays the last good copy, and no draft is left over.
    /// </summary>
    /// <returns>The plain start, still running.</returns>
    public static Player RecoverThenStartAgain(Func<Disk?, Player> run, FailingDisk disk, string folder)
    {
        using (var recovering = run(disk))
            recovering.PassStartScenes();
        disk.LoseWhatWasNotFlushed();

        var next = run(null);
        next.PassStartScenes();
        AssertTheGoodCopy();
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        return next;
    }

    /// <summary>The account holds what the last good copy does.</summary>
    public static void AssertTheGoodCopy()
    {
        var account = Account.Instance;
        Assert.Equal((37, 777, 17, true), (account.lastclearstage, account.m_myjewel, account.m_use_millile, account.m_shop_millile[17]));
    }
}
