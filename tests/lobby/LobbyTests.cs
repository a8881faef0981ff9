/*
 * Drives the lobby as a player would, with taps, the back key and a clock that can be moved, and
 * checks labels, visible panels, analytics events and the saved record. xUnit builds a new
 * instance of the class for each test case, so a case starts with its own Player, which Dispose
 * ends. A test enters the lobby, if need be with a prepared account, acts, lets frames or seconds
 * pass, and then asserts. Results are read partly from the screen and partly from static instances
 * such as Account.Instance, so a wrong label and a wrong stored value are both noticed.
 */
namespace Velkarion.Tests;

public sealed class LobbyTests : IDisposable
{
    /// <summary>
    /// Carats is a partial path: the shop test puts Panel_Title/ before it to name the lobby's own
    /// header while the shop is open as well.
    /// </summary>
    private const string Countdown = "Button_Bonus/time/Label", Carats = "Header/carat/Label";
    private const string Question = GameExitPanel.TemplateName + "/Group_Content/Sprite_Background/Sprite_Background/Label";

    // An empty scene stands in for play, which would add its own analytics events.
    private readonly Player player = new(new()
    {
        ChangeCatalog = catalog => catalog.AddScene(SceneNames.Game, () => new("UI Root") { new UiRoot() }),
    });

    /// <summary>
    /// Tests clear this list after entering the lobby, so that an exact comparison covers just the
    /// events of their own taps.
    /// </summary>
    private List<string> Events => player.Services.Analytics.Events;

    public void Dispose() => player.Dispose();

    [Fact]
    public void TheTimeBonusPaysOnceIn24HoursAlsoAcrossARestart()
    {
        player.EnterLobby();
        player.Tap("Button_Bonus");
        player.Step();
        Assert.Equal("23:59:59", player.TextOf(Countdown));
        Assert.Equal(Account.ReminderSlotCount, player.Services.Notifications.Pending.Count);
        // The due time is kept before the restart, because the clock is later moved relative to it
        // and not to the moment of the claim.
        var due = GlobalVariables.Instance.nextBonusItemDate;

        player.Restart();
        player.EnterLobby();
        // The clock stops 1:02:04 before the due time and the label then reads 01:02:03, just as
        // it read 23:59:59 right after the claim. The tap comes too early, so the carats stay at
        // the 30 of the first claim.
        player.Clock.Advance(due - player.World.Now - new TimeSpan(1, 2, 4));
        player.Tap("Button_Bonus");
        Assert.Equal(("01:02:03", "30"), (player.TextOf(Countdown), player.TextOf(Carats)));

        // At most a second of the waiting time is left after this, so the bonus must still be
        // locked. Wait(1) then carries the clock past the due time, and the next tap pays the
        // second 30.
        player.Clock.Advance(new TimeSpan(1, 2, 3));
        player.Step();
        Assert.False(player.Sees("Button_Bonus/get"));
        player.Wait(1);
        player.Tap("Button_Bonus");
        // The back key is used up by the window that the claim opened, so the exit panel checked
        // below must stay hidden.
        player.Back();

        Assert.Equal("60", player.TextOf(Carats));
        Assert.False(player.Sees(GameExitPanel.TemplateName));
    }

    /// <summary>
    /// The advertisement lifts the 30 already paid to 150 in total, not to 180, and the due time
    /// set by the claim must survive it. Label and saved record are both checked, as either could
    /// lag behind the other.
    /// </summary>
    [Fact]
    public void RaisingTheBonusPays150InAllAndDoesNotPutOffTheNext()
    {
        player.EnterLobby();
        player.Tap("Button_Bonus");
        var due = GlobalVariables.Instance.nextBonusItemDate;

        // Button_ad, with a small letter, belongs to the bonus window. The lobby's own
        // advertisement button is Button_Ad.
        player.Tap("Button_ad");
        player.Wait(1);

        Assert.Contains(player.Find(RewardObj.TemplateName).GetAll<Label>(), label => label.Text == "Carats x150");
        Assert.Equal(due, GlobalVariables.Instance.nextBonusItemDate);
        Assert.Equal(("150", 150), (player.TextOf(Carats), SavedCarats()));
    }

    [Theory]
    [InlineData(nameof(AdEnding.Watched), 30)]
    [InlineData(nameof(AdEnding.Skipped), 0)]
    [InlineData(nameof(AdEnding.FailsToOpen), 0)]
    public void TheAdvertisementButtonPaysOnlyForOneWatched(string ending, int paid)
    {
        player.Services.Ads.Ending = Enum.Parse<AdEnding>(ending);
        player.EnterLobby();

        player.Tap("Button_Ad");
        player.Wait(1);

        // One tuple covers label, saved record and reward window, so an advertisement that pays 0
        // must also leave the reward window hidden.
        Assert.Equal(($"{paid}", paid, paid > 0), (player.TextOf(Carats), SavedCarats(), player.Sees(RewardObj.TemplateName)));
    }

    [Theory]
    [InlineData(30, "stage030_start", "stage_start_lobby StageID_=0030")]
    [InlineData(31, "stage_start_lobby StageID_=0031")]
    public void AnOpenCellStartsItsStageAndALockedOneNothing(int stage, params string[] events)
    {
        // With 30 stages cleared, 31 is the highest open stage and 32 is locked. Classic mode and
        // the replay flag are set on purpose to values that the tap must replace.
        player.EnterLobby(account =>
            (account.lastclearstage, account.GameMode, account.m_gameplay_replay) = (30, Account.ClassicMode, true));
        Events.Clear();

        // The locked cell is tapped first: had it started its stage, the selected number and the
        // events would be those of 32 and not of the cell tapped next.
        player.TapStage(32);
        player.TapStage(stage);
        player.WaitForScene(SceneNames.Game);

        var account = Account.Instance;
        Assert.Equal((Account.StageMode, stage, false), (account.GameMode, account.select_stagenum, account.m_gameplay_replay));
        Assert.Equal(events, Events);
    }

    [Theory]
    [InlineData("Button_Classic", Account.ClassicMode, "classic_start_lobby")]
    [InlineData("Button_100ball", Account.HundredBallMode, "ball_100_start_lobby")]
    [InlineData("Stage 1", Account.StageMode, "stage_start_lobby StageID_=0001")]
    public void TheFirstTapDecidesTheModeAndTheBackKeyCannotStopTheLobbyLeaving(string button, int mode, string sent)
    {
        player.EnterLobby();
        Events.Clear();

        if (button == "Stage 1")
            player.TapStage(1);
        else
            player.Tap(button);
        player.Back();
        // The handlers are called directly, so that rival requests arrive even if their buttons no
        // longer take taps. None of them may change the chosen mode or add a second event.
        TitlePanel.instance!.OnClickClassicMode();
        TitlePanel.instance.OnMoveStage(player.StageCell(1), 1);
        player.Back();
        player.WaitForScene(SceneNames.Game);

        Assert.Equal(mode, Account.Instance.GameMode);
        Assert.Equal([sent], Events);
        Assert.Null(PanelManager.Instance.Peek());
        Assert.False(player.Sees(GameExitPanel.TemplateName));
    }

    [Fact]
    public void TheBackKeyTogglesTheExitConfirmationWithItsBanner()
    {
        player.EnterLobby();
        // The exit panel is closed once by the back key and once by its resume handler, and the
        // square banner must go with it both times.
        foreach (var close in new[] { player.Back, () => player.Root.GetAll<GameExitPanel>().Single().OnClickResume() })
        {
            player.Back();
            Assert.Equal((true, true), ExitShown());
            close();
            Assert.Equal((false, false), ExitShown());
        }

        // While this account flag is set, the back key must open neither the panel nor the banner.
        Account.Instance.m_isloadpanelon = true;
        player.Back();
        Assert.Equal((false, false), ExitShown());
    }

    [Fact]
    public void TheExitQuestionSaysThatTheProgressIsSavedOnlyWhileTheLastSaveSucceeded()
    {
        var preferences = (MemoryPreferences)player.Preferences;
        player.EnterLobby();
        // With the preferences full, the save that follows the bonus fails. The first back key
        // then closes the bonus window and the second opens the exit question.
        preferences.IsFull = true;
        player.Tap("Button_Bonus");
        player.Back();
        player.Back();

        var localization = player.World.Localization;
        foreach (var language in GameLanguagePanel.Languages)
        {
            localization.Language = language.Code;
            // After a failed save just the first line of the text is shown. The label is compared
            // while the panel stays open, so it must also follow each change of language.
            Assert.Equal(localization.Get("exit_question").Split('\n')[0], player.TextOf(Question));
        }

        // The panel is closed and, after a save that succeeds, opened again, because the wording
        // depends on the last save at that point. The language is still the last one of the loop.
        player.Back();
        preferences.IsFull = false;
        Assert.True(SaveDataUtility.Save());
        player.Back();
        Assert.Equal(localization.Get("exit_question"), player.TextOf(Question));
    }

    [Theory]
    [InlineData("Button_Shop")]
    [InlineData("Button_Settings")]
    [InlineData("Button_Bonus")]
    public void TheBackKeyClosesWhatIsOverTheLobbyBeforeItAsksToExit(string button)
    {
        player.EnterLobby();
        player.Tap(button);
        player.Wait(0.5f);
        // A classic button that cannot be tapped shows that something covers the lobby, whichever
        // window the case has opened.
        Assert.False(player.CanTap("Button_Classic"));

        player.Back();
        player.Wait(0.5f);
        Assert.True(player.CanTap("Button_Classic"));
        Assert.Equal((false, false), ExitShown());

        player.Back();
        Assert.Equal((true, true), ExitShown());
    }

    [Fact]
    public void TheBackKeyClosesAMessageOverTheLobby()
    {
        player.EnterLobby();
        MessageBox.Show(StringIndex.CommingSoon, MessageBox.ButtonType.Ok, null);

        player.Back();

        Assert.Equal((false, false), ExitShown());
        // Closing the message with the back key must also leave the game's time running.
        Assert.False(TimeManager.Instance.IsPaused());
    }

    /// <summary>
    /// Words in the first string are endings of button names, tapped in order a second apart. Taps
    /// and events need not match in number: Bonus and ad send three events, while Exit, Resume,
    /// Exit expects a single GameExit_Open.
    /// </summary>
    [Theory]
    [InlineData("Bonus ad", "btn_timebonus ad_lobby_TimeBonus_x2_click btn_timebonus_double")]
    [InlineData("Ad", "btn_main_rewards btn_main_rewards_end")]
    [InlineData("MoreGames Shop", "btn_MoreGames_lobby shop_open")]
    [InlineData("Settings help Close Language", "setting Help_Open Change_Language_Open")]
    [InlineData("Exit Resume Exit", "GameExit_Open")]
    public void EachButtonSendsItsEventsOnce(string buttons, string events)
    {
        player.EnterLobby();
        Events.Clear();

        foreach (string button in buttons.Split(' '))
        {
            player.Tap("Button_" + button);
            player.Wait(1);
        }

        Assert.Equal(events.Split(' '), Events);
    }

    [Fact]
    public void TheCaratLabelFollowsAPurchaseInTheShop()
    {
        player.EnterLobby(account => account.m_myjewel = 5000);

        player.Tap("Button_Shop");
        player.Tap("Group_Item2/Button_5");
        player.Step();

        // The price is left open: anything below 5000 proves that carats were spent, and the label
        // must match whatever remains.
        Assert.InRange(Account.Instance.m_myjewel, 0, 4999);
        Assert.Equal($"{Account.Instance.m_myjewel}", player.TextOf("Panel_Title/" + Carats));
    }

    [Fact]
    public void ACloudLoadRebuildsTheLobbyOfAFreshInstallation()
    {
        player.EnterLobby(account => (account.lastclearstage, account.m_myjewel, account.m_allstarcount) = (250, 777, 600));
        player.Tap("Button_Settings");
        player.Tap("Button_Save");
        player.Tap("Button_review");

        // The second player shares the services, and with them the cloud save, but starts signed
        // out as a new installation would.
        player.Services.Games.IsAuthenticated = false;
        using var other = new Player(new() { Services = player.Services });
        other.EnterLobby();
        other.Tap("Button_Settings");
        other.Tap("Button_Load");
        int scenes = other.World.SceneCount;
        // The number of confirmations is left open: the button is tapped again until a further
        // scene has been loaded, which shows that the lobby was rebuilt.
        while (!other.TryWaitUntil(() => other.World.SceneCount > scenes, 1))
            other.Tap("Button_review");
        other.Wait(1);

        Assert.Equal(("777", "600"), (other.TextOf(Carats), other.TextOf("stars/Label")));
        // With 250 stages cleared in the loaded save, 251 must be open.
        Assert.True(other.CanTap(other.StageCell(251)));
    }

    [Fact]
    public void AttendanceCountsOnceACalendarDay()
    {
        player.EnterLobby();
        int first = GlobalVariables.Instance.attendanceCount;
        // The second number is the total gain since the first visit, not the gain of that step.
        // The visits fall 1, 25 and 26 hours after the start, so the clock has to start before
        // 22:00 for these day counts to hold.
        foreach (var (hours, more) in new[] { (1, 0), (24, 1), (1, 1) })
        {
            player.Clock.Advance(TimeSpan.FromHours(hours));
            player.Restart();
            player.EnterLobby();
            Assert.Equal(first + more, GlobalVariables.Instance.attendanceCount);
        }
    }

    [Fact]
    public void TheLobbyWorksWhenNoServiceEverAnswers()
    {
        var services = player.Services;
        services.Device.IsNetworkReachable = false;
        services.Ads.Answers.Held = services.Analytics.Answers.Held = services.Games.Answers.Held = true;
        services.CustomerService.IsReachable = false;
        // The restart lets the start-up itself run with the services silent, not just the taps
        // that follow.
        player.Restart();
        player.EnterLobby();

        Assert.True(player.Sees("Button_Ad/cover"));
        foreach (string button in new[] { "Ad", "Achievements", "Ranking", "MoreGames", "Bonus", "x" })
            player.Tap("Button_" + button);
        player.Wait(0.5f);
        player.TapStage(1);
        player.WaitForScene(SceneNames.Game);

        // The 30 carats are those of the time bonus, so the tap on the advertisement button has
        // paid nothing.
        Assert.Equal((30, ""), (SavedCarats(), Account.Instance.m_userid));
        Assert.Equal([Links.DeveloperPage], services.Device.OpenedUrls);
    }

    /// <summary>
    /// Reads the stored record instead of the live account, so a payment that was never saved shows
    /// up. Something must have been saved before the call, as a missing record would throw.
    /// </summary>
    private static int SavedCarats() => SaveDataUtility.Load(SaveDataUtility.RecordKey)!.jewelCounts;

    private (bool Panel, bool Banner) ExitShown() =>
        (player.Sees(GameExitPanel.TemplateName), player.Services.Ads.Shows(BannerShape.Square));
}
