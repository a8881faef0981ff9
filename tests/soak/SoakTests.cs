/*
 * Lets SoakRun play the game from fixed seeds, first untouched and then with a sabotage, and
 * checks that the reported fault names what was broken. A sabotage is an action on the player that
 * is called again and again during the run, and InGame confines it to the game scene. The last
 * test does without SoakRun and calls the Inspector itself after each frame.
 */
namespace Velkarion.Tests;

public sealed class SoakTests
{
    /// <summary>Ways to break the game, by the words of the fault that each must lead to.</summary>
    private static readonly Dictionary<string, Action<Player>> Sabotages = new()
    {
        ["InvalidOperationException"] = InGame((player, _) => player.World.Post(() => throw new InvalidOperationException())),
        ["no text for the key"] = InGame((player, _) => player.World.Localization.Get("nonsense")),
        ["no sprite"] = InGame((_, game) => game.Object.Find<Sprite>("Panel_Game/Anchor_Center/ground").SpriteName = "nonsense"),
        ["pool has run dry"] = InGame((_, game) =>
        {
            // One call has to ask for more balls than the pool holds, so a much larger pool would
            // need a higher count here.
            for (int ball = 0; ball < 200; ball++)
                GameUnitFactory.Instance.CreateBall2(default, 0, game.Object);
        }),
        ["outside the walls"] = InGame((_, game) => game.FiredBalls.FirstOrDefault()?.Object.WorldX = 2),
        ["nothing has happened"] = InGame((_, game) => game.Enabled = false),
        ["no turn in"] = player => player.Root.GetAll<HitArea>().ForEach(area => area.Enabled = false),
        ["square banner"] = InGame((_, _) => AdMgr._Instance.ShowSquareBannerAd()),
        ["panel stack is"] = _ => PanelManager.Instance.Peek()?.Object.SetActive(false),
        ["still on the screen"] = InGame((_, game) =>
            game.Object.GetAll<GameHelpPanel>().ForEach(help => help.Object.SetActive(true))),
        ["Time does not match"] = InGame((player, _) => player.World.Time.Scale = 1),
        ["behind the pause menu"] = InGame((player, game) =>
            game.Bricks.FirstOrDefault()?.Object.LocalX += player.World.Time.Scale == 0 ? 1 : 0),
        ["below 0"] = InGame((_, _) =>
        {
            // Saved at once, so that memory and record agree and the negative count is what gets
            // reported. The next entry does the reverse and changes a value without saving.
            Account.Instance.m_myjewel -= 1000;
            SaveDataUtility.Save();
        }),
        ["without a save"] = InGame((_, _) => Account.Instance.m_classicbestscore++),
        ["after a restart"] = InGame((player, _) => player.Preferences.SetBytes(SaveDataUtility.RecordKey, [0])),
        ["still taken"] = InGame((_, game) => game.Bricks.FirstOrDefault()?.Object.KeepAcrossScenes()),
    };

    /// <summary>
    /// The rows carry just the words of the fault, and ABrokenGameIsFoundOut looks up the action by
    /// them.
    /// </summary>
    public static TheoryData<string> Faults => [.. Sabotages.Keys];

    [Fact]
    public void ARecklessPlayerBreaksNothing()
    {
        var coverage = new Coverage();

        // The four runs share one coverage, so the asserts below hold if any of the seeds got that
        // far. Without them, a player stuck in the menus would pass too.
        Assert.All(Enumerable.Range(1, 4), seed => Assert.Null(SoakRun.Play(seed, 20_000, coverage).Fault));

        Assert.DoesNotContain(SceneNames.Game, coverage.Missed);
        Assert.DoesNotContain(nameof(GameClearPanel), coverage.Missed);
    }

    /// <summary>
    /// The 200,000 frames are an upper limit. If no fault turns up by then, Fault is null and the
    /// assert fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenGameIsFoundOut(string fault) =>
        Assert.Contains(fault, SoakRun.Play(seed: 2, 200_000, new(), Sabotages[fault]).Fault);

    [Fact]
    public void AFaultRepeatsFromItsSeedAndFrame()
    {
        // Adds jewels without a save, but not before frame 3000, so the seed has to reproduce a
        // long stretch of play first.
        var sabotage = InGame((player, _) => Account.Instance.m_myjewel += player.World.Time.Frame > 3000 ? 1 : 0);
        var first = SoakRun.Play(seed: 3, 200_000, new(), sabotage);

        Assert.NotNull(first.Fault);
        // The second run may last just as many frames as the first took, so the fault has to come
        // back by the last of them.
        Assert.Equal(first, SoakRun.Play(seed: 3, first.Frames, new(), sabotage));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClosedPanelMayStayOnTheScreenWhileACardHoldsTheGameButNotAfterwards(bool staysAfterwards)
    {
        var preferences = new WatchedPreferences();
        using var player = new Player(new() { Preferences = preferences });
        player.EnterLobby();
        MessageBox.Show("", MessageBox.ButtonType.Ok, null);
        player.Wait(1);
        var box = player.Shown<MessageBoxPanel>().Single();
        var inspector = new Inspector(player, preferences, new());
        bool isCovered = true;
        // Runs after each frame and touches the box before the inspector looks. While the card is
        // up the box keeps its own state; afterwards, if staysAfterwards is set, it is switched on
        // again in every frame.
        player.AfterFrame = () =>
        {
            box.Object.SetActive(box.Object.ActiveSelf || (staysAfterwards && !isCovered));
            inspector.Inspect();
        };

        player.Tap("Button_OK");
        // Shown right after the tap, before the box has finished closing, which is why the box is
        // still active five waits later.
        var card = Overlay.Show("Card", OverlayDepth.AdCard, new("Card"), new Modal());
        player.Wait(5);
        Assert.True(box.Object.ActiveSelf);
        card.DestroyNow();
        // The frame callback captured this variable, so it sees the change from the next frame on.
        isCovered = false;

        // The inspector throws out of the callback and so out of Wait, where the exception is
        // caught for the asserts.
        var fault = Record.Exception(() => player.Wait(3));
        if (staysAfterwards)
            Assert.Contains("still on the screen", Assert.IsType<FaultException>(fault).Message);
        else
            Assert.Null(fault);
    }

    /// <summary>
    /// Does nothing outside the game scene, where Game.instance may not be there to hand over.
    /// </summary>
    private static Action<Player> InGame(Action<Player, Game> sabotage) => player =>
    {
        if (player.World.SceneName == SceneNames.Game)
            sabotage(player, Game.instance!);
    };
}
