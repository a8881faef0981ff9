/*
 * Ties each achievement to the id the game service knows it by and to the stage or star total it
 * asks for. GameServicesMgr.UnlockAchievement looks an entry up by type in the combined list and
 * reports it as 100 percent done, so an achievement without an entry is silently ignored. The
 * goals are only data here; nothing in these tables checks them.
 */
namespace Velkarion;

public enum Achievement
{
    Clear10Stages = 1,
    Clear50Stages = 2,
    Clear100Stages = 3,
    Clear200Stages = 4,
    Clear300Stages = 5,
    Clear500Stages = 6,
    Collect10Stars = 11,
    Collect100Stars = 12,
    Collect500Stars = 13,
    Collect1000Stars = 14,
    Collect1500Stars = 15,
}

/// <summary>
/// GameServicesMgr.ReportScore maps each value to a service id; one without a case there is not
/// reported.
/// </summary>
public enum Leaderboard
{
    Classic = 1,
    HundredBalls = 2,
    Stars = 3,
}

/// <param name="Goal">The stage to clear, or the stars to have in all.</param>
public sealed record AchievementInfo(Achievement Type, string Id, int Goal);

public static class Achievements
{
    public static IReadOnlyList<AchievementInfo> ForStages { get; } =
    [
        new(Achievement.Clear10Stages, ServicesIds.achievement_clear_10_stages, 10),
        new(Achievement.Clear50Stages, ServicesIds.achievement_clear_50_stages, 50),
        new(Achievement.Clear100Stages, ServicesIds.achievement_clear_100_stages, 100),
        new(Achievement.Clear200Stages, ServicesIds.achievement_clear_200_stages, 200),
        new(Achievement.Clear300Stages, ServicesIds.achievement_clear_300_stages, 300),
        new(Achievement.Clear500Stages, ServicesIds.achievement_clear_500_stages, 500),
    ];

    public static IReadOnlyList<AchievementInfo> ForStars { get; } =
    [
        new(Achievement.Collect10Stars, ServicesIds.achievement_collect_10_stars, 10),
        new(Achievement.Collect100Stars, ServicesIds.achievement_collect_100_stars, 100),
        new(Achievement.Collect500Stars, ServicesIds.achievement_collect_500_stars, 500),
        new(Achievement.Collect1000Stars, ServicesIds.achievement_collect_1000_stars, 1000),
        new(Achievement.Collect1500Stars, ServicesIds.achievement_collect_1500_stars, 1500),
    ];

    /// <summary>
    /// Must stay below the two lists: static initializers run in written order, so above them this
    /// would spread null and throw.
    /// </summary>
    public static IReadOnlyList<AchievementInfo> All { get; } = [.. ForStages, .. ForStars];
}
