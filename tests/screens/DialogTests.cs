/*
 * Drives four dialogs through simulated taps and back key presses: the help pages, the exit
 * question, the relabelled popup and the review prompt. The Open helper creates a panel from its
 * template and attaches reports.Add as its callback, so the reports list holds the answers in the
 * order they were given. A callback serves for one answer, so a test that opens a panel again and
 * wants the next answer must call SetCallback again. The player owns the simulated world and is
 * disposed after the test.
 */
using static Velkarion.GamePopupPanel;
using static Velkarion.MessageBox;

namespace Velkarion.Tests;

public sealed class DialogTests : IDisposable
{
    private readonly Player player = new();
    private readonly List<ResultType> reports = [];

    public void Dispose() => player.Dispose();

    [Fact]
    public void TheHelpLeafsThroughEightPagesStopsAtBothEndsAndBeginsAtTheFirstAgain()
    {
        var help = Open<GameHelpPanel>(GameHelpPanel.TemplateName);
        player.Tap("arrow_left");
        // The left tap before the loop must leave page 1 showing. The eighth right tap lands on
        // page 8 and must leave it there, which the check after the loop confirms.
        for (int page = 1; page <= 8; page++)
        {
            AssertPage(page);
            player.Tap("arrow_right");
        }

        AssertPage(8);
        player.Tap("arrow_left");
        AssertPage(7);

        player.Tap("Button_Close");
        help.Open();
        AssertPage(1);
        Assert.Equal([ResultType.Yes], reports);
        Assert.Empty(player.Log.Problems);

        void AssertPage(int page)
        {
            Assert.Equal($"{page} / 8", player.TextOf("btn_page/Label"));
            // Single also fails when two pages are active at once or none is, so turning a page
            // has to hide the previous one.
            Assert.Equal($"{page}", player.Find("page").Single(child => child.ActiveSelf).Name);
            Assert.Equal(page == 1, player.Find("arrow_left/igm").Widget!.Alpha < 1);
            Assert.Equal(page == 8, player.Find("arrow_right/igm").Widget!.Alpha < 1);
        }
    }

    [Fact]
    public void TheExitDialogReportsNoForStayingAndQuitsWithoutReporting()
    {
        var exit = Open<GameExitPanel>(GameExitPanel.TemplateName);
        player.Tap("Button_Resume");
        Assert.False(player.World.QuitRequested);

        exit.Open();
        exit.SetCallback(reports.Add);
        player.Tap("Button_Exit");
        Assert.True(player.World.QuitRequested);
        // The world is torn down before the reports are compared, so an answer sent during
        // teardown would show up as a second entry.
        player.World.Dispose();
        Assert.Equal([ResultType.No], reports);
    }

    [Fact]
    public void ThePopupIsRelabelledInPlaceAndCentresASingleButton()
    {
        var popup = Open<GamePopupPanel>(GamePopupPanel.TemplateName);
        popup.Open(PopupType.Overload);
        Assert.Equal(Text("yes"), player.TextOf("Button_review/Label"));
        player.Tap("Button_cancel");

        popup.Open(PopupType.LoadComplete);
        // Opened over LoadComplete without a close in between, so the text and the buttons must
        // change on a panel that is already showing.
        popup.Open(PopupType.NoReward);
        popup.SetCallback(reports.Add);
        Assert.Equal(Text("noreward"), player.TextOf("Sprite_Background/Sprite_Background/Label"));
        Assert.Equal(0, player.Find("Button_review").LocalX);
        Assert.False(player.Sees("Button_cancel"));
        player.Tap("Button_review");

        popup.Open(PopupType.NoSave);
        popup.SetCallback(reports.Add);
        player.Back();
        Assert.Equal([ResultType.Cancel, ResultType.Ok, ResultType.Yes], reports);
    }

    [Theory]
    [InlineData("Button_Store", ResultType.Yes, true)]
    [InlineData("Button_Exit", ResultType.Yes, false)]
    [InlineData(null, ResultType.No, false)]
    public void TheReviewPromptDisarmsItselfAndOnlyTheStoreButtonIsRemembered(string? button, ResultType report, bool reviewed)
    {
        Account.Instance._ReviewOn = true;
        Open<GameReviewPanel>(GameReviewPanel.TemplateName);
        Assert.False(Account.Instance._ReviewOn);

        // A null button stands for the back key, which answers No. Both buttons answer Yes, so the
        // report alone cannot tell a store visit from a plain exit; m_seereview and the opened
        // address do.
        if (button == null)
            player.Back();
        else
            player.Tap(button);

        Assert.Equal([report], reports);
        Assert.Equal(reviewed, Account.Instance.m_seereview);
        Assert.Equal(reviewed, player.Services.Device.OpenedUrls.Contains(Links.StoreListing));
    }

    private string Text(string key) => player.World.Localization.Get(key);

    private T Open<T>(string template) where T : ReportingPanel, new()
    {
        var panel = PanelUtility.CreatePanel<T>(template)!;
        panel.SetCallback(reports.Add);
        return panel;
    }
}
