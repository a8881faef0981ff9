/*
 * Checks the panel shown after a game: stars landing, the gauge filling, the reward popup,
 * advertisements, best scores and the ways out. OpenStage and Open create the panel, open it with
 * the game's result and then attach the callback that fills reports. The reward of a full gauge is
 * already in the account when the panel opens; the panel reveals it and can raise it from 20 to
 * 100 carats through an advertisement. AfterRestart reloads the account, which proves that a value
 * was saved and not merely shown.
 */
using static Velkarion.Account;
using static Velkarion.MessageBox;

namespace Velkarion.Tests;

public sealed class GameClearPanelTests : EndOfPlayTest
{
    public GameClearPanelTests() => GameUnitFactory.Instance.CreatePool3();

    private string Carats => player.TextOf("mode_top/carat/Label");
    /// <summary>
    /// A hidden gauge counts as width 0; a full one is 406 wide.
    /// </summary>
    private float GaugeWidth => player.Sees("Gage") ? player.Find("Gage").Widget!.Width : 0;

    [Fact]
    public void StarsLandOneByOneAndAFullGaugeCanBeRaisedToAHundredCarats()
    {
        // 13 + 3 = 16 fills the gauge of 15, so OpenStage raises the account to 70 while the panel
        // still shows 50. The widths are cut to whole numbers and stop at full: 406 * 13 / 15 =
        // 351.9 gives 351, and 16/15 stays at 406.
        var panel = OpenStage(stars: 3, gauge: 13, stage: 101);
        Assert.Equal(("50", "13/15", 351f), (Carats, player.TextOf("Label_number"), GaugeWidth));
        foreach (var (landed, label, width) in new[] { (1, "14/15", 378f), (2, "15/15", 406f), (3, "16/15", 406f) })
        {
            player.WaitUntil(() => player.TextOf("Label_number") == label);
            Assert.Equal((landed, width), (player.Audio.Played.Count(clip => clip == "fx_star"), GaugeWidth));
        }

        Assert.False(player.CanTap("Button_Next"));
        // Despite its name, IsShopClose returns true while the reward popup or the review prompt
        // covers the panel, and false otherwise.
        player.WaitUntil(panel.IsShopClose);
        Assert.Equal(("Carats x20", "50"), (player.TextOf("name"), Carats));

        // The advertisement adds the missing 80 carats to the 20 already paid: 50 + 20 + 80 = 150.
        player.Tap("Button_ad");
        player.Wait(0.1f);
        Assert.Equal(("Carats x100", "150"), (player.TextOf("name"), Carats));
        Assert.False(player.Sees("Button_ad") || player.Sees("time_ad"));
        player.Tap("Button_x");
        player.Tap("Button_Next");

        Assert.Equal([ResultType.ClearNext], reports);
        Assert.Equal([AdFormat.Rewarded], Ads.Shown);
        Assert.Equal(["ad_clear_stage_GaugeReward_x2_click", "clear_bonus_double"], Events[^2..]);
        // Everything borrowed from the object pool during the animation must have been given back.
        Assert.Empty(ObjectPoolManager.Instance.Taken);
        Assert.Equal(150, AfterRestart().m_myjewel);
    }

    [Fact]
    public void ALostClassicGameFillsTheGaugeAndItsRaisedRewardReachesThePlayField()
    {
        player.Restart();
        // One short of the 30 that fill a mode's gauge, so even a poor game by the bot earns the
        // reward.
        player.EnterGame(ClassicMode, arrange: account => (account.m_myjewel, account.m_currentstarcount_mode) = (50, 29));
        new Bot(player, seed: 1).PlayToEnd();
        player.Wait(1);
        player.Back();

        player.WaitUntil(() => player.Sees("RewardObj"), seconds: 3);
        player.Wait(0.5f);
        player.Tap("Button_ad");
        player.Wait(1);
        player.Back();
        Assert.False(player.Sees("RewardObj"));
        // Two visible labels must read 150, so refreshing a single display of the total fails
        // here.
        Assert.Equal(2, player.Root.GetAll<Label>(includeInactive: false).Count(label => label.Text == "150"));
        Assert.Single(Events, "ad_clear_mode_GaugeReward_x2_click");

        player.Back();
        player.WaitForScene(SceneNames.Title);
        Assert.Equal(150, AfterRestart().m_myjewel);
    }

    [Fact]
    public void TheBackKeyClosesTheRewardPopupAsItsButtonDoesAndTheReviewPromptFollows()
    {
        var panel = OpenStage(stars: 1, gauge: 14);
        // Set while the reward popup is still to come: the prompt must hold back for as long as
        // the popup is up, then appear within half a second of its closing.
        Account.Instance._ReviewOn = true;
        player.WaitUntil(panel.IsShopClose);
        player.Wait(2);
        Assert.False(player.Sees("Panel_review"));

        player.Back();
        Assert.False(panel.IsShopClose());
        Assert.Equal(("70", true), (Carats, Account.Instance.m_clear_reflash_carat));

        player.WaitUntil(() => player.Sees("Panel_review"), seconds: 0.5f);
        Assert.True(panel.IsShopClose());
        player.Back();
        player.Tap("Button_Home");
        Assert.Equal([ResultType.ClearHome], reports);
    }

    [Theory]
    [InlineData(1, 2, "5/15", 0)]
    [InlineData(2, 2, "5/15", 0)]
    [InlineData(3, 1, "7/15", 2)]
    public void OnlyNewStarsLandAndMoveTheGauge(int stars, int starsBefore, string label, int landings)
    {
        // A result below the earlier best gives a negative gain: 1 - 2 = -1, yet the gauge must
        // stay at 5/15. With 3 stars after 1, the gain of 2 moves it to 7/15 and two stars land.
        OpenStage(stars, gauge: 5, starsBefore: starsBefore);
        Assert.Equal(starsBefore, player.FindAll("img").Count());

        player.Wait(3);

        Assert.Equal(Math.Max(stars, starsBefore), player.FindAll("img").Count());
        Assert.Equal((label, landings), (player.TextOf("Label_number"), player.Audio.Played.Count(clip => clip == "fx_star")));
    }

    [Theory]
    [InlineData(StageMode, false, 0, "lose")]
    [InlineData(StageMode, false, 15, "lose")]
    [InlineData(HundredBallMode, true, 0, "clear")]
    [InlineData(ClassicMode, true, 0, "clear")]
    public void TheButtonsWakeUpAlsoWhenAReviewIsDueThatThisFormNeverAsksFor(int mode, bool cleared, int gauge, string sound)
    {
        Account.Instance._ReviewOn = true;
        // With nothing added, no reward popup comes, not even at a full gauge of 15. The buttons
        // stay asleep at 1.1 seconds and must be awake at 1.4.
        var panel = Open(panel => panel.Open(0, 0, cleared, mode, 10, 7, gauge, 0, 0));
        player.Wait(1.1f);
        Assert.False(player.CanTap("Button_RePlay") || player.CanTap("Button_AD") || panel.ClearClose());

        player.Wait(0.3f);
        Assert.True(player.CanTap("Button_RePlay") && player.CanTap("Button_AD") && player.CanTap("Button_Share"));
        Assert.False(player.Sees("Button_Next") || player.Sees("Panel_review"));
        Assert.Contains(sound, player.Audio.Played);
        // ClearClose is more than a query: once the buttons are awake it leaves the panel, which
        // is where the ClearHome report comes from. Before that it returns false and does nothing.
        Assert.True(panel.ClearClose());
        Assert.Equal([ResultType.ClearHome], reports);
    }

    [Theory]
    [InlineData(HundredBallMode, 0, 30, 1.74f)]
    [InlineData(HundredBallMode, 28, 2, 0.5f)]
    [InlineData(ClassicMode, 28, 20, 0.5f)]
    public void AModeFillsItsGaugeEvenlyAndItsRewardIsRaisedWhenTheCountdownEnds(int mode, int gauge, int added, float seconds)
    {
        // The 20 carats of the reward are paid beforehand, so raising it brings 50 + 20 + 80 =
        // 150.
        Account.Instance.m_myjewel += 20;
        Open(panel => panel.Open(0, added, true, mode, 99, 1, gauge, 0, 2));
        player.Wait(0.58f + seconds / 2);
        // Filling starts about 0.58 seconds after opening. Halfway through, an even fill stands
        // midway between the old gauge and 30: from 0 that is 15/30, or 203 wide; from 28 it is
        // 29/30, or about 392.
        Assert.InRange(GaugeWidth - 406f * (gauge + 30) / 60, -8, 8);
        player.Wait(seconds / 2 + 0.1f);
        Assert.Equal(406, GaugeWidth);

        // Nobody taps here: the countdown runs out and starts the advertisement by itself.
        player.WaitUntil(() => Carats == "150", seconds: 6);
        Assert.Equal([AdFormat.RewardedInterstitial], Ads.Shown);
        Assert.Equal(["reward_continue_count", "clear_bonus_mode_GaugeReward_x2_get"], Events[^2..]);
    }

    [Theory]
    [InlineData(ClassicMode, 41, 41, 40)]
    [InlineData(ClassicMode, 39, 40, 40)]
    [InlineData(HundredBallMode, 41, 40, 41)]
    public void AModeKeepsItsBestScore(int mode, int score, int classicBest, int hundredBallBest)
    {
        Account.Instance.m_classicbestscore = Account.Instance._100ballbestscore = 40;
        // Saved first, so that after the restart a best score the panel left alone reads 40 from
        // storage.
        SaveDataUtility.Save();

        Open(panel => panel.Open(0, 0, true, mode, score, 1, 0, 0, 0));

        Assert.Equal($"{score}", player.TextOf("Label_score/score"));
        if (mode == ClassicMode)
            Assert.Equal($"{classicBest}", player.TextOf("bestscore"));
        var saved = AfterRestart();
        Assert.Equal((classicBest, hundredBallBest), (saved.m_classicbestscore, saved._100ballbestscore));
    }

    [Fact]
    public void TheAdvertisementPaysThirtyCaratsOnlyWhenWatchedAndSparesTheInterstitial()
    {
        OpenStage(stars: 1, gauge: 0, stage: 101);
        Ads.Ending = AdEnding.Skipped;
        player.Tap("Button_AD");
        player.Wait(0.5f);
        Assert.Equal("50", Carats);

        Ads.Ending = AdEnding.Watched;
        // The advertisement already loaded can still play, but no other follows it, so the button
        // must end up covered.
        Ads.FailsToLoad.Add(AdFormat.Rewarded);
        player.Tap("Button_AD");
        player.Tap("Button_x");
        Assert.Equal("80", Carats);
        Assert.True(player.Sees("Button_AD/cover") && !player.CanTap("Button_AD"));
        player.Tap("Button_Share");
        Assert.Equal(
            ["clear_plus30_click", "clear_plus30_click", "clear_plus30", "btn_sharing_clear"],
            Events.Where(name => name.Contains("clear")));

        // Leaving stage 101 for home would normally show an interstitial; having watched the
        // rewarded advertisement must suppress it.
        player.Tap("Button_Home");
        Assert.Equal([AdFormat.Rewarded, AdFormat.Rewarded], Ads.Shown);
        Assert.Equal(80, AfterRestart().m_myjewel);
    }

    [Theory]
    [InlineData(StageMode, 100, false, "Button_Home", 0)]
    [InlineData(StageMode, 101, false, "Button_Home", 1)]
    [InlineData(StageMode, 101, false, "Button_Next", 1)]
    [InlineData(StageMode, 101, true, "Button_Next", 0)]
    [InlineData(ClassicMode, 101, false, "Button_RePlay", 0)]
    public void LeavingShowsAnInterstitialOnlyPastStage100(int mode, int stage, bool adFree, string button, int interstitials)
    {
        Account.Instance.m_adfree = adFree;
        int covers = 0;
        Open(panel => panel.Open(1, 1, true, mode, 0, stage, 0, 0, 0)).Leaving = () => covers++;

        player.Tap(button);
        // The second press goes straight to the button's position. Leaving must still happen once,
        // with one report, one Leaving call and at most one interstitial.
        player.TapAt(Driver.CenterOf(player.Find(button)));

        Assert.Equal((interstitials, 1, 1), (Ads.Shown.Count, covers, reports.Count));
    }

    /// <summary>Pays a full gauge's reward beforehand, as the play field does.</summary>
    private GameClearPanel OpenStage(int stars, int gauge, int stage = 7, int starsBefore = 0)
    {
        // Gains count from the earlier stars: gauge 14 with one new star makes 15 and pays 20
        // carats, while 5 + 2 = 7 pays nothing.
        int added = stars - starsBefore, paid = gauge + added >= 15 ? 1 : 0;
        Account.Instance.m_myjewel += 20 * paid;
        return Open(panel => panel.Open(stars, added, true, StageMode, 0, stage, gauge, starsBefore, paid));
    }

    private GameClearPanel Open(Action<GameClearPanel> open)
    {
        var panel = PanelUtility.CreatePanel<GameClearPanel>(GameClearPanel.TemplateName)!;
        open(panel);
        panel.SetCallback(reports.Add);
        return panel;
    }
}
