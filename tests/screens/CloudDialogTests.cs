/*
 * Drives the cloud save and load buttons of the settings through their questions, refusals,
 * failures and timeouts. A tap leads, where needed, through a sign-in to a read of the cloud, then
 * to a question if a document is there, and only then to the transfer. The tests set the state of
 * the fake games service, tap, and close the message that follows by its key. Ask brings up the
 * question, and AssertNothingChanged proves that a flow broken off left the cloud, the account and
 * the save alone.
 */
using static Velkarion.MessageBox;

namespace Velkarion.Tests;

public sealed class CloudDialogTests : SettingsFixture
{
    private const string Save = "Button_Save", Load = "Button_Load";
    private const string Document = """{"isPlaying":true,"level":41,"jewelCounts":777,"use_millile_1":99}""";
    private const int LocalCarats = 50;

    /// <summary>
    /// xUnit builds a new instance for each case, so each starts with the 50 carats and the
    /// settings open.
    /// </summary>
    public CloudDialogTests()
    {
        Account.IncreaseCoin(LocalCarats);
        Open();
    }

    /// <summary>
    /// Null when the cloud's text does not parse as a save.
    /// </summary>
    private int? CloudCarats => SaveDataUtility.ParseCloudData(Games.Cloud)?.jewelCounts;

    /// <summary>
    /// The last case is well-formed JSON, but its level is no number, which makes the whole text
    /// count as no save.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("""{"isPlaying":true,"jewelCounts":777,"level":"far"}""")]
    public void WhatIsNoDocumentIsNeverLoadedAndIsOverwrittenWithoutAsking(string text)
    {
        Games.Cloud = text;
        player.Tap(Load);
        Dismiss("gnosave");
        player.Tap(Save);
        Dismiss("gsave_complete");

        Assert.Equal(LocalCarats, CloudCarats);
        Assert.Equal(
            ["Setting_CloudLoad", "Setting_CloudLoad_NoData", "Setting_ClondSave", "Setting_ClondSave_Complete"], Events);
        Assert.Empty(reports);
    }

    [Fact]
    public void AConfirmedLoadRestoresSavesAndSendsTheLobbyToReload()
    {
        Games.Cloud = Document;
        Ask(Load, "goverload");
        // Level 41 is the last stage cleared, so the question names the next one, 42.
        Assert.Equal("Stage: 42\nCarats: 777", player.TextOf("Label1"));

        // Closing the settings now would leave the lobby showing the progress that has just been replaced.
        player.Tap("Button_review");
        player.Back();
        Assert.False(player.CanTap("Button_Close"));
        Assert.Empty(reports);

        Dismiss("gload_complete");
        player.Back();
        Assert.Equal(["Setting_CloudLoad", "Setting_CloudLoad_Change"], Events);
        // The carats are taken as they are, while the 99 in use_millile_1 is cut down to 9.
        Assert.Equal((41, 777, 9), (Saved.level, Saved.jewelCounts, Saved.use_millile_1));
        // The report comes only when the settings close after the completed load, and only once.
        Assert.Equal([ResultType.ReturnLobbyScene], reports);
    }

    [Fact]
    public void AConfirmedSaveOverwritesTheCloud()
    {
        // "41" occurs in Document only as the level. At 3000 the question shows 3000 and not 3001,
        // as there is no further stage to name.
        Games.Cloud = Document.Replace("41", "3000");
        Ask(Save, "goversave");
        Assert.Equal("Stage: 3000\nCarats: 777", player.TextOf("Label1"));
        player.Tap("Button_review");
        Dismiss("gsave_complete");
        Assert.Equal(LocalCarats, CloudCarats);
    }

    [Theory]
    [InlineData(Save, "goversave")]
    [InlineData(Load, "goverload")]
    public void NoAndTheBackKeyBothRefuse(string button, string question)
    {
        Games.Cloud = Document;
        Ask(button, question);
        player.Tap("Button_cancel");
        AssertNothingChanged();

        // The second round also shows that a refused question can be asked again.
        Ask(button, question);
        player.Back();
        AssertNothingChanged();
    }

    [Theory]
    [InlineData(Save, "Setting_ClondSave_Network")]
    [InlineData(Load, "Setting_CloudLoad_Network")]
    public void WithoutANetworkOrASignInNothingIsTransferred(string button, string analyticsEvent)
    {
        (Games.Cloud, player.Services.Device.IsNetworkReachable) = (Document, false);
        player.Tap(button);
        Dismiss("networkfail");
        // The network is checked first: without it no sign-in is even tried.
        Assert.Equal((analyticsEvent, 0), (Events[^1], Games.SignInAttempts));

        // Sets both to true: the network is back, but the sign-in is now refused.
        player.Services.Device.IsNetworkReachable = Games.RefusesSignIn = true;
        player.Tap(button);
        AssertNothingChanged();

        // The refused flow must not resume at a later sign-in.
        Games.RefusesSignIn = false;
        player.Tap("Button_services");
        AssertNothingChanged();
    }

    [Theory]
    [InlineData(Save, nameof(CloudFailure.Open))]
    [InlineData(Save, nameof(CloudFailure.Read))]
    [InlineData(Load, nameof(CloudFailure.Open))]
    [InlineData(Load, nameof(CloudFailure.Read))]
    public void AFailedReadNeitherOverwritesTheCloudNorOffersStaleText(string button, string failure)
    {
        // This first save leaves a valid text behind from an earlier read or write. If the failed
        // read below fell back on it, a question would come up instead of the network message.
        player.Tap(Save);
        Dismiss("gsave_complete");
        (Games.Cloud, Games.FailsAt) = (Document, Enum.Parse<CloudFailure>(failure));

        player.Tap(button);

        Dismiss("networkfail");
        AssertNothingChanged();
    }

    /// <summary>
    /// In the last case nothing fails, but the answer is held back, so only the time limit can end
    /// the upload.
    /// </summary>
    [Theory]
    [InlineData(nameof(CloudFailure.Open), false)]
    [InlineData(nameof(CloudFailure.Commit), false)]
    [InlineData(nameof(CloudFailure.None), true)]
    public void AnUploadThatFailsOrNeverEndsIsNotCalledComplete(string failure, bool hangs)
    {
        Games.Cloud = Document;
        // The question needs a read that succeeds, so the failure or the hold is set only after it
        // and strikes the upload alone.
        Ask(Save, "goversave");
        (Games.FailsAt, Games.Answers.Held) = (Enum.Parse<CloudFailure>(failure), hangs);

        player.Tap("Button_review");

        // A held answer is given up after 30 seconds, so the wait has to go a little beyond that.
        Dismiss("networkfail", seconds: hangs ? 31 : 2);
        Assert.DoesNotContain("Setting_ClondSave_Complete", Events);
        AssertNothingChanged();
    }

    /// <summary>Unanswered, the read of a player who is signed in, or the sign-in of one who is not.</summary>
    [Theory]
    [InlineData(Save, true)]
    [InlineData(Load, true)]
    [InlineData(Save, false)]
    [InlineData(Load, false)]
    public void AnAnswerThatNeverComesBlocksTheSettingsForThirtySecondsThenFailsAndIsIgnoredWhenLate(string button, bool signedIn)
    {
        (Games.Cloud, Games.IsAuthenticated, Games.Answers.Held) = (Document, signedIn, true);
        player.Tap(button);
        // Just short of the limit, the back key must not get past the loading panel.
        player.Wait(29.5f);
        player.Back();
        Assert.IsType<LoadingPanel>(PanelManager.Instance.Peek());

        Dismiss("networkfail", seconds: 1);
        // The answers arrive after the flow has been given up. They must neither bring up a
        // question nor log a further event.
        Games.Answers.Release();
        AssertNothingChanged();
        Assert.Equal([button == Save ? "Setting_ClondSave" : "Setting_CloudLoad"], Events);
    }

    [Fact]
    public void ASignInAnsweredInTimeIsNotGivenUpLater()
    {
        (Games.Cloud, Games.Answers.Held) = (Document, true);
        player.Tap(Load);
        player.Wait(20);
        Games.Answers.Release();

        // Together 40 seconds, past the limit of 30 that began with the sign-in. The question must
        // still be open, so the answer has to have ended that countdown.
        player.Wait(20);
        Assert.IsType<GamePopupCloudPanel>(PanelManager.Instance.Peek());
    }

    /// <summary>
    /// Taps the button and waits for the question, which it knows by its text key and not by the
    /// translated words. The cloud must hold a readable document beforehand, or no question comes.
    /// </summary>
    private void Ask(string button, string questionKey)
    {
        player.Tap(button);
        player.WaitUntil(() => player.Sees("Panel_popup_Cloud"));
        player.Wait(0.5f);
        Assert.Equal(questionKey, player.Find("Sprite_Background/Sprite_Background/Label").Get<Localized>().Key);
    }

    /// <summary>
    /// Expects the caller to have put Document into the cloud. The carats are compared both in
    /// memory and in the save, since a load broken off halfway could have changed just one of them.
    /// </summary>
    private void AssertNothingChanged()
    {
        AssertBackInSettings();
        Assert.Equal((Document, LocalCarats, LocalCarats), (Games.Cloud, Account.m_myjewel, Saved.jewelCounts));
        Assert.Empty(reports);
    }
}
