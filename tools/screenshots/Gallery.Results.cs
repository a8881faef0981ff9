namespace Velkarion.Tools;

// The panels at the end of play.
internal static partial class Gallery
{
    private static Picture[] Results =>
    [
        RoundEnd("clear-landing", 0.98f, panel => panel.Open(3, 3, true, Account.StageMode, 0, 42, 5, 0, 0)),
        RoundEnd("clear-3-stars", 1.9f, panel => panel.Open(3, 3, true, Account.StageMode, 0, 42, 5, 0, 0)),
        RoundEnd("clear-2-stars", 3, panel => panel.Open(2, 1, true, Account.StageMode, 0, 2999, 0, 1, 0)),
        RoundEnd("gauge-reward", 3.2f, panel => panel.Open(3, 3, true, Account.StageMode, 0, 42, 13, 0, 1)),
        RoundEnd("fail", 2, panel => panel.Open(0, 0, false, Account.StageMode, 0, 42, 0, 0, 0)),
        RoundEnd("100-balls", 4.5f, panel => panel.Open(0, 6, true, Account.HundredBallMode, 24860, 1, 12, 0, 0)),
        RoundEnd("classic", 4.5f, panel => panel.Open(0, 1, true, Account.ClassicMode, 128, 1, 0, 0, 0)),
        ContinueOffer("free", 0, false),
        ContinueOffer("too-dear", 4, true),
        OverPlay("reward", player => Open<RewardObj>(player, RewardObj.TemplateName).Open("30", false, RewardObj.GetSpot.Video)),
        OverPlay("pause", Pause),
        OverPlay("pause-confirm", player =>
        {
            Pause(player);
            player.Tap("Button_Restart");
            player.Wait(1);
        }),
    ];

    private static Picture OverPlay(string name, Action<Player> reach) => new("end-" + name, player =>
    {
        GameUnitFactory.Instance.CreatePool3();
        Account.Instance.m_myjewel = 340;
        reach(player);
    });

    private static Picture RoundEnd(string name, float seconds, Action<GameClearPanel> open) => OverPlay(name, player =>
    {
        AdMgr._Instance.ShowBannerAd();
        open(PanelUtility.CreatePanel<GameClearPanel>(GameClearPanel.TemplateName)!);
        player.Wait(seconds);
    });

    private static Picture ContinueOffer(string name, int count, bool priced) => OverPlay("continue-" + name, player =>
    {
        Open<GameResultPanel>(player, GameResultPanel.TemplateName).Open(false, count, priced);
        player.Wait(0.1f);
    });

    private static void Pause(Player player)
    {
        player.World.Spawn(GamePauseTemplate.Build(), player.Root).Get<GamePausePanel>().Open(1, Account.StageMode);
        player.Wait(1);
    }
}
