/*
 * Shows house advertisements, profile screens and notices by calling the desktop code directly,
 * with no game round or service behind them. Each method puts up one thing and waits for it to
 * settle or to reach the wanted moment; the two banners are taken without a wait.
 */
using Velkarion.Desktop;

namespace Velkarion.Tools;

internal static partial class Gallery
{
    private static IEnumerable<Picture> HouseAdPictures() =>
    [
        new("services-banner", _ => Banners.Show(BannerShape.Wide, HouseAd.All[0])),
        new("services-banner-square", _ => Banners.Show(BannerShape.Square, HouseAd.All[1])),
        new("services-interstitial", player => ShowAdCard(player, HouseAd.All[1], rewarded: false, seconds: 1)),
        new("services-rewarded", player => ShowAdCard(player, HouseAd.All[0], rewarded: true, seconds: 2.2f)),
        new("services-rewarded-watched", player => ShowAdCard(player, HouseAd.All[0], rewarded: true, seconds: 6)),
    ];

    /// <summary>
    /// The callback ignores the outcome, since only the look of the card matters. The two rewarded
    /// pictures show the same card after 2.2 s and after 6 s.
    /// </summary>
    private static void ShowAdCard(Player player, HouseAd ad, bool rewarded, float seconds)
    {
        AdCard.Show(ad, rewarded, _ => { });
        player.Wait(seconds);
    }

    private static void ShowProfile(Player player, Action<Profile> show)
    {
        // A fixed day, with the other days counted back from it, keeps the pictures the same
        // whenever they are taken.
        var day = new DateOnly(2026, 3, 14);
        // The profile is made up here and not read from the account. Achievements with a goal
        // above 100 are left out of it.
        show(new()
        {
            Achievements = [.. Achievements.All.Where(known => known.Goal <= 100).Select(known => known.Id)],
            Scores =
            [
                new(ServicesIds.leaderboard_classic_ranking, 214, day),
                new(ServicesIds.leaderboard_classic_ranking, 167, day.AddDays(-9)),
                new(ServicesIds.leaderboard_classic_ranking, 88, day.AddDays(-30)),
                new(ServicesIds.leaderboard_100ball_ranking, 128450, day.AddDays(-2)),
                new(ServicesIds.leaderboard_star_ranking, 312, day),
                new(ServicesIds.leaderboard_star_ranking, 309, day),
            ],
        });
        player.Wait(1);
    }

    private static void CopiedNotice(Player player)
    {
        Notice.Show("copied");
        player.Wait(1);
    }

    /// <summary>
    /// Puts up the warning by its text key, so no save has to fail first.
    /// </summary>
    private static void CannotSaveNotice(Player player)
    {
        Notice.Warn(SaveFailureNotice.TextKey);
        player.Wait(1);
    }
}
