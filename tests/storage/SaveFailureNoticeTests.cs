/*
 * Plays the game over in-memory preferences that can be switched to full, and checks when the
 * player is told that nothing can be saved. Both tests start through Boot, which hands the shared
 * preferences to the player and hooks a recorder onto its frames. The tests then drive scenes and
 * a bot, and judge the run by the recorded notices as well as by what is on screen.
 */
namespace Velkarion.Tests;

/// <summary>The whole game on preferences that take no change, as on a full disk or in a folder that cannot be written.</summary>
public sealed class SaveFailureNoticeTests
{
    private const string Brick = ". . . . 1 . . . .";

    /// <summary>
    /// Boot gives the game this same object, so setting IsFull in the middle of a test affects a
    /// game that is already running.
    /// </summary>
    private readonly MemoryPreferences preferences = new();

    /// <summary>Every notice that has shown in the run, with the scenes that it showed over and the text it showed last.</summary>
    private readonly Dictionary<SceneObject, (HashSet<string> Scenes, string Text)> notices = [];

    [Theory]
    [InlineData(true, "この端末では進行状況を保存できません。")]
    [InlineData(false, null)]
    public void FromTheFirstStartIntoPlayANoticeShowsOnlyWhenNothingCanBeSaved(bool full, string? text)
    {
        preferences.IsFull = full;
        using var player = Boot(new("ja", "JP"));
        player.PassStartScenes();
        player.WaitForScene(SceneNames.Game);
        new Bot(player, seed: 1).PlayToEnd(mostTurns: 3);
        // Gives the notice time to go, since the last assertion wants none on screen.
        player.Wait(6);

        Assert.Equal(full ? 1 : 0, notices.Count);
        if (full)
        {
            var (scenes, shown) = notices.Single().Value;
            Assert.Equal(text, shown);
            // One notice recorded under two scene names has outlived a scene change.
            Assert.True(scenes.Count > 1, $"Shown only over {string.Join(", ", scenes)}.");
            Assert.False(player.Sees("Notice"));
        }
    }

    [Fact]
    public void TheFirstRefusalInPlayIsToldInThePlayersLanguageWhilePlayGoesOnAndLaterOnesAreNot()
    {
        using var player = Boot(new("de", "DE"), Brick);
        player.EnterGame(Account.StageMode, stage: 9, account =>
            (account.m_myplusballcount, account.m_state_brickpass_possible) = (1, false));
        var bot = new Bot(player, _ => 0);
        bot.AwaitTurn();
        Assert.Empty(notices);

        // Full only from here, so the start and the entry into the stage raise no notice, and the
        // tap below meets the first refusal.
        preferences.IsFull = true;
        int balls = bot.Game.basicBallCount;
        player.Tap("btn_item_ballplus");
        Assert.Equal(
            "Dein Fortschritt kann auf diesem Gerät nicht gespeichert werden.", player.TextOf("Notice/Plate/Label"));
        bot.AwaitTurn();
        // The item still adds its ball although the save was refused.
        Assert.True(bot.Game.basicBallCount > balls);
        Assert.True(player.Sees("Notice"));
        bot.Fire(0);
        bot.AwaitVolley();

        player.WaitUntil(() => player.CanTap("Button_Home"));
        player.Tap("Button_Home");
        player.WaitForScene(SceneNames.Title);
        player.WaitUntil(() => !player.Sees("Notice"), seconds: 10);
        player.Tap("Button_Classic");
        player.WaitForScene(SceneNames.Game);
        bot.PlayToEnd(mostTurns: 2);

        // The preferences stay full through the title and the second game, yet the whole run has a
        // single entry.
        Assert.Single(notices);
        Assert.Contains(player.Log.Problems, line => line.StartsWith("SaveDataManager.Save Exception: ", StringComparison.Ordinal));
    }

    private Player Boot(DeviceLocale locale, string? stage = null)
    {
        var services = new FakeServices { Device = { Locale = locale } };
        services.Ads.FailsToLoad.UnionWith(Enum.GetValues<AdFormat>());
        var player = new Player(new()
        {
            Preferences = preferences,
            Services = services,
            Files = stage == null ? null : new DrawnStage(stage),
        });
        player.AfterFrame = () =>
        {
            foreach (var notice in player.FindAll("Notice"))
            {
                // A notice not met before gives a default tuple whose Scenes is null, so it gets a
                // new set. Later frames add to that same set and overwrite the text: one seen over
                // Title and then Game stays one entry with two scenes.
                var scenes = notices.GetValueOrDefault(notice).Scenes ?? [];
                scenes.Add(player.World.SceneName);
                notices[notice] = (scenes, notice.Find<Label>("Plate/Label").Text);
            }
        };
        return player;
    }
}
