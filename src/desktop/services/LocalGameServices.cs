/*
 * Keeps sign-in, achievements and scores in one Profile, which the service changes in memory and
 * then saves whole through JsonFile. Saved games go to the cloud folder instead, and only for an
 * authenticated player.
 */
namespace Velkarion.Desktop;

internal readonly record struct RankedScore(string Leaderboard, int Score, DateOnly Day);

internal sealed class Profile
{
    /// <summary>How many results a leaderboard keeps.</summary>
    public const int Places = 3;

    public bool SignedIn { get; set; }

    /// <summary>The ids of those that are unlocked.</summary>
    public HashSet<string> Achievements { get; init; } = [];

    public List<RankedScore> Scores { get; init; } = [];

    /// <summary>Best first.</summary>
    public List<RankedScore> Ranking(string leaderboard) =>
        [.. Scores.Where(entry => entry.Leaderboard == leaderboard).OrderByDescending(entry => entry.Score)];
}

/// <summary>Game services for one player on this machine, whose leaderboards rank that player's own best results.</summary>
internal sealed class LocalGameServices(JsonFile<Profile> file, CloudFolder cloud, TimeProvider clock) : IGameServices
{
    private readonly Profile profile = file.Value;
    private bool isActive;

    /// <summary>
    /// The sign-in is saved but the activation is not, so after a restart a signed-in player counts
    /// only once Activate or Authenticate has run.
    /// </summary>
    public bool IsAuthenticated => isActive && profile.SignedIn;

    public void Activate() => isActive = true;

    public void Authenticate(Action<bool, string> done)
    {
        isActive = profile.SignedIn = true;
        file.Save();
        done(true, "");
    }

    public void ShowAchievements() => ProfileScreens.ShowAchievements(profile);

    public void ShowLeaderboards() => ProfileScreens.ShowLeaderboards(profile);

    public void ReportProgress(string achievementId, double percent)
    {
        // Add is false for an achievement already unlocked, which spares a write; progress below
        // 100 is not kept.
        if (percent >= 100 && profile.Achievements.Add(achievementId))
            file.Save();
    }

    public void ReportScore(string leaderboardId, int score)
    {
        var ranking = profile.Ranking(leaderboardId);
        // An equal score is not entered again, so the earlier day stands.
        if (ranking.Exists(entry => entry.Score == score) || ranking.Count(entry => entry.Score > score) >= Profile.Places)
            return;

        profile.Scores.Add(new(leaderboardId, score, DateOnly.FromDateTime(clock.GetLocalNow().DateTime)));
        // The ranking was taken before the new score was added. With 90, 70 and 50 kept, a new 80
        // skips two and removes 50; with only two kept, nothing is removed.
        foreach (var beaten in ranking.Skip(Profile.Places - 1))
            profile.Scores.Remove(beaten);
        file.Save();
    }

    public void OpenSavedGame(string name, Action<ISavedGame?> done) => done(IsAuthenticated ? cloud.Open(name) : null);
}
