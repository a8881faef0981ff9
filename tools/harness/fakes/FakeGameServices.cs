/*
 * Stands in for sign-in, achievements, scores and the cloud save, all held in memory. The object
 * is its own ISavedGame, so every name opens the same Cloud text. FailsAt picks the one step of
 * open, read or commit that fails, and is read when the answer is given.
 */
using System.Text;

namespace Velkarion.Tools;

internal enum CloudFailure
{
    None,
    Open,
    Read,
    Commit,
}

internal sealed class FakeGameServices : IGameServices, ISavedGame
{
    public Answers Answers { get; } = new();
    public bool IsActive { get; private set; }
    public bool IsAuthenticated { get; set; }
    public bool RefusesSignIn { get; set; }
    public int SignInAttempts { get; private set; }
    public CloudFailure FailsAt { get; set; }

    /// <summary>The saved game's text.</summary>
    public string Cloud { get; set; } = "";

    /// <summary>"achievements" or "leaderboards" for each time that one was shown.</summary>
    public List<string> Screens { get; } = [];

    public List<string> Unlocked { get; } = [];
    public List<(string Leaderboard, int Score)> Scores { get; } = [];

    public void Activate() => IsActive = true;

    public void Authenticate(Action<bool, string> done)
    {
        SignInAttempts++;
        // IsAuthenticated is set before the callback runs, so the callback already sees the new
        // state.
        Answers.Give(() => done(IsAuthenticated = !RefusesSignIn, RefusesSignIn ? "refused" : ""));
    }

    public void ShowAchievements() => Screens.Add("achievements");

    public void ShowLeaderboards() => Screens.Add("leaderboards");

    public void ReportProgress(string achievementId, double percent)
    {
        // Partial progress leaves no trace, and reaching 100 twice adds the achievement twice.
        if (percent >= 100)
            Unlocked.Add(achievementId);
    }

    public void ReportScore(string leaderboardId, int score) => Scores.Add((leaderboardId, score));

    public void OpenSavedGame(string name, Action<ISavedGame?> done) =>
        Answers.Give(() => done(FailsAt == CloudFailure.Open ? null : this));

    void ISavedGame.Read(Action<byte[]?> done) =>
        Answers.Give(() => done(FailsAt == CloudFailure.Read ? null : Encoding.UTF8.GetBytes(Cloud)));

    void ISavedGame.Commit(byte[] content, Action<bool> done) => Answers.Give(() =>
    {
        // A failed commit leaves the earlier text in Cloud, and a successful one replaces it
        // before the caller is told.
        if (FailsAt != CloudFailure.Commit)
            Cloud = Encoding.UTF8.GetString(content);
        done(FailsAt != CloudFailure.Commit);
    });
}
