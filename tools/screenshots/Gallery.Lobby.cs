/*
 * Reaches the start screens and the lobby at several stages of progress. The start pictures launch
 * the game and stop at a chosen moment; Lobby enters with an arranged account, acts on it and
 * waits.
 */
namespace Velkarion.Tools;

internal static partial class Gallery
{
    private static Picture[] StartAndLobby =>
    [
        new("start-consent", player =>
        {
            StartIn(player, "IE", player.World.Localization.Language);
            player.Wait(1);
        }),
        new("start-logo", player =>
        {
            player.Launch();
            player.Wait(1.3f);
        }),
        new("start-terms", player =>
        {
            StartIn(player, "KR", "KR");
            player.WaitUntil(() => player.Sees(StartManager.TermsBox));
            player.Tap(StartManager.TermsBox);
            player.Wait(1);
        }),
        Lobby("new", 0, _ => { }),
        Lobby("42", 41, player => TapEach(player, "Button_Bonus", "Button_x")),
        Lobby("1000", 999, _ => { }),
        Lobby("last", 2999, _ => { }),
        Lobby("complete", 3000, player => player.Drag(new(0, -0.4f), new(0, 0.4f))),
        Lobby("bonus", 41, player => player.Tap("Button_Bonus")),
    ];

    /// <summary>
    /// The country is set before the launch, the language after it. The consent picture passes the
    /// current language, which is read before the launch and so put back after it.
    /// </summary>
    private static void StartIn(Player player, string country, string language)
    {
        player.Services.Device.Locale = new("en", country);
        player.Launch();
        player.World.Localization.Language = language;
    }

    private static Picture Lobby(string name, int cleared, Action<Player> act) => new("lobby-" + name, player =>
    {
        player.EnterLobby(account =>
        {
            (account.lastclearstage, account.m_myjewel) = (cleared, cleared * 7);
            // Mixes the stars by stage number: stage 3 gets 1, stage 6 gets 2 and stage 7 gets 3.
            // With nothing cleared the loop does not run.
            for (int stage = 1; stage <= cleared; stage++)
                account.SetMapStarData(new(stage, stage % 7 == 3 ? 1 : stage % 3 == 0 ? 2 : 3));
        });
        act(player);
        player.Wait(1.5f);
    });
}
