using System.Text;

namespace Velkarion;

/// <summary>Sign-in, achievements, leaderboards and the saved game in the cloud.</summary>
public sealed class GameServicesMgr(IGameServices service) : ServiceManager<GameServicesMgr>
{
    public const string m_saveFileName = "game_save_data_trelune";

    /// <summary>Numbers the transfers. A dialog gives up on a slow one, whose late answer must not end the next.</summary>
    private int latestTransfer;

    public static GameServicesMgr Instance => Running;

    public bool isAuthenticated => service.IsAuthenticated;

    /// <summary>A save or load is under way.</summary>
    public bool isProcessing { get; private set; }

    /// <summary>How the last save or load ended. An empty saved game is read with success.</summary>
    public bool transferSucceeded { get; private set; }

    /// <summary>The text last read from the saved game or handed to a save. A failed read leaves it as it was.</summary>
    public string? loadedData { get; private set; }

    private bool Reports => Account.Instance.m_lastserviceslogin && isAuthenticated;

    public void activateServices() => service.Activate();

    /// <summary>The silent sign-in at start.</summary>
    public void checkLogIn() => servicesLogin(static (success, _) => Remember(success));

    /// <summary>
    /// The callback gets whether it worked and, if not, why. It is not called for a player who is signed in already.
    /// </summary>
    public void servicesLogin(Action<bool, string> callback)
    {
        if (!isAuthenticated)
            service.Authenticate((success, error) => World.Post(() => callback(success, error)));
    }

    /// <summary>The service keeps the list of achievements itself, so being signed in is all that it takes.</summary>
    public void LoadAchievement() => servicesLogin(static (_, _) => { });

    public void ShowAchievementUI() => ShowSignedIn(service.ShowAchievements, failureIsRemembered: true);

    public void ShowLeaderboardUI() => ShowSignedIn(service.ShowLeaderboards, failureIsRemembered: false);

    public void UnlockAchievement(Achievement type_)
    {
        if (Reports && Achievements.All.FirstOrDefault(known => known.Type == type_) is { } achievement)
            service.ReportProgress(achievement.Id, 100);
    }

    public void ReportScore(int score, Leaderboard type)
    {
        string? id = type switch
        {
            Leaderboard.Classic => ServicesIds.leaderboard_classic_ranking,
            Leaderboard.HundredBalls => ServicesIds.leaderboard_100ball_ranking,
            Leaderboard.Stars => ServicesIds.leaderboard_star_ranking,
            _ => null,
        };
        if (Reports && score > 0 && id != null)
            service.ReportScore(id, score);
    }

    public void SaveToCloud(string dataToSave)
    {
        transferSucceeded = false;
        if (!isAuthenticated)
            return;

        loadedData = dataToSave;
        Transfer(savedGame => savedGame.Commit(Encoding.UTF8.GetBytes(dataToSave), ForThisTransfer<bool>(EndTransfer)));
    }

    public void LoadFromCloud() => Transfer(savedGame => savedGame.Read(ForThisTransfer<byte[]?>(content =>
    {
        if (content != null)
            loadedData = Encoding.UTF8.GetString(content);
        EndTransfer(content != null);
    })));

    private static void Remember(bool signedIn)
    {
        Account.Instance.m_lastserviceslogin = signedIn;
        SaveDataUtility.Save();
    }

    private void ShowSignedIn(Action show, bool failureIsRemembered)
    {
        if (isAuthenticated)
            Answered(true);
        else
            servicesLogin((success, _) => Answered(success));

        void Answered(bool signedIn)
        {
            if (signedIn)
                show();
            if (signedIn || failureIsRemembered)
                Remember(signedIn);
        }
    }

    private void Transfer(Action<ISavedGame> opened)
    {
        latestTransfer++;
        (isProcessing, transferSucceeded) = (true, false);
        service.OpenSavedGame(m_saveFileName, ForThisTransfer<ISavedGame?>(savedGame =>
        {
            if (savedGame != null)
                opened(savedGame);
            else
                EndTransfer(false);
        }));
    }

    private Action<T> ForThisTransfer<T>(Action<T> handler)
    {
        int transfer = latestTransfer;
        return OnMainThread<T>(answer =>
        {
            if (transfer == latestTransfer)
                handler(answer);
        });
    }

    private void EndTransfer(bool succeeded) => (isProcessing, transferSucceeded) = (false, succeeded);
}
