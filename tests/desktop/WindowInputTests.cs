using Velkarion.Desktop;
using Kind = Velkarion.Tests.DesktopKind;

namespace Velkarion.Tests;

/// <summary>
/// The mouse and the window, as each desktop reports them through SDL, reaching the game: one click made is one click taken.
/// </summary>
public sealed class WindowInputTests : IDisposable
{
    private readonly Player player = new();

    /// <summary>How the button gets let go out of the window's sight, on each desktop.</summary>
    public static TheoryData<Kind, string> Losses => new()
    {
        { Kind.X11, "hidden" },
        { Kind.X11, "minimised" },
        { Kind.X11, "switched away" },
        { Kind.Windows, "switched away" },
        { Kind.Windows, "minimised" },
        { Kind.MacOS, "switched away" },
        { Kind.MacOS, "minimised" },
        { Kind.X11, "released elsewhere" },
    };

    public void Dispose() => player.Dispose();

    [Theory]
    [MemberData(nameof(Losses))]
    public void AMapDragThatTheWindowLosesStopsClicksNothingAndTheNextClickIsOne(Kind kind, string loss)
    {
        player.EnterLobby(account => account.lastclearstage = 40);
        var desktop = new SdlDesktop(player, kind);
        var map = player.Find("Map/Scroll");
        player.Wait(2);
        var cell = Counted(player.StageCell(41));
        var shop = Counted(player.Find("Button_Shop"));

        float before = map.LocalY;
        var start = Driver.CenterOf(cell.Object);
        desktop.Press(start);
        desktop.Pass(0.1f);
        for (int step = 1; step <= 5; step++)
        {
            desktop.Move(start - new Vector2(0, 0.04f * step));
            desktop.Pass();
        }

        float heldAt = map.LocalY;
        Assert.True(heldAt < before - 100, $"{before} to {heldAt}");

        LetGoOutOfSight(desktop, loss, comingBackAt: Driver.CenterOf(shop.Object));
        for (int step = 1; step <= 10; step++)
        {
            desktop.Move(Driver.CenterOf(shop.Object) + new Vector2(0.001f * step, 0));
            desktop.Pass();
        }

        desktop.Pass(0.5f);
        Assert.InRange(map.LocalY, heldAt - 1, heldAt + 1);
        Assert.Equal((0, 0), (cell.Clicks, shop.Clicks));
        Assert.Equal(SceneNames.Title, player.World.SceneName);

        desktop.Press(Driver.CenterOf(shop.Object));
        desktop.Pass(0.1f);
        desktop.Release(Driver.CenterOf(shop.Object));
        desktop.Pass(0.5f);
        Assert.Equal((0, 1), (cell.Clicks, shop.Clicks));
    }

    [Theory]
    [MemberData(nameof(Losses))]
    public void AnAimThatTheWindowLosesIsCalledOffAndEachClickAfterItIsOne(Kind kind, string loss)
    {
        player.EnterGame(Account.StageMode);
        var desktop = new SdlDesktop(player, kind);
        var bot = new Bot(player, _ => 30);
        bot.AwaitTurn();
        var aim = bot.Game.before_firepos + Motion.Heading(30) * 0.5f;

        desktop.Press(Vector2.Zero);
        desktop.Pass();
        desktop.Move(aim);
        desktop.Pass(0.1f);
        LetGoOutOfSight(desktop, loss, comingBackAt: aim);
        desktop.Move(aim + new Vector2(0.1f, 0));
        desktop.Pass(0.5f);
        Assert.False(bot.Game.IsVolleyInPlay);

        if (player.Sees("Panel_GamePause"))
        {
            var resume = Counted(player.Find("Button_Resume"));
            player.WaitUntil(() => player.CanTap("Button_Resume"));
            var at = Driver.CenterOf(resume.Object);
            desktop.Move(at);
            desktop.Press(at);
            desktop.Pass(0.1f);
            desktop.Release(at);
            desktop.Pass(0.5f);
            Assert.Equal(1, resume.Clicks);
            Assert.False(player.Sees("Panel_GamePause"));
        }

        Assert.True(bot.Game.AwaitsAim);
        FireAt(desktop, aim);
        Assert.True(bot.Game.IsVolleyInPlay);
    }

    /// <summary>
    /// On X11 the pointer's coming back in is reported while the release that the display has already had still waits. The
    /// drag goes left, out of the window and back, and lets go as it comes in, all in one burst.
    /// </summary>
    [Fact]
    public void AReleaseThatWaitsBehindThePointersComingBackClicksNothing()
    {
        player.EnterLobby(account => account.lastclearstage = 40);
        var desktop = new SdlDesktop(player, Kind.X11);
        player.Wait(2);
        var cell = Counted(player.StageCell(41));
        var at = Driver.CenterOf(cell.Object);
        var left = player.World.ScreenToWorld(Vector2.Zero).X;
        var pixel = 2f / player.World.ScreenSize.Y;

        desktop.Press(at);
        desktop.Move(at - new Vector2(54 * pixel, 0));
        desktop.Move(new(left - 60 * pixel, at.Y));
        desktop.Move(new(left - 20 * pixel, at.Y));
        desktop.Move(at);
        desktop.Release(at);
        desktop.Pass(1);

        Assert.Equal(0, cell.Clicks);
        Assert.Equal(SceneNames.Title, player.World.SceneName);
    }

    /// <summary>
    /// Panels whose closing button sits over the board: the button that opens each, and the one that closes it; whether the
    /// player is left-handed, and how the double click is made and read (see <see cref="DoubleClick"/>).
    /// </summary>
    public static TheoryData<string, string, string, bool, string> PanelsOverTheBoard => new()
    {
        { "Button_pause", "Panel_GamePause", "Button_Resume", false, "quick" },
        { "Button_pause", "Panel_GamePause", "Button_Resume", true, "quick" },
        { "Button_pause", "Panel_GamePause", "Button_Resume", false, "a stop between" },
        { "Button_help", "Panel_Help", "Button_Close", false, "quick" },
    };

    [Theory]
    [MemberData(nameof(PanelsOverTheBoard))]
    public void ADoubleClickThatClosesAPanelOverTheBoardFiresNoVolley(
        string open, string panel, string close, bool leftHanded, string timing)
    {
        var (desktop, bot) = AwaitTurnOnX11(aimAt: 30);
        desktop.IsLeftHanded = leftHanded;
        desktop.Click(Driver.CenterOf(player.Find(open)));
        desktop.Pass();
        player.WaitUntil(() => player.CanTap(close));
        var closer = Counted(player.Find(close));

        DoubleClick(desktop, Driver.CenterOf(closer.Object), timing);
        desktop.Pass(1);

        Assert.Equal(1, closer.Clicks);
        Assert.False(player.Sees(panel));
        Assert.False(bot.Game.IsVolleyInPlay);
        Assert.True(bot.Game.AwaitsAim);
        FireAt(desktop, bot.Game.before_firepos + Motion.Heading(30) * 0.5f);
        Assert.True(bot.Game.IsVolleyInPlay);
    }

    /// <summary>
    /// The clicks that the hand makes on the settings' sound switch, and when SDL reads them. X11 hands on each button event
    /// twice, and a click tool makes the press and the release together; a game that was busy has SDL read a double click in
    /// one go, with one time for all of it.
    /// </summary>
    public static TheoryData<string, int> ClicksOnASwitch => new()
    {
        { "one quick click", 1 },
        { "a press and a release read together", 1 },
        { "a double click read as it comes", 2 },
        { "a double click read together", 2 },
        { "three clicks read together", 3 },
        { "a double click whose master copies a grab holds back", 2 },
    };

    [Theory]
    [MemberData(nameof(ClicksOnASwitch))]
    public void EachClickMadeOnX11IsOneClickTakenHoweverSdlReadsIt(string clicks, int made)
    {
        player.EnterLobby();
        var desktop = new SdlDesktop(player, Kind.X11);
        player.Tap("Button_Settings");
        player.WaitUntil(() => player.CanTap("Button_Sound"));
        player.Wait(1);
        var sound = Counted(player.Find("Button_Sound"));
        bool musicOn = SoundManager.Instance.musicOn;
        var at = Driver.CenterOf(sound.Object);

        switch (clicks)
        {
            case "one quick click":
                desktop.Click(at);
                break;
            case "a press and a release read together":
                desktop.Press(at);
                desktop.Within(90);
                desktop.Release(at);
                break;
            case "a double click read as it comes":
                desktop.Click(at);
                desktop.Pass(0.15f);
                desktop.Click(at);
                break;
            case "a double click whose master copies a grab holds back":
                desktop.ClicksWithMasterHeldBack(at, made, millisecondsApart: 150);
                break;
            default:
                for (int click = 0; click < made; click++)
                {
                    desktop.Within(150);
                    desktop.Click(at);
                }

                break;
        }

        desktop.Pass(0.5f);
        Assert.Equal(made, sound.Clicks);
        Assert.Equal(musicOn ^ (made % 2 == 1), SoundManager.Instance.musicOn);
    }

    /// <summary>A drag made in one burst, as a click tool makes it, fires toward where it is let go.</summary>
    [Fact]
    public void ADragMadeInOneBurstOnX11FiresWhereItIsLetGo()
    {
        var (desktop, bot) = AwaitTurnOnX11(aimAt: 0);
        var from = bot.Game.before_firepos + Motion.Heading(-40) * 0.5f;
        var to = bot.Game.before_firepos + Motion.Heading(40) * 0.5f;

        desktop.Press(from);
        for (int step = 1; step <= 10; step++)
            desktop.Move(Vector2.Lerp(from, to, step / 10f));
        desktop.Release(to);
        desktop.Pass();
        player.WaitUntil(() => bot.Game.FiredBalls.Count > 0, seconds: 1);

        Assert.Single(bot.Game.FiredBalls.Select(ball => ball.Direction).Distinct());
        Assert.Equal(40, Motion.AngleOf(bot.Game.FiredBalls[0].Direction), 0.5f);
    }

    /// <summary>
    /// The shop's close button, over the lobby's and over the stage's, and what lies beneath it; how the two clicks are made
    /// and read (see <see cref="DoubleClick"/>), and whether they are a double click by when they were made.
    /// </summary>
    public static TheoryData<bool, string, string, bool> ShopsOverButtons => new()
    {
        { false, "Button_Ad", "quick", true },
        { true, "Button_pause", "quick", true },
        { false, "Button_Ad", "a stop between", true },
        { true, "Button_pause", "a stop between", true },
        { false, "Button_Ad", "0.8 s apart in a stop", false },
    };

    [Theory]
    [MemberData(nameof(ShopsOverButtons))]
    public void TheSecondClickOfADoubleClickOnAClosingButtonLandsOnNothingBeneath(
        bool inStage, string beneath, string timing, bool isDoubleClick)
    {
        if (inStage)
        {
            player.EnterGame(Account.StageMode);
            new Bot(player, _ => 30).AwaitTurn();
        }
        else
        {
            player.EnterLobby();
            player.Wait(2);
        }

        var desktop = new SdlDesktop(player, Kind.X11);
        var under = Counted(player.Find(beneath));
        desktop.Click(Driver.CenterOf(player.Find(inStage ? "Button_shop" : "Button_Shop")));
        desktop.Pass();
        player.WaitUntil(() => player.CanTap("Panel_Shop/Group_Content/Button_Exit"));
        player.Wait(1);
        var close = Counted(player.Find("Panel_Shop/Group_Content/Button_Exit"));
        var at = Driver.CenterOf(close.Object);

        DoubleClick(desktop, at, timing);
        desktop.Pass(1);

        // Clicks that are no double click each land on what lies under them when the game takes them.
        Assert.Equal(isDoubleClick ? (1, 0) : (1, 1), (close.Clicks, under.Clicks));
        if (isDoubleClick)
            Assert.Equal(under.Object, player.World.Input.HitTest(at)?.Object);
        Assert.Equal(inStage && !isDoubleClick, player.Sees("Panel_GamePause"));
        Assert.False(player.Sees("Panel_Shop"));
    }

    /// <summary>
    /// On the pause panel, a click near the foot of the sound row and, within a double click's time, one near the top of the
    /// brick pass row, a few pixels away: each switches its own.
    /// </summary>
    [Fact]
    public void TwoQuickClicksOnNeighboursEachDoTheirOwnThing()
    {
        var (desktop, _) = AwaitTurnOnX11(aimAt: 30);
        desktop.Click(Driver.CenterOf(player.Find("Button_pause")));
        desktop.Pass();
        player.WaitUntil(() => player.CanTap("Button_brickpass"));
        player.Wait(1);
        var sound = Counted(player.Find("Button_Sound"));
        var brickPass = Counted(player.Find("Button_brickpass"));
        var (foot, top) = (Edge(sound.Object, -1), Edge(brickPass.Object, 1));
        Assert.InRange(Vector2.Distance(player.World.WorldToScreen(foot), player.World.WorldToScreen(top)), 5, 32);
        bool musicOn = SoundManager.Instance.musicOn, passOn = Account.Instance.m_state_brickpass_possible;

        desktop.Click(foot);
        desktop.Pass(0.3f);
        desktop.Click(top);
        desktop.Pass(0.5f);

        Assert.Equal((1, 1), (sound.Clicks, brickPass.Clicks));
        Assert.Equal((!musicOn, !passOn), (SoundManager.Instance.musicOn, Account.Instance.m_state_brickpass_possible));
    }

    /// <summary>
    /// A click near the foot of a ball in the shop, and at once after it a drag on the list from just beneath the ball, within
    /// a double click's reach: the list scrolls.
    /// </summary>
    [Fact]
    public void ADragOnTheShopListRightAfterAClickOnAnItemScrolls()
    {
        player.EnterLobby();
        player.Wait(2);
        var desktop = new SdlDesktop(player, Kind.X11);
        desktop.Click(Driver.CenterOf(player.Find("Button_Shop")));
        desktop.Pass();
        player.WaitUntil(() => player.CanTap("Group_Item1/Button_1"));
        player.Wait(1);
        var list = player.Find("Panel_Shop/Group_Content/Grid_Item3/Panel");
        var ball = player.Find("Group_Item1/Button_1");
        var at = Edge(ball, -1);
        var from = at - new Vector2(0, 20 / 640f);
        Assert.NotEqual(ball, player.World.Input.HitTest(from)?.Object);

        desktop.Click(at);
        desktop.Pass(0.1f);
        float before = list.LocalY;
        desktop.Press(from);
        desktop.Pass();
        for (int step = 1; step <= 6; step++)
        {
            desktop.Move(from + new Vector2(0, 0.05f * step));
            desktop.Pass();
        }

        desktop.Release(from + new Vector2(0, 0.3f));
        desktop.Pass(0.5f);
        Assert.True(list.LocalY > before + 100, $"{before} to {list.LocalY}");
    }

    /// <summary>
    /// X11: an aim is pressed on the board and let go outside the window, which loses the focus on the way, in either order;
    /// the release comes to the window, or goes to whoever has the pointer then. The stage pauses, and the one click that
    /// brings the window back, through a window manager or not, resumes it.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void OneClickResumesAfterAnAimLetGoOutside(bool pointerLeavesFirst, bool releaseComes, bool windowManager)
    {
        var (desktop, bot) = AwaitTurnOnX11(aimAt: 30);
        var aim = bot.Game.before_firepos + Motion.Heading(30) * 0.5f;
        var outside = new Vector2(player.World.ScreenToWorld(player.World.ScreenSize).X + 0.2f, aim.Y);
        desktop.Press(Vector2.Zero);
        desktop.Pass();
        desktop.Move(aim);
        desktop.Pass(0.1f);
        if (pointerLeavesFirst)
            desktop.Move(outside);
        desktop.SwitchAway();
        desktop.Pass(0.1f);
        if (!pointerLeavesFirst)
            desktop.Move(outside);
        desktop.Pass(0.1f);
        if (releaseComes)
            desktop.Release(outside);
        else
            desktop.ReleaseElsewhere();
        desktop.Pass(0.5f);
        Assert.False(bot.Game.IsVolleyInPlay);
        player.WaitUntil(() => player.CanTap("Button_Resume"));
        var resume = Counted(player.Find("Button_Resume"));

        var at = Driver.CenterOf(resume.Object);
        if (windowManager)
        {
            desktop.ClickToComeBack(at);
        }
        else
        {
            desktop.Move(at);
            desktop.Click(at);
        }

        desktop.Pass(0.5f);
        Assert.Equal(1, resume.Clicks);
        Assert.False(player.Sees("Panel_GamePause"));
        Assert.False(bot.Game.IsVolleyInPlay);
        FireAt(desktop, aim);
        Assert.True(bot.Game.IsVolleyInPlay);
    }

    /// <summary>A point inside a row, a few units from its foot (-1) or its top (1).</summary>
    private static Vector2 Edge(SceneObject row, int side)
    {
        var area = row.Get<HitArea>();
        return row.LocalToWorld(area.Center + new Vector2(0, side * (area.Size.Y / 2 - 6)));
    }

    /// <summary>
    /// Two clicks at one place: quick ones, read as they come; quick ones with the game stopped from just after the first
    /// until after the second, so that SDL reads the second half a second late; or, while the game is stopped, two that are
    /// 0.8 s apart and that SDL reads together.
    /// </summary>
    private static void DoubleClick(SdlDesktop desktop, Vector2 at, string timing)
    {
        switch (timing)
        {
            case "quick":
                desktop.Click(at);
                desktop.Pass(0.15f);
                desktop.Click(at);
                break;
            case "a stop between":
                desktop.Click(at);
                desktop.Pass(0.07f);
                desktop.Within(10);
                desktop.Click(at);
                desktop.Within(490);
                break;
            case "0.8 s apart in a stop":
                desktop.Click(at);
                desktop.Within(800);
                desktop.Click(at);
                break;
        }
    }

    /// <summary>
    /// A tap on the board while the volley flies does nothing, and so it keeps nothing from the aim that follows it within
    /// a double click's time, which SDL counts as its second click.
    /// </summary>
    [Fact]
    public void ATapThatNothingTookLeavesTheNextClickAFirstOne()
    {
        var (desktop, bot) = AwaitTurnOnX11(aimAt: 30);
        var aim = bot.Game.before_firepos + Motion.Heading(30) * 0.5f;
        FireAt(desktop, aim);
        desktop.Pass(0.6f);
        Assert.True(bot.Game.IsVolleyInPlay);

        int taps = 0;
        for (; !bot.Game.AwaitsAim; taps++)
        {
            desktop.Click(Vector2.Zero);
            desktop.Pass(0.25f);
        }

        Assert.InRange(taps, 2, 200);
        FireAt(desktop, aim);
        Assert.True(bot.Game.IsVolleyInPlay);
    }

    /// <summary>
    /// X11 under a window manager: an aim is let go over another window, which has taken the focus, and SDL keeps the button
    /// as held. The click that brings the window back is the player's first, and SDL passes over its press.
    /// </summary>
    [Theory]
    [InlineData("Button_Resume")]
    [InlineData("Button_brickpass")]
    public void TheClickThatBringsTheWindowBackIsTaken(string button)
    {
        var (desktop, bot) = AwaitTurnOnX11(aimAt: 30);
        var aim = bot.Game.before_firepos + Motion.Heading(30) * 0.5f;
        desktop.Press(Vector2.Zero);
        desktop.Pass();
        desktop.Move(aim);
        desktop.Pass(0.1f);
        desktop.SwitchAway();
        desktop.Pass(0.2f);
        desktop.Release(aim);
        desktop.Pass(0.5f);
        player.WaitUntil(() => player.CanTap(button));
        var target = Counted(player.Find(button));
        bool brickPass = Account.Instance.m_state_brickpass_possible;

        desktop.ClickToComeBack(Driver.CenterOf(target.Object));
        desktop.Pass(0.5f);

        Assert.Equal(1, target.Clicks);
        Assert.Equal(button == "Button_Resume", !player.Sees("Panel_GamePause"));
        Assert.Equal(brickPass ^ (button == "Button_brickpass"), Account.Instance.m_state_brickpass_possible);
        Assert.False(bot.Game.IsVolleyInPlay);
    }

    /// <summary>The button goes up while the window cannot see it, and the window comes back with the pointer there.</summary>
    private static void LetGoOutOfSight(SdlDesktop desktop, string loss, Vector2 comingBackAt)
    {
        switch (loss)
        {
            case "hidden":
                desktop.Hide();
                desktop.Pass(0.2f);
                desktop.Release(comingBackAt);
                desktop.Show(comingBackAt);
                break;
            case "minimised":
                desktop.Minimise();
                desktop.Pass(0.2f);
                desktop.Release(comingBackAt);
                desktop.Pass(0.2f);
                desktop.Restore(comingBackAt);
                break;
            case "switched away":
                desktop.SwitchAway();
                desktop.Pass(0.2f);
                desktop.Release(comingBackAt);
                desktop.Pass(0.2f);
                desktop.SwitchBack(comingBackAt);
                break;
            case "released elsewhere":
                desktop.SwitchAway();
                desktop.Pass(0.2f);
                desktop.ReleaseElsewhere();
                desktop.Pass(0.2f);
                desktop.SwitchBack(comingBackAt);
                break;
        }

        desktop.Pass();
    }

    private static void FireAt(SdlDesktop desktop, Vector2 aim)
    {
        desktop.Press(Vector2.Zero);
        desktop.Pass(0.1f);
        desktop.Move(aim);
        desktop.Pass(0.1f);
        desktop.Release(aim);
        desktop.Pass(0.1f);
    }

    /// <summary>A stage in play, its first turn awaiting the aim, and a bot that would aim at the angle.</summary>
    private (SdlDesktop Desktop, Bot Bot) AwaitTurnOnX11(float aimAt)
    {
        player.EnterGame(Account.StageMode);
        var bot = new Bot(player, _ => aimAt);
        bot.AwaitTurn();
        return (new SdlDesktop(player, Kind.X11), bot);
    }

    private static ClickCounter Counted(SceneObject target) => target.Add(new ClickCounter());

    /// <summary>Rides on a button and counts the clicks that reach it.</summary>
    private sealed class ClickCounter : Component, IClickHandler
    {
        public int Clicks { get; private set; }

        public void OnClick() => Clicks++;
    }
}
