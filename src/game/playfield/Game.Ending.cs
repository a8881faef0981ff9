/*
 * Closes a game in two ways: ProcessGameClear_New steps through a win and books it, while the
 * give-up step of the continue sequence calls EndMode or EndWithStageLost directly. A booking
 * updates stars and gauge, pays a full gauge, saves, and only then opens the panel through
 * OpenClearPanel. The panel is handed the values from before the booking along with the gain, so
 * those are read first. Its answer returns through OnClearResult, which leads on to the next game,
 * a replay or home.
 */
using static Velkarion.MessageBox;

namespace Velkarion;

// The end of a game: its stars and rewards are booked, and the round-end panel opens.
public sealed partial class Game
{
    private ClearStep m_process_gameclear_state;
    private float m_process_gameclear_time;

    private enum ClearStep
    {
        None,
        Begin,
        PutLauncherAway,
        Pause,
        Book,
    }

    /// <summary>Which gauge has just paid its reward.</summary>
    private enum FullGauge
    {
        None,
        Stage,
        Mode,
    }

    private void ProcessGameClear_New()
    {
        switch (m_process_gameclear_state)
        {
            case ClearStep.Begin:
                EndSpeedUp();
                // Only a stage game takes the launcher away and pauses first; the other modes book
                // on the next call.
                m_process_gameclear_state = IsStageMode ? ClearStep.PutLauncherAway : ClearStep.Book;
                break;
            case ClearStep.PutLauncherAway:
                tutorial_finger?.SetActive(false);
                dummyBall.Hide();
                // The fade restarts from full opacity, so running it on a label that is already
                // nearly gone would make it flash up again.
                if (ballCountObj.Widget!.Alpha > 0.2f)
                    FadeBallCount(visible: false);
                m_process_gameclear_state = ClearStep.Pause;
                break;
            case ClearStep.Pause when (m_process_gameclear_time += Time.Delta) > 0.05f:
                m_process_gameclear_state = ClearStep.Book;
                break;
            case ClearStep.Book:
                // Set before booking, so a later call cannot book the same game twice.
                m_process_gameclear_state = ClearStep.None;
                if (IsStageMode)
                    EndWithStageClear();
                else if (IsClassicMode)
                    EndMode(0, level, Leaderboard.Classic, "classic_clear");
                else
                    EndMode(RoundRules.HundredBallStars(currentscore), currentscore, Leaderboard.HundredBalls, "ball_100_clear");
                break;
        }
    }

    private void EndWithStageClear()
    {
        // Read before SetMapStarData stores the new result; afterwards the old stars could no
        // longer be told from the new. With 1 star stored and 3 earned now, addstar is 2.
        int addstart_before = StoredStars(), addstar = starcount - addstart_before, beforecount = Account.m_currentstarcount;
        Account.SetMapStarData(new(current_stage, starcount));
        // Replaying an earlier stage must not lower the furthest one: clearing 12 when 40 is
        // stored leaves 40.
        Account.Last_ClearStageNum = Math.Max(Account.Last_ClearStageNum, current_stage);
        foreach (var achievement in RoundRules.AchievementsMet(current_stage, Account.m_allstarcount))
            GameServicesMgr.Instance.UnlockAchievement(achievement.Type);
        bool paid = SettleGauge(ref Account.m_currentstarcount, Account.GetRewardStart(), beforecount + addstar);
        // Saved after SettleGauge, so the stars, the emptied gauge and the carats paid go into the
        // same save.
        SaveDataUtility.Save();
        GameServicesMgr.Instance.ReportScore(Account.m_allstarcount, Leaderboard.Stars);

        OpenClearPanel(cleared: true)?.Open(
            starcount, addstar, true, _gamemode, 0, current_stage, beforecount, addstart_before,
            (int)(paid ? FullGauge.Stage : FullGauge.None));
        Analytics.AnalyticsLog_StageClear(StageId);
        if (!Account.m_seereview && RoundRules.IsReviewDue(Account.m_reviewcount, Account.m_allstarcount))
        {
            Account._ReviewOn = true;
            Account.m_reviewcount++;
        }
    }

    /// <summary>
    /// Books and saves nothing: the panel gets zero stars won and the gauge and stored stars as
    /// they stand.
    /// </summary>
    private void EndWithStageLost()
    {
        OpenClearPanel(cleared: false)?.Open(
            0, 0, false, _gamemode, 0, current_stage, Account.m_currentstarcount, StoredStars(), (int)FullGauge.None);
        Analytics.AnalyticsLog_StageFail(StageId);
    }

    /// <summary>The end of a classic or 100-ball game.</summary>
    private void EndMode(int stars, int score, Leaderboard leaderboard, string analyticsEvent)
    {
        // Kept from before the addition, because the panel needs the old gauge and SettleGauge
        // needs the sum reached. With 8 in the gauge, 3 stars won and 10 to fill it, 11 is
        // reached, the reward is paid and 1 stays.
        int beforecount = Account.m_currentstarcount_mode;
        Account.m_currentstarcount_mode += stars;
        GameServicesMgr.Instance.ReportScore(score, leaderboard);
        bool paid = SettleGauge(ref Account.m_currentstarcount_mode, Account.GetRewardStart_Mode(), beforecount + stars);
        SaveDataUtility.Save();

        OpenClearPanel(cleared: true)?.Open(
            0, stars, true, _gamemode, score, current_stage, beforecount, 0, (int)(paid ? FullGauge.Mode : FullGauge.None));
        Analytics.AnalyticsLog(analyticsEvent);
    }

    /// <summary>
    /// A stage with no stored result counts as 0 stars.
    /// </summary>
    private int StoredStars() => Account.GetMapStarData(current_stage)?.clearstar ?? 0;

    /// <summary>Empties a full gauge once, and pays its reward when this game has filled it.</summary>
    private static bool SettleGauge(ref int gauge, int full, int reached)
    {
        // Subtracts rather than zeroes, so surplus stars count towards the next reward. The
        // payment below goes by the sum reached, not by what is left here.
        if (gauge >= full)
            gauge -= full;
        if (reached < full)
            return false;

        Account.ChangeCarats(GameClearPanel.GaugeCarats);
        Analytics.AnalyticsLog("clear_bonus");
        return true;
    }

    /// <summary>
    /// Takes down the square banner that a game-over offer may have put up. The callback is set
    /// before the caller opens the panel, and it holds on to cleared for the replay and home
    /// handlers. If no panel is created the result is null and callers skip Open, with their
    /// booking already done.
    /// </summary>
    private GameClearPanel? OpenClearPanel(bool cleared)
    {
        top_fx_light.SetActive(false);
        HideLauncher();
        Ads.Destroy_Squarebanner();
        Ads.ShowBannerAd();
        gameClearPanel = PanelUtility.CreatePanel<GameClearPanel>(GameClearPanel.TemplateName);
        gameClearPanel?.Leaving = m_LastFaceStart;
        gameClearPanel?.callback = result => OnClearResult(result, cleared);
        return gameClearPanel;
    }

    private void OnClearResult(ResultType result, bool cleared)
    {
        if (result == ResultType.ClearNext)
            ClearClick_Next();
        else if (result == ResultType.ClearReplay)
            ClearClick_Replay(cleared);
        else if (result == ResultType.ClearHome)
            ClearClick_Home(cleared);
    }
}
