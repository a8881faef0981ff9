namespace Velkarion;

/// <summary>What a finished game earns.</summary>
public static class RoundRules
{
    /// <summary>Carats for a full star gauge.</summary>
    public const int GaugeReward = 20;

    private static readonly (int Stage, Achievement Achievement)[] StageAchievements =
    [
        (10, Achievement.Clear10Stages), (50, Achievement.Clear50Stages), (100, Achievement.Clear100Stages),
        (200, Achievement.Clear200Stages), (300, Achievement.Clear300Stages), (500, Achievement.Clear500Stages),
    ];

    private static readonly (int Stars, Achievement Achievement)[] StarAchievements =
    [
        (10, Achievement.Collect10Stars), (100, Achievement.Collect100Stars), (500, Achievement.Collect500Stars),
        (1000, Achievement.Collect1000Stars), (1500, Achievement.Collect1500Stars),
    ];

    public static int HundredBallStars(int score) => score / 4000;

    public static int ClassicStars(int level) => level <= 15 ? 1 : Math.Min(30, (level - 16) / 5 + 2);

    /// <summary>Reported at every clear that meets them.</summary>
    public static IEnumerable<Achievement> Achievements(int clearedStage, int allStars) =>
        StageAchievements.Where(entry => entry.Stage == clearedStage).Concat(StarAchievements.Where(entry => entry.Stars <= allStars))
            .Select(entry => entry.Achievement);

    /// <summary>A review is asked for three times at most.</summary>
    public static bool IsReviewDue(int timesAsked, int allStars) => (timesAsked, allStars) is (0, >= 80) or (1, >= 120) or (2, >= 200);
}
