using static Velkarion.MessageBox;

namespace Velkarion.Tests;

/// <summary>A fresh account with 50 carats on an empty scene, over which the panels of the end of play are opened.</summary>
public abstract class EndOfPlayTest : IDisposable
{
    private protected readonly Player player = new();
    private protected readonly List<ResultType> reports = [];

    protected EndOfPlayTest()
    {
        AccountLoader.LoadData();
        SoundManager.Instance.Initialize();
        SoundManager.Instance.TurnEffectOn();
        Account.Instance.m_myjewel = 50;
    }

    private protected FakeAds Ads => player.Services.Ads;
    private protected List<string> Events => player.Services.Analytics.Events;

    public void Dispose()
    {
        player.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The account as the next run would find it.</summary>
    protected Account AfterRestart()
    {
        player.Restart();
        AccountLoader.LoadData();
        return Account.Instance;
    }
}
