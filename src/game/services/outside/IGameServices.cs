namespace Velkarion;

/// <summary>Sign-in, achievements, leaderboards and saved games.</summary>
public interface IGameServices
{
    bool IsAuthenticated { get; }

    void Activate();

    /// <summary>Answers whether the player is signed in and, if not, why.</summary>
    void Authenticate(Action<bool, string> done);

    void ShowAchievements();

    void ShowLeaderboards();

    void ReportProgress(string achievementId, double percent);

    void ReportScore(string leaderboardId, int score);

    /// <summary>
    /// Answers null when it fails. A saved game that does not exist yet opens empty; of two that conflict, the one played longest
    /// is kept.
    /// </summary>
    void OpenSavedGame(string name, Action<ISavedGame?> done);
}

public interface ISavedGame
{
    /// <summary>Answers null when it fails.</summary>
    void Read(Action<byte[]?> done);

    /// <summary>Answers false when it fails, and the saved game is then as it was.</summary>
    void Commit(byte[] content, Action<bool> done);
}
