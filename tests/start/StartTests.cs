/*
 * Boots a whole game under a chosen locale and drives it by taps through consent, language choice
 * and the first scenes. A later run is made by Restart followed by Launch on the same player,
 * whose services keep their recorded events across it, so a count of one covers both runs. The
 * first completed start leads to the Game scene and later ones to Title, which is how the tests
 * tell whether the first run was remembered. Account.Instance is looked up again after a restart.
 */
namespace Velkarion.Tests;

public sealed class StartTests
{
    [Fact]
    public void TheFirstRunGoesStraightIntoStageOneAndTheSecondToTheLobby()
    {
        using var player = Boot("en", "US");

        player.WaitForScene(SceneNames.Game);

        var account = Account.Instance;
        Assert.Equal((Account.StageMode, 1, 1), (account.GameMode, account.select_stagenum, account.IsOnPrivacy));
        Assert.Contains("stage001_start", player.Services.Analytics.Events);
        Assert.Contains("fx_logo", player.Audio.Played);

        // The service would now hand out another name, so the check on the user id at the end
        // shows that the second run did not take it up.
        player.Services.CustomerService.Name = "another";
        player.Restart();
        player.Launch();
        player.WaitForScene(SceneNames.Title);

        Assert.Single(player.Services.Analytics.Events, "stage001_start");
        Assert.DoesNotContain(Account.Instance.m_userid, new[] { "", "another" });
    }

    [Theory]
    [InlineData("GR", true)]
    [InlineData("EL", true)]
    [InlineData("GB", false)]
    [InlineData("CH", false)]
    [InlineData("", false)]
    public void OnlyTheListedCountriesAreAskedForConsent(string country, bool asked)
    {
        // The country decides, not the language, which is English in every case; an empty country
        // counts as not listed.
        using var player = Boot("en", country);

        player.Wait(1);

        Assert.Equal(asked, player.CanTap("Button_Agree"));
        Assert.Equal(asked ? SceneNames.Consent : SceneNames.Start, player.World.SceneName);
    }

    [Fact]
    public void AGermanPlayerIsAskedInGermanUntilTheyHaveAgreed()
    {
        using var player = Boot("de", "DE");
        player.Wait(0.5f);
        // Reading the policy is not consent: the run ends without a tap on Button_Agree, so the
        // next one has to ask again. The page opened is the English one, though the button's label
        // is German.
        player.Tap("Button_Policy");
        Assert.Equal([Links.PrivacyEnglish], player.Services.Device.OpenedUrls);
        Assert.Equal("Ich stimme zu", player.TextOf("Button_Agree/Label"));

        player.Restart();
        player.Launch();
        player.Wait(0.5f);
        player.Tap("Button_Agree");
        player.WaitForScene(SceneNames.Game);
        Assert.Equal(("DE", "DE"), (Account.Instance.m_LastLanguage, Account.Instance.m_Language_device));

        player.Restart();
        player.Launch();
        player.WaitForScene(SceneNames.Title);
    }

    [Fact]
    public void AKoreanPlayerGoesOnOnlyWithBothBoxesTickedAndIsAskedOnce()
    {
        using var player = Boot("ko", "KR");
        player.Tap(StartManager.TermsBox);
        Assert.True(player.Sees("terms_default/box/check"));
        // The second tap unticks the terms, which leaves only the privacy box ticked. Two seconds
        // later the game must still be waiting in the Start scene with nothing recorded as agreed.
        player.Tap(StartManager.TermsBox);
        player.Tap(StartManager.PrivacyBox);
        player.Wait(2);
        Assert.False(player.Sees("terms_default/box/check"));
        Assert.Equal((SceneNames.Start, 0), (player.World.SceneName, Account.Instance.IsOnPrivacy));

        // This tick completes the pair, and the game goes on without a further button.
        player.Tap(StartManager.TermsBox);
        player.WaitForScene(SceneNames.Game);
        player.Restart();
        player.Launch();
        player.WaitForScene(SceneNames.Title);

        Assert.Single(player.Services.Analytics.Events, "terms");
    }

    [Theory]
    [InlineData("terms", -222, Links.TermsKorean, Links.TermsEnglish)]
    [InlineData("privacy", -480, Links.PrivacyKorean, Links.PrivacyEnglish)]
    public void EachDocumentScrollsToItsEndAndLinksToItsPages(string document, float barAtEnd, string korean, string english)
    {
        using var player = Boot("ko", "KR");
        player.Tap(document + "/Button_Korean");
        player.Tap(document + "/Button_English");

        var text = player.Find(document + "/Well").WorldPosition;
        // Dragging upwards from the middle of the text scrolls towards its end; the wait gives the
        // movement time to settle before the bar is measured, to within half a unit.
        player.Drag(text, text + new Vector2(0, 1.5f));
        player.Wait(2);

        Assert.Equal(barAtEnd, player.Find(document + "/scroll/bar").LocalY, 0.5f);
        Assert.Equal([korean, english], player.Services.Device.OpenedUrls);
    }

    [Theory]
    [InlineData("de", "DE", "Button_Policy Button_Agree")]
    [InlineData("ko", "KR", "terms/Button_Korean terms/Button_English privacy/Button_Korean privacy/Button_English")]
    public void TheFirstScreensButtonsClickOnAFirstRun(string language, string country, string buttons)
    {
        using var player = Boot(language, country);
        player.Wait(0.5f);
        foreach (string button in buttons.Split(' '))
        {
            // The count is taken anew before each tap, so every button has to add exactly one
            // click of its own, whatever was played before.
            int clicks = player.Audio.Played.Count(clip => clip == "sound_btn_nomal");
            player.Tap(button);
            Assert.Equal(clicks + 1, player.Audio.Played.Count(clip => clip == "sound_btn_nomal"));
        }
    }

    /// <summary>
    /// The third value is the language shown and the fourth the device code that is stored. They
    /// can differ: Polish in Poland shows US but stores PL, and Hindi in India shows HI but stores
    /// IN. The country can outweigh the language, as English in "jp" gives JP, and its case does
    /// not matter. With neither given, both are US.
    /// </summary>
    [Theory]
    [InlineData("en", "jp", "JP", "JP")]
    [InlineData("zh", "TW", "TW", "TW")]
    [InlineData("zh", "SG", "CN", "CN")]
    [InlineData("de", "AT", "DE", "DE")]
    [InlineData("pl", "PL", "US", "PL")]
    [InlineData("en", "GB", "US", "US")]
    [InlineData("hi", "IN", "HI", "IN")]
    [InlineData("hi", "", "HI", "HI")]
    [InlineData("es", "AR", "ES", "ES")]
    [InlineData("en", "VI", "US", "US")]
    [InlineData("ar", "EG", "AR", "AR")]
    [InlineData("in", "", "ID", "ID")]
    [InlineData("", "", "US", "US")]
    public void TheLocaleChoosesTheStartLanguage(string language, string country, string ui, string device) =>
        Assert.Equal(
            new(ui, device),
            StartLanguage.For(language, country, [.. GameLanguagePanel.Languages.Select(known => known.Code)]));

    [Theory]
    [InlineData("hi", "")]
    [InlineData("hi", "IN")]
    [InlineData("en", "")]
    [InlineData("pl", "")]
    [InlineData("ja", "JP")]
    public void TheLanguageThePlayerChoseOutlivesEveryRestartUnderAnyLocale(string language, string country)
    {
        using var player = Boot(language, country);
        player.WaitForScene(SceneNames.Game);
        player.Restart();
        player.Launch();
        player.WaitForScene(SceneNames.Title);

        player.Tap("Button_Settings");
        player.Tap("Button_Language");
        // Menu entries are numbered from 1, while IndexOf counts from 0.
        int german = GameLanguagePanel.Languages.Select(known => known.Code).ToList().IndexOf("DE") + 1;
        player.Tap($"menu/{german}");
        Assert.Equal("DE", player.World.Localization.Language);

        // The first pass reads the record as the game itself saved it; the second and third read
        // one whose device code was emptied at the end of the pass before. Each start must fill
        // that code again and still keep DE.
        for (int run = 1; run <= 3; run++)
        {
            player.Restart();
            player.Launch();
            player.WaitForScene(SceneNames.Title);
            Assert.Equal(("DE", "DE"), (player.World.Localization.Language, Account.Instance.m_LastLanguage));
            Assert.NotEqual("", Account.Instance.m_Language_device);

            // A record saved while the device code could still be lost keeps the language as well.
            Account.Instance.m_Language_device = "";
            SaveDataUtility.Save();
        }
    }

    [Fact]
    public void ALaterRunKeepsThePlayersLanguageAndSilence()
    {
        using var player = Boot("en", "US");
        player.EnterLobby();
        SoundManager.Instance.TurnEffectOff();
        // Emptied so that a logo sound from the first run cannot be mistaken for one in the
        // second.
        player.Audio.Played.Clear();

        // The device changes its language between the runs, yet the saved choice has to win over
        // it.
        player.Services.Device.Locale = new("de", "CH");
        player.Restart();
        player.Launch();
        player.WaitForScene(SceneNames.Title);

        Assert.Equal("US", player.World.Localization.Language);
        Assert.DoesNotContain("fx_logo", player.Audio.Played);
    }

    [Fact]
    public void ASecondVisitFillsNoPoolAgain()
    {
        using var player = Boot("en", "US");
        player.EnterLobby();
        int bricks = player.World.All<Brick>().Count, balls = player.World.All<Ball>().Count;

        // The Start scene is loaded again within the same run, with no restart, so what the first
        // visit created is still there. Waiting for Start before Title makes sure that the start
        // has really been passed through a second time.
        player.World.LoadScene(SceneNames.Start);
        player.WaitForScene(SceneNames.Start);
        player.WaitForScene(SceneNames.Title);

        // Without a lower bound, the comparison below would also hold for pools that were never
        // filled.
        Assert.InRange(balls, 110, int.MaxValue);
        Assert.Equal((bricks, balls), (player.World.All<Brick>().Count, player.World.All<Ball>().Count));
    }

    /// <summary>
    /// Launches the player before returning it, so only a restart needs another Launch. The caller
    /// disposes of it.
    /// </summary>
    private static Player Boot(string language, string country)
    {
        var player = new Player(new() { Services = new() { Device = { Locale = new(language, country) } } });
        player.Launch();
        return player;
    }
}
