/*
 * Brings the game to moments of play, on drawn layouts or in its own stages and modes. OnShowcase
 * restarts the game on the Showcase layout, and Begin enters it, waits for the first turn and
 * returns the bot that plays. FireAndWait and TapAndWait then run the game up to the wanted
 * moment, because the picture is taken as soon as the act returns.
 */
namespace Velkarion.Tools;

internal static partial class Gallery
{
    /// <summary>
    /// Six rows of nine cells; the wider gaps only line up the columns. The brick-pass picture
    /// looks for the text "L80" in here, so renaming that cell would leave its replacement without
    /// effect.
    /// </summary>
    private const string Showcase = """
        .   d72 72 72 .    72  72 a72 .
        V30 63  63 54 54   54  63 63  L80
        .   45  45 +  S20  36  45 45  .
        *   c27 27 27 .    27  27 b27 |
        .   .   18 18 -    18  18 .   .
        .   .   .  9  .    X4  .  .   .
        """;

    private static Picture[] PlayField =>
    [
        OnShowcase("play-aim", (_, bot) => bot.Aim(-34)),
        OnShowcase("play-volley", (player, bot) => FireAndWait(player, bot, 1, () => bot.Game.FiredBalls.Count >= 30)),
        OnShowcase("play-blast", (player, bot) => FireAndWait(player, bot, -14, () => bot.Game.currentscore > 0)),
        OnShowcase("play-lightning", (player, _) =>
            TapAndWait(player, "btn_item_damage", Game.LightningDelay + 0.03f), withoutAds: true),
        OnShowcase("play-plus-ball", (player, _) => TapAndWait(player, "btn_item_ballplus", 0.45f), withoutAds: true),
        OnShowcase("play-cancel", (player, bot) =>
        {
            FireAndWait(player, bot, 40, () => bot.Game.FiredBalls.Count >= 30);
            TapAndWait(player, "BallReturn", 0.2f);
        }),
        OnShowcase("play-short-of-carats", (player, bot) =>
        {
            // Takes 300 from the 340 carats that Begin gave, which leaves 40 when BallAccel is
            // tapped.
            Account.Instance.IncreaseCoin(-300);
            FireAndWait(player, bot, 82, () => player.CanTap("BallAccel"));
            TapAndWait(player, "BallAccel", 0.1f);
            TapAndWait(player, "BallReturn", 0.3f);
        }),
        new("play-warning", player =>
        {
            var bot = Begin(player, Account.StageMode, 1);
            // Also ends when PlayTurn returns false, so a round that can go no further does not
            // keep it looping.
            while (!player.Sees("WarningPosition") && bot.PlayTurn())
                player.Wait(0.3f);
        }, Files: new DrawnStage("a300 300 300 . 900 . 300 300 d300\n. 200 b200 . . . c200 200 .")),
        new("play-brick-pass", player =>
        {
            FireAndWait(player, Begin(player, Account.StageMode, 3), 0, () => player.Sees("brick_missileplus"));
            // Four more rows, each with a single 1 in the middle column, lie under the showcase
            // for the shot at 0 degrees.
            player.Wait(0.3f);
        }, Files: new DrawnStage(Showcase.Replace("L80", "80") + string.Concat(Enumerable.Repeat("\n. . . . 1 . . . .", 4)))),
        new("play-first-stage", player =>
        {
            Begin(player, Account.StageMode, 1);
            player.Wait(0.9f);
        }),
        new("play-100-balls", player => Begin(player, Account.HundredBallMode).Aim(20)),
        new("play-classic", player => Begin(player, Account.ClassicMode).PlayToEnd(mostTurns: 6)),
    ];

    private static Picture OnShowcase(string name, Action<Player, Bot> act, bool withoutAds = false) => new(name, player =>
    {
        // Must come before the restart, so that the game already meets the failing ads when it
        // boots again.
        if (withoutAds)
            player.Services.Ads.FailsToLoad.Add(AdFormat.Rewarded);
        player.Restart();
        act(player, Begin(player, Account.StageMode, 42));
    }, Files: new DrawnStage(Showcase));

    private static Bot Begin(Player player, int mode, int stage = 1)
    {
        player.EnterGame(mode, stage, account =>
            (account.m_myjewel, account.m_mythunderballcount, account._100ballbestscore, account.m_classicbestscore) =
                (340, 2, 9450, 57));
        // The fixed seed makes the bot choose alike in each run, so that pictures can be compared.
        var bot = new Bot(player, seed: 3);
        bot.AwaitTurn();
        player.Wait(0.5f);
        return bot;
    }

    private static void FireAndWait(Player player, Bot bot, float degrees, Func<bool> moment)
    {
        bot.Fire(degrees);
        player.WaitUntil(moment);
        player.Wait(0.1f);
    }

    /// <summary>
    /// The lightning picture adds 0.03 s to the game's own delay, so it keeps its moment if that
    /// delay changes.
    /// </summary>
    private static void TapAndWait(Player player, string button, float seconds)
    {
        player.Tap(button);
        player.Wait(seconds);
    }
}
