/*
 * Reaches the shop and the settings with the pop-ups that open from them. OpenShop and Settings
 * each enter the lobby with an arranged account and tap their way in, and the picture's own action
 * goes on from there. TapEach leaves half a second after each tap, so that the next button is
 * there to be tapped.
 */
using Velkarion.Desktop;

namespace Velkarion.Tools;

internal static partial class Gallery
{
    private static IEnumerable<Picture> ShopAndSettings =>
    [
        new("shop", player => OpenShop(player, carats: 1250)),
        new("shop-purchase", player =>
        {
            OpenShop(player, carats: 450);
            player.Tap("Group_Item2/Button_5");
            // Short on purpose: it catches the purchase a quarter of a second after the tap.
            player.Wait(0.25f);
        }),
        new("shop-end", player =>
        {
            OpenShop(player, carats: 1250);
            // Drags upwards, from -0.7 to 0.9, to bring the end of the shop into view; the wait
            // lets the scrolling come to rest.
            player.Drag(new(0, -0.7f), new(0, 0.9f));
            player.Wait(2);
        }),
        new("shop-in-play", player =>
        {
            player.EnterGame(Account.ClassicMode);
            new Bot(player, seed: 1).AwaitTurn();
            // The button in play is spelt with a small s, the one in the lobby with a capital.
            TapEach(player, "Button_shop");
        }),
        Settings("settings", _ => Banners.Show(BannerShape.Square, HouseAd.All[1])),
        Settings("settings-switched", player => TapEach(player, "Button_Sound", "Button_Notice", "Button_services")),
        Settings("settings-language", player => player.Tap("Button_Language")),
        Settings("settings-consent-1", player => player.Tap("Button_gdpr"), inEurope: true),
        Settings("settings-consent-2", player => TapEach(player, "Button_gdpr", "1/Button_cancel"), inEurope: true),
        Settings("settings-gifts", player =>
        {
            // Has to precede the tap, so that the gifts are there when the game asks for them.
            player.Services.CustomerService.Rewards.AddRange([3, 7, 12]);
            player.Tap("Button_reward");
        }),
        Settings("cloud-overwrite", player => TapEach(player, "Button_Save", "Button_review", "Button_Save")),
        Settings("cloud-load", player => TapEach(player, "Button_Save", "Button_review", "Button_Load")),
    ];

    private static void OpenShop(Player player, int carats)
    {
        player.EnterLobby(account => account.m_myjewel = carats);
        TapEach(player, "Button_Shop");
    }

    /// <summary>
    /// The account is arranged on the way into the lobby, before the settings open. The pictures
    /// that tap the consent button set inEurope.
    /// </summary>
    private static Picture Settings(string name, Action<Player> act, bool inEurope = false) => new(name, player =>
    {
        player.EnterLobby(account =>
            (account.m_country_in_europe, account.lastclearstage, account.m_myjewel) = (inEurope, 41, 1250));
        TapEach(player, "Button_Settings");
        act(player);
        player.Wait(1);
    });

    private static void TapEach(Player player, params string[] buttons)
    {
        foreach (string button in buttons)
        {
            player.Tap(button);
            player.Wait(0.5f);
        }
    }
}
