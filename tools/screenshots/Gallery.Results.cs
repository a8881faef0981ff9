/*
 * OverPlay is the base of these pictures: it enters a classic game, waits for the first turn, lets
 * the given action reach the panel and steps once more. RoundEnd uses it to open a clear panel
 * with made-up results, and AfterLoss to play a round to its end and tap on from there.
 */
namespace Velkarion.Tools;

// The panels at the end of play. Forms that take long to earn are opened by hand over a running game.
internal static partial class Gallery
{
    /// <summary>
    /// The number after the name is how long the panel runs before the picture. The landing and the
    /// 3-star picture open the same result and differ only in that, 0.98 s against 1.9 s.
    /// </summary>
    private static Picture[] Results =>
    [
        RoundEnd("clear-landing", 0.98f, panel => panel.Open(3, 3, true, Account.StageMode, 0, 42, 5, 0, 0)),
        RoundEnd("clear-3-stars", 1.9f, panel => panel.Open(3, 3, true, Account.StageMode, 0, 42, 5, 0, 0)),
        RoundEnd("clear-2-stars", 3, panel => panel.Open(2, 1, true, Account.StageMode, 0, 2999, 0, 1, 0)),
        RoundEnd("gauge-reward", 3.2f, panel => panel.Open(3, 3, true, Account.StageMode, 0, 42, 13, 0, 1)),
        RoundEnd("fail", 2, panel => panel.Open(0, 0, false, Account.StageMode, 0, 42, 0, 0, 0)),
        RoundEnd("100-balls", 4.5f, panel => panel.Open(0, 6, true, Account.HundredBallMode, 24860, 1, 12, 0, 0)),
        AfterLoss("continue-free"),
        AfterLoss("classic", "Button_Close"),
        AfterLoss("ad-reward", "Button_Close", "Button_AD"),
        OverPlay("continue-too-dear", player =>
        {
            AdMgr._Instance.ShowSquareBannerAd();
            Open<GameResultPanel>(player, GameResultPanel.TemplateName).Open(false, 4, true);
        }),
        OverPlay("pause", player => TapThrough(player, "Button_pause")),
        OverPlay("pause-confirm", player => TapThrough(player, "Button_pause", "Button_Restart")),
    ];

    private static Picture OverPlay(string name, Action<Player> reach) => new("end-" + name, player =>
    {
        player.EnterGame(Account.ClassicMode, arrange: account => account.m_myjewel = 340);
        new Bot(player, seed: 1).AwaitTurn();
        reach(player);
        // Gives the last change a frame to take effect; the too-dear panel is opened without any
        // wait of its own.
        player.Step();
    });

    private static Picture RoundEnd(string name, float seconds, Action<GameClearPanel> open) => OverPlay(name, player =>
    {
        // Made and opened at once, without the second that the Open helper waits, so the seconds
        // count from the panel's creation.
        open(PanelUtility.CreatePanel<GameClearPanel>(GameClearPanel.TemplateName)!);
        player.Wait(seconds);
    });

    private static Picture AfterLoss(string name, params string[] buttons) => OverPlay(name, player =>
    {
        new Bot(player, seed: 1).PlayToEnd();
        player.Wait(1);
        // Without buttons nothing is tapped, and the picture shows what the loss itself brought
        // up.
        TapThrough(player, buttons);
    });

    /// <summary>Taps one after the other, and lets what each opens settle.</summary>
    private static void TapThrough(Player player, params string[] buttons)
    {
        foreach (string button in buttons)
        {
            player.Tap(button);
            player.Wait(1.8f);
        }
    }
}
