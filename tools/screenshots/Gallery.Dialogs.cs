namespace Velkarion.Tools;

internal static partial class Gallery
{
    private static Picture Popup(GamePopupPanel.PopupType kind) =>
        new($"dialog-{kind}".ToLowerInvariant(), player => Open<GamePopupPanel>(player, GamePopupPanel.TemplateName).Open(kind));

    private static Picture HelpPage(int number) => new($"help-{number}", player =>
    {
        Open<GameHelpPanel>(player, GameHelpPanel.TemplateName);
        for (int page = 1; page < number; page++)
            player.Tap("arrow_right");
        player.Wait(number == 1 ? 1.4f : 2.2f);
    });

    private static void GiftPopup(Player player) => Open<GamePopupRewardPanel>(player, GamePopupRewardPanel.TemplateName)
        .Open(GamePopupRewardPanel.CustomerServiceReward, player.World.Localization.Get("Carat") + " 500");

    private static void MessageBoxWithAllButtons(Player player)
    {
        MessageBox.Show(StringIndex.CommingSoon, MessageBox.ButtonType.YesNoCancel, null);
        player.Wait(1);
    }

    /// <summary>One of each of the kit's controls, in each of its states.</summary>
    private static void KitSampler(Player player)
    {
        var sampler = Kit.Dialog("Sampler", new Panel(), "help_title", 1040,
            Kit.CaratPill().At(-160, 416),
            Kit.Gauge("gauge", 200).At(60, 416),
            Kit.TickBox("tick").At(220, 416),
            Kit.SwitchRow("on", "help_pass", "icon_sound_on", "icon_sound_off", null).At(0, 328),
            Kit.SwitchRow("off", "help_pass", "icon_sound_on", "icon_sound_off", null).At(0, 232),
            Kit.MenuRow("row", "help_title", "icon_help", null).At(0, 136),
            Kit.PriceButton("price", "exit_stay", "100", null).At(0, 28),
            Kit.AdButton("ad", "Carat", null, "+30").At(0, -84),
            Kit.AdButton("unavailable", "exit_stay", null, halo: null).At(0, -196),
            Kit.TextButton("text", "exit_confirm", null, icon: "icon_home", width: 250).At(-130, -306),
            Kit.TextButton("disabled", "ok", null, Tone.Main, 250, 80).At(130, -306),
            Kit.IconButton("round", "icon_replay", null).At(-120, -420),
            Kit.IconButton("main", "icon_next", null, Tone.Main).At(0, -420),
            Kit.IconButton("danger", "icon_exit", null, Tone.Danger).At(120, -420));
        player.Root.Add(sampler);
        player.Find("gauge").Get<ProgressBar>().Value = 0.6f;
        player.Find("off/bgmObj").Get<Toggle>().Show(false);
        player.Find("unavailable").Find("cover").SetActive(true);
        player.Find("disabled").Get<Button>().Enabled = false;
        player.Tap("tick");
        player.Wait(0.6f);
    }
}
