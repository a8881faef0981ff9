/*
 * Reaches pop-ups, help pages and the message box by opening them directly, without playing up to
 * them.
 */
namespace Velkarion.Tools;

internal static partial class Gallery
{
    private static Picture Popup(GamePopupPanel.PopupType kind) =>
        new($"dialog-{kind}".ToLowerInvariant(), player => Open<GamePopupPanel>(player, GamePopupPanel.TemplateName).Open(kind));

    private static Picture HelpPage(int number) => new($"help-{number}", player =>
    {
        Open<GameHelpPanel>(player, GameHelpPanel.TemplateName);
        // Page 1 needs no tap and page 3 needs two.
        for (int page = 1; page < number; page++)
            player.Tap("arrow_right");
        player.Wait(number == 1 ? 1.4f : 2.2f);
    });

    private static void GiftPopup(Player player) => Open<GamePopupRewardPanel>(player, GamePopupRewardPanel.TemplateName)
        .Open(GamePopupRewardPanel.CustomerServiceReward, player.World.Localization.Get("Carat") + " 500");

    /// <summary>
    /// The box comes from its own Show and not from Open, so the second it needs to settle is
    /// waited here.
    /// </summary>
    private static void MessageBoxWithAllButtons(Player player)
    {
        MessageBox.Show(StringIndex.CommingSoon, MessageBox.ButtonType.YesNoCancel, null);
        player.Wait(1);
    }
}
