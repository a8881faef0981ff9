namespace Velkarion;

/// <summary>What a finished game earns.</summary>
public static class RoundRules
{
    public static int HundredBallStars(int score) => score / 4000;

    public static int ClassicStars(int level) => level <= 15 ? 1 : Math.Min(30, (level - 16) / 5 + 2);

    /// <summary>Reported at every clear that meets them.</summary>
    public static IEnumerable<AchievementInfo> AchievementsMet(int clearedStage, int allStars) =>
        Achievements.ForStages.Where(entry => entry.Goal == clearedStage)
            .Concat(Achievements.ForStars.Where(entry => entry.Goal <= allStars));

    /// <summary>A review is asked for three times at most.</summary>
    public static bool IsReviewDue(int timesAsked, int allStars) =>
        (timesAsked, allStars) is (0, >= 80) or (1, >= 120) or (2, >= 200);
}
