/*
 * Exercises the pause menu: leaving with or without an interstitial, the popups that cover it, and
 * its switches. Open spawns the menu from its template under the player's root, opens it for a
 * stage and attaches the callback that fills reports. An open menu holds the game paused, and the
 * pause ends when the menu is resumed or destroyed. Advertisement counts and switch states live in
 * shared objects, so they carry over from one opened menu to the next.
 */
using static Velkarion.MessageBox;

namespace Velkarion.Tests;

public sealed class GamePausePanelTests : EndOfPlayTest
{
    /// <summary>
    /// Each digit of totals is the number of interstitials shown so far after that round. "1234"
    /// means one for every exit, "0112" one for the second and the fourth retry, and "0000" none.
    /// </summary>
    [Theory]
    [InlineData("Button_Home", 100, ResultType.StageHome, "0000")]
    [InlineData("Button_Home", 101, ResultType.StageHome, "1234")]
    [InlineData("Button_Restart", 100, ResultType.StageReStart, "0000")]
    [InlineData("Button_Restart", 101, ResultType.StageReStart, "0112")]
    public void PastStage100EveryHomeAndSecondRetryShowsAnInterstitial(string button, int stage, ResultType exit, string totals)
    {
        // The retry count is kept in the account, so it has to start from zero for the digits to
        // match.
        Account.Instance.m_adcount_pretry = 0;
        foreach (char total in totals)
        {
            var menu = Open(stage);
            player.Tap(button);
            player.Wait(1);
            player.Tap("Button_Yes");
            // Confirming must not lift the pause; that happens once the menu is destroyed.
            Assert.Equal((total - '0', true), (Ads.Shown.Count, TimeManager.Instance.IsPaused()));

            // What leaving the scene does.
            menu.Object.DestroyNow();
            // Makes the next interstitial ready, so that the following round could show one.
            AdMgr._Instance.ReLoadInterstitial_Ad();
            player.Step(2);
            Assert.Equal(0, TimeManager.Instance.GetPauseCount());
        }

        Assert.Equal([exit, exit, exit, exit], reports);
    }

    [Fact]
    public void TheHelpAndTheConfirmationCoverTheMenuUntilTheyAreDismissed()
    {
        var menu = Open(1);
        // Opening an open menu is refused, and both close methods return false when they have
        // nothing to dismiss.
        Assert.False(menu.Open(1, Account.StageMode) || menu.HelpClose() || menu.SmallPopupClose());

        player.Tap("Button_Help");
        // The order of the conditions matters: HelpClose dismisses the help, so the cover is
        // checked before it and the banner after it.
        Assert.True(!player.CanTap("Button_Resume") && menu.HelpClose() && Ads.Shows(BannerShape.Square));

        foreach (var (button, key) in new[] { ("Button_Restart", "failtoretry"), ("Button_Home", "failtomain") })
        {
            player.Tap(button);
            Assert.Equal(player.World.Localization.Get(key), player.TextOf("Sprite_Background/Sprite_Background/Label"));
            Assert.True(!player.CanTap("Button_Resume") && menu.SmallPopupClose());
        }

        player.Tap("Button_Resume");
        Assert.Equal([ResultType.Yes], reports);
        Assert.Equal(1, player.World.Time.Scale);
    }

    [Fact]
    public void TheSwitchesLastAndSoundClicksOnlyWhenSwitchedOn()
    {
        SoundManager.Instance.TurnMusicOn();
        bool brickPass = Account.Instance.m_state_brickpass_possible;
        Open(1);
        // Music and effects both start switched on, so the first tap turns them off without a
        // click. Played keeps earlier sounds, so the silent case must come first.
        foreach (bool on in new[] { false, true })
        {
            player.Tap("Button_Sound");
            Assert.Equal((on, on), (SoundManager.Instance.musicOn, SoundManager.Instance.effectOn));
            Assert.Equal((on, on), (player.Sees("Button_Sound/bgmObj/Btnimg"), player.Audio.Played.Contains("sound_btn_nomal")));
        }

        player.Tap("Button_brickpass");
        Assert.Equal(brickPass, player.Sees("Button_brickpass/bgmObj/img_off"));
        Assert.Equal(brickPass ? "BrickPass_Off" : "BrickPass_On", Events[^1]);
        Assert.Equal(!brickPass, AfterRestart().m_state_brickpass_possible);
    }

    private GamePausePanel Open(int stage)
    {
        var menu = player.World.Spawn(GamePauseTemplate.Build(), player.Root).Get<GamePausePanel>();
        menu.Open(stage, Account.StageMode);
        menu.SetCallback(reports.Add);
        return menu;
    }
}
