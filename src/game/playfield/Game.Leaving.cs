/*
 * Ends the scene and loads the next one. Each exit goes through Leave, which ignores a second
 * request, stops the running routines, releases the objects and starts LoadNextScene. The action
 * that an exit hands over runs only there, after a short wait and just before the save, so what it
 * writes to the account is stored.
 */
namespace Velkarion;

// The ways out of the scene. They differ only in where they lead and what they note on the way.
public sealed partial class Game
{
    private const int LeavingCoverDepth = 63;

    /// <summary>
    /// While this is set, OnFrame does nothing and Leave refuses further calls.
    /// </summary>
    private bool isLeaving;

    private string StageId => AnalyticsMgr.StageId(current_stage);

    /// <summary>Covers the screen, the panels too.</summary>
    public void m_LastFaceStart()
    {
        m_screen_ta.Enabled = false;
        // LoadNextScene waits for this long, so covering the screen before Leave also sets the
        // length of the wait.
        m_screen_ta.Duration = 0.1f;
        m_screen.Widget!.Alpha = 1;
        m_screen.Widget.Depth = LeavingCoverDepth;
        m_screen.SetActive(true);
    }

    private void PauseClick_Restart() => Leave(SceneNames.Game, () =>
    {
        Account.m_gameplay_replay = IsStageMode;
        LogExit(Analytics.AnalyticsLog_StageStart_Stop, "classic_start_stop", "ball_100_start_stop");
    });

    private void PauseClick_Home() => Leave(SceneNames.Title, () =>
        LogExit(Analytics.AnalyticsLog_StageCancel_Stop, "classic_cancel_stop", "ball_100_cancel_stop"));

    private void ClearClick_Home(bool iscleared) => Leave(SceneNames.Title, () =>
    {
        // A cleared stage leaves the flag as it was, and a failed one sets it; ClearClick_Replay
        // overwrites it in both cases.
        Account.m_gameplay_replay |= !iscleared;
        LogExit(
            iscleared ? Analytics.AnalyticsLog_StageCancel_Clear : Analytics.AnalyticsLog_StageCancel_Fail,
            "classic_cancel_clear", "ball_100_cancel_clear");
    });

    private void ClearClick_Replay(bool iscleared) => Leave(SceneNames.Game, () =>
    {
        Account.m_gameplay_replay = !iscleared;
        LogExit(
            iscleared ? Analytics.AnalyticsLog_StageStart_Next : Analytics.AnalyticsLog_StageStart_Fail,
            "classic_start_clear", "ball_100_start_clear");
    });

    /// <summary>After the last stage comes the last stage again.</summary>
    private void ClearClick_Next() => Leave(SceneNames.Game, () =>
    {
        // If the highest stage is 50, stage 49 leads to 50, and stage 50 gives Min(51, 50), which
        // is 50 again.
        int next = Account.select_stagenum = Math.Min(Account.select_stagenum + 1, Account.GetMaxState());
        Analytics.AnalyticsLog_Milestone(next);
        Analytics.AnalyticsLog_StageStart_Next(AnalyticsMgr.StageId(next));
    });

    /// <summary>The stage cannot be built: back to the lobby, and say so there.</summary>
    private void AbandonStage(string reason)
    {
        World.Log.Error($"The stage \"{LayoutId}\" cannot be played: {reason}.");
        m_LastFaceStart();
        // The message box runs the apology, not this object, because the wait has to outlast this
        // scene.
        Leave(SceneNames.Title, () => MessageBox.Instance.StartRoutine(ApologizeInLobby(World)));

        static Routine ApologizeInLobby(World world)
        {
            while (world.SceneName != SceneNames.Title)
                yield return Wait.Frame;
            MessageBox.Show(world.Localization.Get("stage_unplayable"), MessageBox.ButtonType.Ok, null);
        }
    }

    /// <summary>
    /// Stage mode passes the stage's id to the given method; the other modes log one of the two
    /// fixed names.
    /// </summary>
    private void LogExit(Action<string> stageEvent, string classicEvent, string hundredBallEvent)
    {
        if (IsStageMode)
            stageEvent(StageId);
        else
            Analytics.AnalyticsLog(IsClassicMode ? classicEvent : hundredBallEvent);
    }

    private void Leave(string scene, Action onTheWay)
    {
        if (isLeaving)
            return;

        isLeaving = true;
        // Has to come before StartRoutine, or it would stop the loading routine too.
        StopAllRoutines();
        ReleaseObj();
        StartRoutine(LoadNextScene(scene, onTheWay));
    }

    /// <summary>Waits in real time, because the pause menu may be holding the game still.</summary>
    private Routine LoadNextScene(string scene, Action onTheWay)
    {
        yield return Wait.RealSeconds(m_screen_ta.Duration);
        Ads.ReLoadInterstitial_Ad();
        Ads.ReLoadRewardAD();
        // Runs before the save and the load, so the next scene finds the account as this exit left
        // it.
        onTheWay();
        SaveDataUtility.Save();

        var load = World.LoadSceneInBackground(scene);
        while (!load.IsDone)
            yield return Wait.Frame;
        load.AllowActivation = true;
    }
}
