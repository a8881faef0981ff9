/*
 * Sets up the scene that the settings tests share and tears it down again. The constructor boots a
 * player on counting preferences, loads the account, stores a first record, spawns the panel and
 * empties the event list, so that a test sees only the events it causes itself. A test then calls
 * Open, taps buttons and compares Account, Saved, Events or reports. Dismiss and
 * AssertBackInSettings check that control has returned to the panel after a popup or a page on top
 * of it.
 */
using static Velkarion.MessageBox;

namespace Velkarion.Tests;

/// <summary>A new player with the settings in an otherwise empty scene.</summary>
public abstract class SettingsFixture : IDisposable
{
    private protected readonly CountedPreferences preferences = new();
    private protected readonly Player player;
    private protected readonly List<ResultType> reports = [];
    private protected readonly GameSettingPanel settings;

    private protected SettingsFixture()
    {
        player = new(new() { Preferences = preferences });
        AccountLoader.LoadData();
        SaveDataUtility.Save();
        settings = player.World.Spawn(GameSettingTemplate.Build(), player.Root).Get<GameSettingPanel>();
        Events.Clear();
    }

    private protected static Account Account => Account.Instance;

    /// <summary>
    /// Loads the record anew at each use, so a test compares what was stored and not the account in
    /// memory.
    /// </summary>
    private protected static SaveData Saved => SaveDataUtility.Load(SaveDataUtility.RecordKey)!;

    private protected FakeGameServices Games => player.Services.Games;

    private protected List<string> Events => player.Services.Analytics.Events;

    public void Dispose()
    {
        player.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected void Open()
    {
        // The square banner is put up first, so that tests can watch the help page or a reward
        // take it away.
        AdMgr._Instance.ShowSquareBannerAd();
        settings.Open();
        settings.SetCallback(reports.Add);
        player.Wait(0.5f);
    }

    /// <summary>Waits for the message popup, checks what it says and dismisses it.</summary>
    private protected void Dismiss(string messageKey, float seconds = 5)
    {
        player.WaitUntil(() => player.Sees("Panel_popup"), seconds);
        Assert.Equal(messageKey, player.Find("Sprite_Background/Sprite_Background/Label").Get<Localized>().Key);
        player.Tap("Button_review");
        AssertBackInSettings();
    }

    private protected void AssertBackInSettings()
    {
        player.Wait(2);
        Assert.Same(settings, PanelManager.Instance.Peek());
        Assert.True(player.CanTap("Button_Save"));
        Assert.False(Account.m_isloadpanelon);
    }

    /// <summary>Counts the changes that it stores.</summary>
    private protected sealed class CountedPreferences : PreferenceStore
    {
        public int Writes { get; private set; }

        public override IPreferences? ReadBackup() => null;

        protected override bool Commit()
        {
            // Only counts and reports success, so a test can tell one save from several.
            Writes++;
            return true;
        }
    }
}
