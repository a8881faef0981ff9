/*
 * Gathers text constants in two classes that run no code: ServicesIds for identifiers, Links for
 * addresses, mostly built on two private bases. The classes meet in StoreListing, which ends in
 * the application id and is what SharingButton adds to its message.
 */
namespace Velkarion;

/// <summary>The names under which outside services know the game and its things.</summary>
public static class ServicesIds
{
    /// <summary>
    /// Also the last part of Links.StoreListing, so a change here alters the link in shared
    /// invitations too.
    /// </summary>
    public const string Application = "com.example.velkarion";

    public const string bannerAdUnitID = "ads.example.com/velkarion/banner";
    public const string SquarebannerAdUnitID = "ads.example.com/velkarion/square-banner";
    public const string interstitialAdUnitID = "ads.example.com/velkarion/interstitial";
    public const string rewardedVideoAdUnitID = "ads.example.com/velkarion/rewarded";
    public const string reward_interstitialAdUnitID = "ads.example.com/velkarion/rewarded-interstitial";
    public const string RewardedInterstitialKeyword = "music";

    /// <summary>
    /// The service knows the strings, not the constants' names, and the compiler cannot notice a
    /// value that the service does not know.
    /// </summary>
    public const string achievement_clear_10_stages = "clear-10-stages";
    public const string achievement_clear_50_stages = "clear-50-stages";
    public const string achievement_clear_100_stages = "clear-100-stages";
    public const string achievement_clear_200_stages = "clear-200-stages";
    public const string achievement_clear_300_stages = "clear-300-stages";
    public const string achievement_clear_500_stages = "clear-500-stages";
    public const string achievement_collect_10_stars = "collect-10-stars";
    public const string achievement_collect_100_stars = "collect-100-stars";
    public const string achievement_collect_500_stars = "collect-500-stars";
    public const string achievement_collect_1000_stars = "collect-1000-stars";
    public const string achievement_collect_1500_stars = "collect-1500-stars";

    public const string leaderboard_classic_ranking = "classic-ranking";
    public const string leaderboard_100ball_ranking = "100-ball-ranking";
    public const string leaderboard_star_ranking = "star-ranking";
}

/// <summary>Where the game sends the player.</summary>
public static class Links
{
    /// <summary>
    /// Maker ends without a slash, so the path appended to it has to begin with one.
    /// </summary>
    public const string PrivacyEnglish = Maker + "/?mid=AR_POLICY01";
    public const string TermsEnglish = Maker + "/?mid=AR_POLICY02";
    public const string PrivacyKorean = Maker + "/VOZ_PRIVACY";
    public const string TermsKorean = Maker + "/VOZ_RULE";
    public const string StoreListing = Store + "/apps/" + ServicesIds.Application;
    public const string DeveloperPage = Store + "/developers/velkarion";
    public const string SupportMail = "support@velkarion.example.com";

    /// <summary>
    /// Constants are resolved at compile time, so these may stand below their uses; as static
    /// readonly fields they would still be null when the links above were built.
    /// </summary>
    private const string Maker = "https://velkarion.example.com";
    private const string Store = "https://store.example.com";
}
