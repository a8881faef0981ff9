/*
 * Pins down the rules that panels share: opening and closing with or without tweens, their order
 * on the PanelManager stack, single-use callbacks, the back key and the message box. Create makes
 * a panel from its template and leaves it open on top of the stack. Open and Close return whether
 * they changed anything, and closing or destroying a panel runs its callback. The message box
 * additionally pauses the game by setting the time scale to zero until it is gone.
 */
using static Velkarion.MessageBox;

namespace Velkarion.Tests;

public sealed class PanelTests : IDisposable
{
    private readonly Player player = new();
    private readonly List<ResultType> reports = [];

    public void Dispose() => player.Dispose();

    [Fact]
    public void ATweenedCloseHidesThePanelLaterInRealTimeUnlessItIsOpenedAgain()
    {
        var panel = Create<LoadingPanel>(LoadingPanel.TemplateName);
        // With game time stopped, the closing tween can finish only if it runs in real time.
        player.World.Time.Scale = 0;
        // CreatePanel has already opened the panel, so opening it again reports no change.
        Assert.False(panel.Open());

        Assert.True(panel.Close());
        player.Step(2);
        // Reopened two steps into the fade. The pending close must be cancelled, or it would hide
        // the panel during the wait that follows; the opacity must also return to 1.
        Assert.True(panel.Open());
        player.Wait(1);
        Assert.True(panel.Object.ActiveSelf);
        Assert.Equal(1, panel.Object.Widget!.Alpha);

        panel.Close();
        Assert.False(panel.Close());
        player.Step(2);
        Assert.True(panel.Object.ActiveSelf);
        player.Wait(panel.GetTweenDuration());
        Assert.False(panel.Object.ActiveSelf);
        Assert.Null(PanelManager.Instance.Peek());
    }

    [Fact]
    public void APanelShownByItsSceneOpensItselfAndWithoutTweensHidesAtOnce()
    {
        var panel = new Panel();
        player.Root.Add(new SceneObject("Plain") { panel });
        // Nobody calls Open here: the panel does so itself once its first frame has run.
        player.Step();
        Assert.Same(panel, PanelManager.Instance.Peek());

        panel.Close();
        Assert.False(panel.Object.ActiveSelf);
    }

    [Fact]
    public void ThePanelOpenedLastTakesThePressesWhicheverWasMadeFirst()
    {
        var older = Create<GameExitPanel>(GameExitPanel.TemplateName);
        older.Close();
        Create<GameHelpPanel>(GameHelpPanel.TemplateName);
        // The exit panel was created first but opened last, so it must cover the help. After
        // Button_Resume closes it, the arrow can be tapped again.
        older.Open();
        player.Wait(1);

        Assert.False(player.CanTap("arrow_right"));
        player.Tap("Button_Resume");
        Assert.True(player.CanTap("arrow_right"));
    }

    [Fact]
    public void PanelsLeaveTheStackInAnyOrderAndReportWhenTheyAreDestroyed()
    {
        var lower = Create<GameHelpPanel>(GameHelpPanel.TemplateName);
        var upper = Create<GameReviewPanel>(GameReviewPanel.TemplateName);
        lower.callback = upper.callback = reports.Add;

        // The lower panel goes first, so removal must work from the middle of the stack as well as
        // from the top. Destroying a panel gives the same answer as dismissing it: Yes for the
        // help, No for the review.
        lower.Object.DestroyNow();
        Assert.Same(upper, PanelManager.Instance.Peek());
        player.Root.DestroyNow();

        Assert.Null(PanelManager.Instance.Peek());
        Assert.Equal([ResultType.Yes, ResultType.No], reports);
    }

    [Fact]
    public void ACallbackRunsOnceAndMaySetTheNextOne()
    {
        var help = Create<GameHelpPanel>(GameHelpPanel.TemplateName);
        // The first Close runs this callback, which reopens the panel and sets the next one; the
        // second Close then reports Yes. The last Open and Close add nothing, since that callback
        // is used up. Clearing the callback after running it would lose the new one.
        help.SetCallback(_ =>
        {
            help.Open();
            help.SetCallback(reports.Add);
        });

        help.Close();
        help.Close();
        help.Open();
        help.Close();

        Assert.Equal([ResultType.Yes], reports);
    }

    [Fact]
    public void TheBackKeyClosesOnlyTheTopPanelAndOnlyOneThatAllowsIt()
    {
        var exit = Create<GameExitPanel>(GameExitPanel.TemplateName);
        var help = Create<GameHelpPanel>(GameHelpPanel.TemplateName);
        var loading = Create<LoadingPanel>(LoadingPanel.TemplateName);

        // The loading panel is on top and refuses the back key, and the key must not fall through
        // to the help beneath it.
        player.Back();
        Assert.True(loading.isOpened && help.isOpened && Account.Instance.m_isloadpanelon);
        loading.Close();
        Assert.False(Account.Instance.m_isloadpanelon);

        var sceneHandler = player.Root.Add(new BackKeyTaker());
        // An enabled component that takes the key in its frame comes before the panels, so the
        // help stays open.
        player.Back();
        Assert.True(help.isOpened);

        sceneHandler.Enabled = false;
        player.Back();
        // The first press closed the help; this one reaches the exit panel, which does not allow
        // closing by the back key.
        player.Back();
        Assert.False(help.isOpened);
        Assert.True(exit.isOpened);
    }

    [Theory]
    [InlineData(ButtonType.Ok, "Button_OK", "Button_OK", ResultType.Ok, "sound_btn_nomal")]
    [InlineData(ButtonType.OkCancel, "Button_OK Button_Cancel", "Button_Cancel", ResultType.Cancel, "sound_btn_cancel")]
    [InlineData(ButtonType.YesNo, "Button_Yes Button_No", "Button_No", ResultType.No, "sound_btn_cancel")]
    [InlineData(ButtonType.YesNoCancel, "Button_Yes Button_No Button_Cancel", "Button_Yes", ResultType.Yes, "sound_btn_nomal")]
    public void TheMessageBoxPausesUntilAButtonAnswersOnceWithItsClick(
        ButtonType type, string shown, string tapped, ResultType answer, string click)
    {
        string[] all = ["Button_OK", "Button_Yes", "Button_No", "Button_Cancel"];
        SoundManager.Instance.Initialize();
        Show("Well?", type, reports.Add);
        player.Wait(0.5f);
        Assert.Equal(0, player.World.Time.Scale);
        // Where keeps the order of all, so each case must list its buttons in that order, and any
        // extra button fails the comparison.
        Assert.Equal(shown.Split(' '), all.Where(player.CanTap));
        Assert.NotEmpty(player.TextOf(tapped + "/Label"));

        player.Tap(tapped);
        // Zero patience presses at once instead of waiting for the button to become available,
        // which tests that a second tap gives no second answer and no second click.
        player.Tap(tapped, patience: 0);

        Assert.Equal([answer], reports);
        Assert.Equal(1, player.World.Time.Scale);
        Assert.Equal([click], player.Audio.Played.Where(clip => clip.StartsWith("sound_btn", StringComparison.Ordinal)));
    }

    [Fact]
    public void ABusyMessageBoxRefusesAndTheBackKeyClosesItWithoutAnAnswer()
    {
        Show("First", ButtonType.Ok, reports.Add);
        // Refused while the first box is open: its text does not replace the first, and its
        // callback is not run later, as the single None in reports shows.
        Show("Second", ButtonType.Ok, reports.Add);
        Assert.Equal("First", player.TextOf("Label_Message"));
        Assert.False(((MessageBoxPanel)PanelManager.Instance.Peek()!).SetResult(ResultType.Yes));

        player.Back();
        player.Wait(1);
        Assert.Equal([ResultType.None], reports);
        Assert.Equal(1, player.World.Time.Scale);

        // A missing template gives null instead of an exception, and the player sees a message box
        // in its place.
        Assert.Null(PanelUtility.CreatePanel<Panel>("Panel_Missing"));
        Assert.Equal(StringManager.Instance.GetString(StringIndex.CommingSoon), player.TextOf("Label_Message"));
    }

    [Fact]
    public void TheMessageBoxWorksAgainAfterASceneEndedUnderIt()
    {
        // A second UI root that outlives the scene. The new box must still be placed under the
        // current scene's root, not under this surviving one.
        player.World.Spawn(new("Overlay") { new UiRoot() }).KeepAcrossScenes();
        Show("First", ButtonType.Ok, reports.Add);
        // The scene ends with the box still open. Its pause must be lifted, and its callback must
        // stay silent, so the only report comes from the second box.
        player.World.LoadScene(player.World.SceneName);
        player.WaitForNextScene();
        Assert.Equal(1, player.World.Time.Scale);

        Show("Second", ButtonType.Ok, reports.Add);
        Assert.True(player.Find("Label_Message").IsWithin(player.Root));
        player.Tap("Button_OK");
        Assert.Equal([ResultType.Ok], reports);
    }

    private static T Create<T>(string template) where T : Panel, new() => PanelUtility.CreatePanel<T>(template)!;

    private sealed class BackKeyTaker : Component
    {
        /// <summary>
        /// Taking the key each frame uses it up before the panel stack sees it; disabling the
        /// component gives it back to the panels.
        /// </summary>
        protected override void OnFrame() => Input.TakeBack();
    }
}
