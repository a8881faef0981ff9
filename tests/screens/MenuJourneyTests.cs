/*
 * Plays whole journeys through launch, lobby, shop, settings and game scene, with fake services
 * standing in for the device and the cloud. InLobby builds a player, arranges the account and
 * stops in the lobby; TapEach then walks through menus with a pause after each tap. Account is
 * read through its singleton, so it refers to whichever game is running now. Restarting the player
 * or starting a second one shows which state was saved and which lived only in memory.
 */
namespace Velkarion.Tests;

/// <summary>The shop and the settings as a player reaches them: through the start scenes and the lobby.</summary>
public sealed class MenuJourneyTests
{
    private static Account Account => Account.Instance;

    [Fact]
    public void ASkinBoughtInTheLobbyOrChosenInPlayIsHeardAndKept()
    {
        // The purchase costs 300, which leaves the 20 checked below.
        using var player = InLobby(new(), account => account.m_myjewel = 320);
        player.Tap("Button_Shop");
        player.Wait(0.5f);
        player.Tap("Group_Item2/Button_5");
        player.Tap("Panel_Shop/Group_Content/Button_Exit");
        Assert.Equal("20", player.TextOf("Header/carat/Label"));

        player.Tap("Button_Classic");
        player.WaitForScene(SceneNames.Game);
        AssertHeard("clarinet");

        player.Tap("Button_shop");
        player.Wait(0.5f);
        TapEach(player, "Group_Item3/Button_3", "Button_Exit");
        AssertHeard("drum");

        player.Restart();
        player.EnterLobby();
        // The skin bought in the lobby is number 18 and stays owned, while number 11, chosen later
        // during play, is the one in use.
        Assert.Equal((true, 11, 20), (Account.m_shop_millile[18], Account.m_use_millile, Account.m_myjewel));

        void AssertHeard(string instrument)
        {
            // The query is lazy and looks at Played anew on each use. That is why it can be built
            // before the list is cleared and still sees the notes of the coming turns.
            var notes = player.Audio.Played.Where(clip => clip.Contains("brick_hit"));
            var bot = new Bot(player, seed: 1);
            player.Audio.Played.Clear();
            while (!notes.Any())
                Assert.True(bot.PlayTurn());
            Assert.All(notes, note => Assert.Contains(instrument, note));
            // Lets the running turn finish, so that the taps that follow find the field at rest.
            bot.AwaitTurn();
        }
    }

    [Fact]
    public void ACloudSaveIsRestoredIntoAFreshInstallationWithItsLanguage()
    {
        var services = new FakeServices();
        // The first device is disposed before the second starts, and only the cloud is handed
        // over, so whatever reappears must have come from the cloud save. Its 3 and 2 stars make
        // the 5 shown later.
        using (var oldDevice = InLobby(services, account =>
        {
            (account.m_myjewel, account.lastclearstage, account.m_use_millile, account.m_shop_millile[30]) = (4321, 2, 30, true);
            account.SetMapStarData(new(1, 3));
            account.SetMapStarData(new(2, 2));
        }))
        {
            TapEach(oldDevice, "Button_Settings", "Button_Language", "menu/6");
            AssertSpeaks(oldDevice, "DE");
            TapEach(oldDevice, "Button_Close", "Button_Save", "Button_review");
        }

        using var player = InLobby(new() { Games = { Cloud = services.Games.Cloud } });
        AssertSpeaks(player, "US");
        TapEach(player, "Button_Settings", "Button_Load", "Button_review");
        // A second popup follows the restore, and confirming it leads to the next scene.
        player.Tap("Button_review");
        player.WaitForNextScene();
        AssertRestored();

        player.Restart();
        player.EnterLobby();
        // Checked again after a restart to prove that the restored save was also written to the
        // new device.
        AssertRestored();

        void AssertRestored()
        {
            player.WaitUntil(() => player.CanTap("Button_Settings"));
            Assert.Equal(("4321", "5"), (player.TextOf("Header/carat/Label"), player.TextOf("stars/Label")));
            Assert.Equal((2, 30), (Account.lastclearstage, Account.m_use_millile));
            AssertSpeaks(player, "DE");
        }
    }

    [Fact]
    public void WithdrawnConsentIsAskedForAgainAtTheNextStart()
    {
        using var player = InLobby(new() { Device = { Locale = new("en", "IE") } });
        TapEach(player, "Button_Settings", "Button_gdpr", "1/Button_cancel");
        player.Tap("2/Button_ok");
        Assert.True(player.World.QuitRequested);

        player.Restart();
        player.Launch();
        player.Wait(10);
        Assert.Equal(SceneNames.Consent, player.World.SceneName);
    }

    [Fact]
    public void ASignInMayAnswerAfterThePlayerHasLeftTheLobby()
    {
        using var player = InLobby(new());
        // Holds back the sign-in answer until the game scene has replaced the lobby, so handling
        // it must not depend on lobby objects that are gone.
        player.Services.Games.Answers.Held = true;
        TapEach(player, "Button_Settings", "Button_services", "Button_Close");
        player.Tap("Button_Classic");
        player.WaitForScene(SceneNames.Game);

        player.Services.Games.Answers.Release();
        player.Step();

        Assert.True(Account.m_lastserviceslogin);
    }

    private static Player InLobby(FakeServices services, Action<Account>? arrange = null)
    {
        var player = new Player(new() { Services = services });
        player.EnterLobby(arrange);
        return player;
    }

    private static void AssertSpeaks(Player player, string language)
    {
        var texts = player.World.Localization;
        Assert.Equal(language, texts.Language);
        // Compares each visible localized label with the current table, so a label that was not
        // refreshed after the language change is caught.
        Assert.All(player.Root.GetAll<Localized>(includeInactive: false),
            shown => Assert.Equal(texts.Get(shown.Key), shown.Object.Get<Label>().Text));
    }

    private static void TapEach(Player player, params string[] buttons)
    {
        foreach (string button in buttons)
        {
            player.Tap(button);
            // Gives a panel time to open or close before the next button is looked for.
            player.Wait(1);
        }
    }
}
