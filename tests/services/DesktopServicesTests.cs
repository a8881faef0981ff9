/*
 * Runs the game on the desktop services, with real files in a temporary folder. The constructor
 * makes one service host, waits until a rewarded advertisement is ready and lays a pressable area
 * behind everything, whose count shows which presses got through to the game. Tests then work
 * through the managers or the buttons and check the screen, the files, or the clipboard and opened
 * lists that stand in for the system. A restart of the player keeps the folder, which is how tests
 * see what lasts from one run to the next.
 */
using System.Text.Json.Nodes;
using Velkarion.Desktop;

namespace Velkarion.Tests;

/// <summary>The game on the desktop's own services, in a data folder of its own.</summary>
public sealed class DesktopServicesTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velkarion-services");
    private readonly DataFolder data;
    private readonly List<string> clipboard = [], opened = [];
    private readonly List<AdMgr.ADRewardType> outcomes = [];
    private readonly Player player;
    private int presses;

    public DesktopServicesTests()
    {
        // Declared outside the lambda and filled once, so that further calls of the lambda get the
        // same host and data folder. It cannot be made earlier, because it needs the log of the
        // platform that is passed in.
        ServiceHost? host = null;
        player = new(new()
        {
            ChangeServices = (_, platform) => DesktopServices.Create(
                host ??= new(new(folder.FullName, platform.Log), Copy, opened.Add) { ReadVariable = _ => null }, platform),
        });
        data = host!.Data;
        player.WaitUntil(AdMgr._Instance.CheckRewardAD);
        // Counts the presses that nothing in front has taken. Tests use it both ways: a card must
        // keep it at 0, while banners and notices must let presses through.
        player.Root.Add(Kit.Pressable("Behind", () => presses++, 720, 1280));
    }

    private static GameServicesMgr Games => GameServicesMgr.Instance;

    public void Dispose()
    {
        // The order runs from the user of the files to the files: first the player, then the open
        // data folder, and the directory last.
        player.Dispose();
        data.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The card counts as watched somewhere between 4.8 and 5 seconds. A null button stands for the
    /// back key, which must follow the same rule as the button shown at that moment.
    /// </summary>
    [Theory]
    [InlineData(4.8f, "Button_Close", false)]
    [InlineData(4.8f, null, false)]
    [InlineData(5, "Button_Done", true)]
    [InlineData(5, null, true)]
    public void ARewardedCardHoldsTheGameAndPaysOnlyWhenWatchedToItsEnd(float seconds, string? button, bool pays)
    {
        double gameTime = player.World.Time.Now;
        AdMgr._Instance.ShowRewardAd(outcomes.Add, AdMgr.RewardSpot.Clear);
        player.Wait(seconds);
        // While the card is up, the game clock must stand still although the player waits, and the
        // area behind must be out of reach.
        Assert.Equal((gameTime, false, pays), (player.World.Time.Now, player.CanTap("Behind"), player.Sees("Button_Done")));

        if (button == null)
            player.Back();
        else
            player.Tap(button);
        player.Step();

        Assert.Equal([AdMgr.ADRewardType.Close], outcomes);
        // The outcome is Close whether or not the card pays, so only the flag tells the two apart.
        // Zero presses show that the tap which closed the card did not fall through to the game.
        Assert.Equal((pays, 0, true), (Account.Instance.m_videoview_clear, presses, player.CanTap("Behind")));
        player.WaitUntil(AdMgr._Instance.CheckRewardAD);
    }

    [Fact]
    public void ALinkClickedAgainWithinASecondOpensNoSecondPage()
    {
        player.EnterLobby();
        for (int click = 0; click < 25; click++)
            player.Tap("Button_MoreGames");
        // The whole burst of 25 clicks may open one page only.
        Assert.Equal(Links.DeveloperPage, Assert.Single(opened));

        // Another link opens at once.
        new EmailButton().OnClickEvent();
        Assert.StartsWith("mailto:", opened[^1]);

        player.Wait(1);
        player.Tap("Button_MoreGames");
        Assert.Equal(Links.DeveloperPage, opened[^1]);
        // The three are the first page, the mail link and the page again after a full second.
        Assert.Equal(3, opened.Count);
    }

    [Theory]
    [InlineData(BannerShape.Wide, 720, 100)]
    [InlineData(BannerShape.Square, 270, 225)]
    public void ABannerKeepsToItsPlaceTakesNoPressAndOutlivesTheScene(BannerShape shape, int width, int height)
    {
        Action show = shape == BannerShape.Wide ? AdMgr._Instance.ShowBannerAd : AdMgr._Instance.ShowSquareBannerAd;
        show();
        // The point lies within both banner shapes, yet the press must reach the area behind,
        // which is the 1 expected below.
        player.TapAt(player.World.ScreenToWorld(new(360, 50)));
        // Loading the scene again removes the test's own objects, so whatever is still drawn
        // afterwards belongs to the banner.
        player.World.LoadScene(player.World.SceneName);
        player.WaitForNextScene();

        // For the square banner this is 360 - 135 = 225 to 360 + 135 = 495 in x and 0 to 225 in y.
        // Grown leaves a little room for rounding.
        var place = new Bounds(new(360 - width / 2, 0), new(360 + width / 2, height)).Grown(0.01f);
        var drawn = player.World.Draw().ToArray();
        Assert.NotEmpty(drawn);
        // The origin of each item and, on the next line, its opposite corner must lie in the
        // place; for an upright rectangle these two are enough.
        Assert.All(drawn, item => Assert.True(place.Contains(item.Transform.Translation)));
        Assert.All(drawn, item => Assert.True(place.Contains(Vector2.Transform(item.Size, item.Transform))));
        Assert.Equal(1, presses);
        Assert.False(player.Root.OutlivesScene);

        AdMgr._Instance.Destroy_banner();
        AdMgr._Instance.Destroy_Squarebanner();
        Assert.True(player.World.Draw().IsEmpty);
    }

    [Fact]
    public void TheLobbyPaysForACardAndNeverSeesTheBackKeyThatClosesOne()
    {
        player.EnterLobby();
        int carats = Account.Instance.m_myjewel;

        player.Tap("Button_Achievements");
        player.WaitUntil(() => player.Sees("Achievements"));
        player.Back();
        player.Tap("Button_Ad");
        player.Wait(1);
        // Closes the card after one second, too early to be paid. The taps that follow need the
        // lobby still in place, so it must not have acted on this key as well.
        player.Back();
        player.Wait(1);
        Assert.Equal(carats, Account.Instance.m_myjewel);

        player.Tap("Button_Ad");
        // The patience of six seconds outlasts the card, whose Done button appears only at its
        // end.
        player.Tap("Button_Done", patience: 6);
        player.WaitUntil(() => Account.Instance.m_myjewel > carats);
    }

    [Fact]
    public void ADoubleClickOnTheLobbysVideoButtonKeepsTheCardThatItOpens()
    {
        player.EnterLobby();
        int carats = Account.Instance.m_myjewel;
        player.WaitUntil(() => player.CanTap("Button_Ad"));

        // Kept as a point because TapAt presses whatever lies there: first the button, then the
        // card that has come to cover it.
        var button = Player.CenterOf(player.Find("Button_Ad"));
        player.TapAt(button);
        player.TapAt(button);
        player.Wait(0.8f);
        Assert.True(player.Sees("AdCard"));
        player.TapAt(button);
        Assert.True(player.Sees("AdCard"));

        player.Tap("Button_Done", patience: 6);
        // Exactly one payment is due, however many presses the point received.
        player.WaitUntil(() => Account.Instance.m_myjewel == carats + TitlePanel.AdCarats);
    }

    [Fact]
    public void AnInterstitialHoldsUpLeavingAGameAndIsReplacedOnTheWay()
    {
        player.EnterGame(Account.ClassicMode);
        player.Wait(4);
        player.Tap("Button_pause");
        player.Wait(1);
        player.Tap("Button_Home");
        player.Wait(1);
        player.Tap("Button_Yes");

        AdMgr._Instance.ShowInterstitial_Ad();
        player.Wait(10);
        // Leaving was confirmed ten seconds ago, but the open card holds the game in its scene
        // until Done is tapped.
        Assert.Equal(SceneNames.Game, player.World.SceneName);
        player.Tap("Button_Done");
        player.WaitForScene(SceneNames.Title);
        player.Wait(1);

        AdMgr._Instance.ShowInterstitial_Ad();
        // Seeing a card at once means that the spent interstitial was replaced during the change
        // of scene.
        Assert.True(player.Sees("AdCard"));
    }

    [Fact]
    public void TheProfileAndTheCloudSurviveARestart()
    {
        SignIn();
        Games.UnlockAchievement(Achievement.Clear50Stages);
        foreach (int score in new[] { 20, 1500, 10, 1500, 30, 5 })
            Games.ReportScore(score, Leaderboard.Classic);
        Games.SaveToCloud("progress");
        // Cloud transfers finish later than the call, so the restart waits until the progress is
        // really stored.
        player.WaitUntil(() => !Games.isProcessing);

        player.Restart();
        // checkLogIn is not called this time, so the sign-in has to come from the stored profile.
        Games.activateServices();
        Games.LoadFromCloud();
        player.WaitUntil(() => !Games.isProcessing);
        Assert.Equal("progress", Games.loadedData);

        Games.ShowAchievementUI();
        Assert.Equal(ServicesIds.achievement_clear_50_stages, Assert.Single(player.FindAll("unlocked")).Parent!.Name);
        player.Back();
        Games.ShowLeaderboardUI();
        // The board shows the three best scores without doubles: of the six reported, 1500 appears
        // once, and 10 and 5 drop out.
        Assert.Equal(["1500", "30", "20"], player.FindAll("Score").Select(score => score.Get<Label>().Text));
        player.Tap("Button_Close");
        Assert.False(player.Sees("Achievements") || player.Sees("Leaderboards"));
        Assert.Empty(player.Log.Problems);
    }

    [Fact]
    public void TheCloudIsReachableAndEmptyUntilItsFolderCannotBeUsed()
    {
        SignIn();
        Games.LoadFromCloud();
        player.WaitUntil(() => !Games.isProcessing);
        Assert.True(OutsideServices.Current.Device.IsNetworkReachable && Games.transferSucceeded);
        // A cloud without a save is a success with an empty text, not a failure.
        Assert.Equal("", Games.loadedData);

        // Delete without the recursive flag works only on an empty folder, which holds here
        // because nothing has been saved. The plain file then takes the folder's name, so it
        // cannot be created again.
        Directory.Delete(PathOf("cloud"));
        File.WriteAllText(PathOf("cloud"), "in the way");
        Games.LoadFromCloud();
        player.WaitUntil(() => !Games.isProcessing);
        Assert.False(OutsideServices.Current.Device.IsNetworkReachable || Games.transferSucceeded);
    }

    /// <summary>
    /// The first row is JSON cut off in the middle; the second is valid JSON with null where the
    /// scores belong.
    /// </summary>
    [Theory]
    [InlineData("{\"signedIn\":tr")]
    [InlineData("{\"scores\":null}")]
    public void ADamagedProfileIsSetAsideAndANewOneWorks(string content)
    {
        File.WriteAllText(PathOf("profile.json"), content);
        player.Restart();

        SignIn();
        Games.ReportScore(7, Leaderboard.Stars);

        // The damaged content must be kept unchanged under a new name, so that the new profile
        // does not overwrite it.
        Assert.Equal(content, File.ReadAllText(PathOf("profile.json.damaged-1")));
    }

    [Fact]
    public void AnalyticsAreLinesOfJsonThatSurviveACutAndStayUnderTheCap()
    {
        string path = PathOf("analytics.jsonl");
        // Leaves a line cut short without a line end. The next event must start on a line of its
        // own, or it would be lost together with the broken one.
        File.AppendAllText(path, "{\"eve");
        AnalyticsMgr._Instance.AnalyticsLog_StageClear("0007");
        Assert.Equal(
            ["""{"event":"logo"}""", "{\"eve", """{"event":"stage_clear","parameters":{"StageID_":"0007"}}"""],
            File.ReadAllLines(path));

        // A line for event10 takes about 20 bytes, so 400 hold some twenty of the hundred events
        // and older ones must make way again and again.
        var capped = new AnalyticsFile(path, data.Disk, player.Log, cap: 400);
        var names = Enumerable.Range(0, 100).Select(number => "event" + number).ToList();
        foreach (string name in names)
        {
            capped.Send(new(name));
            // Checked after each send, so the file may be neither over the cap nor empty at any
            // point between two events.
            Assert.InRange(new FileInfo(path).Length, 1, 400);
        }

        var kept = File.ReadAllLines(path).Select(line => (string)JsonNode.Parse(line)!["event"]!).ToList();
        // The kept lines must be the newest events, in order and without gaps. Math.Max sets a
        // floor: if only five were kept, eight would be expected and the test would fail.
        Assert.Equal(names.TakeLast(Math.Max(kept.Count, 8)), kept);
    }

    [Fact]
    public void RemindersOfAnEarlierRunCanStillBeCancelled()
    {
        GlobalVariables.Instance.Initialize();
        Reminders.Schedule();
        SaveDataUtility.Save();
        player.Step();

        player.Clock.Advance(TimeSpan.FromDays(2));
        player.Restart();
        AccountLoader.LoadData();
        player.Step(2);

        // Opens the file separately, so the stored schedule is tested and not the one in memory.
        // Range takes a start and a count, which makes the expected ids 3 to 13.
        var pending = new JsonFile<ReminderSchedule>(data.OpenFile("reminders.json")).Value.Pending;
        Assert.Equal(Enumerable.Range(3, 11), pending.Select(reminder => reminder.Id));
    }

    [Fact]
    public void SharingCopiesTheInvitationAndSaysSoBriefly()
    {
        new SharingButton().shareText();
        player.Wait(1);
        new SharingButton().shareText();

        Assert.Equal(player.World.Localization.Get("sharemessage2") + "\n" + Links.StoreListing, clipboard[^1]);
        // Two shares a second apart leave one notice, so a repeat must not pile up a second.
        Assert.Single(player.FindAll("Notice"));
        player.WaitUntil(() => !player.Sees("Notice"), seconds: 3);
    }

    [Fact]
    public void ANoticeThatComesWhileAWarningShowsStandsAboveItAndNeitherTakesAPress()
    {
        Notice.Warn(SaveFailureNotice.TextKey);
        new SharingButton().shareText();
        player.Wait(0.5f);

        var (warning, copied) = (player.FindAll("Notice/Plate").First(), player.FindAll("Notice/Plate").Last());
        Assert.Equal(player.World.Localization.Get("copied"), copied.Find<Label>("Label").Text);
        // The upper edge of the warning must lie below the lower edge of the newer notice, so the
        // two cannot overlap.
        Assert.True(Edge(warning, top: true) < Edge(copied, top: false));
        player.TapAt(Player.CenterOf(warning));
        player.TapAt(Player.CenterOf(copied));
        // Both taps must go through the notices to the area behind.
        Assert.Equal(2, presses);

        static float Edge(SceneObject plate, bool top)
        {
            var bounds = plate.Get<Sprite>().LocalBounds;
            // The bounds are in the plate's own space and must be turned into world positions
            // before two plates can be compared.
            return plate.LocalToWorld(top ? bounds.Max : bounds.Min).Y;
        }
    }

    [Fact]
    public void ANoticeWaitsBehindACardThatHoldsTheGameAndShowsOutItsTimeAfterwards()
    {
        Notice.Warn(SaveFailureNotice.TextKey);
        player.Wait(1);
        AdMgr._Instance.ShowRewardAd(outcomes.Add, AdMgr.RewardSpot.Clear);
        player.Wait(10);

        var texts = player.World.Draw().ToArray().Select(item => item.Text.Text).ToList();
        var localization = player.World.Localization;
        // Items come in drawing order, so a smaller index lies further back. The lower limit of 0
        // also demands that the notice is drawn, since IndexOf gives -1 for a missing text.
        Assert.InRange(texts.IndexOf(localization.Get(SaveFailureNotice.TextKey)), 0, texts.IndexOf(localization.Get("ad_mark_long")));
        player.Tap("Button_Close");
        // The ten seconds behind the card do not count: 1 + 4 = 5 seconds on show leave the notice
        // up, and 6.5 must see it gone.
        player.Wait(4);
        Assert.True(player.Sees("Notice"));
        player.Wait(1.5f);
        Assert.False(player.Sees("Notice"));
    }

    /// <summary>
    /// LC_ALL wins unless it is null or empty. The encoding after the dot, the part after the at
    /// sign and a script such as Hant are dropped. C and POSIX mean English without a country, and
    /// C is not passed over in favour of the Korean setting beside it.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", "de_DE", "pt", "BR")]
    [InlineData("", "de_AT@euro", "de", "AT")]
    [InlineData(null, "zh-Hant-TW", "zh", "TW")]
    [InlineData(null, "fil", "fil", "")]
    [InlineData("C.UTF-8", "ko_KR", "en", "")]
    [InlineData("POSIX", null, "en", "")]
    [InlineData(null, null, "en", "")]
    public void TheLocaleComesFromTheEnvironment(string? all, string? lang, string language, string country) =>
        Assert.Equal(new(language, country), Locales.FromEnvironment(name => name == "LC_ALL" ? all : lang));

    /// <summary>
    /// Takes the place of the system clipboard and reports success, so that the sharing goes on to
    /// show its notice.
    /// </summary>
    private bool Copy(string text)
    {
        clipboard.Add(text);
        return true;
    }

    /// <summary>
    /// The services are activated before the sign-in is asked for, and the step gives its answer
    /// time to arrive.
    /// </summary>
    private void SignIn()
    {
        Games.activateServices();
        Games.checkLogIn();
        player.Step();
    }

    private string PathOf(string name) => Path.Combine(folder.FullName, name);
}
