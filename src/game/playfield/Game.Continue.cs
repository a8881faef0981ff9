/*
 * Runs the game-over sequence as two step machines, each taking at most one step a call.
 * ProcessGameOver_New quiets the board, opens the offer panel and goes idle; the panel's callback
 * stores the answer and wakes ProcessGameOver2_New. That one either takes payment, strikes the
 * lowest lines, restores the launcher and begins a new turn once the ball label has caught up, or
 * ends the game. The count, the free-continue flag and the waiting time carry over from one offer
 * to the next.
 */
using static Velkarion.MessageBox;

namespace Velkarion;

// A brick has crossed the deadline: the player is offered a continue, which clears the three lowest lines, or gives up.
public sealed partial class Game
{
    private GameOverStep m_process_gameover_state;
    private ContinueStep m_process_gameover2_state;
    private ResultType m_process_gameover2_Result;

    /// <summary>Never reset, so only a game's first continue waits.</summary>
    private float m_process_gameover2_time;

    /// <summary>The game's first continue, the free one, has been used.</summary>
    private bool continue_ad;

    /// <summary>How many continues have followed the first.</summary>
    private int continue_count;

    /// <summary>
    /// None is the zero value, so the state field starts idle and the machine does nothing until a
    /// step is set.
    /// </summary>
    private enum GameOverStep
    {
        None,
        HideWarning,
        ResetTurn,
        Offer,
    }

    private enum ContinueStep
    {
        None,
        Answered,
        Pause,
        ClearLines,
        CountUp,
        Resume,
        GiveUp,
    }

    /// <summary>Seconds; a little longer after an advertisement.</summary>
    private float ContinueDelay => m_process_gameover2_Result == ResultType.Yes ? 0.5f : 0.8f;

    private void ProcessGameOver_New()
    {
        switch (m_process_gameover_state)
        {
            case GameOverStep.HideWarning:
                HideWarning();
                m_process_gameover_state = GameOverStep.ResetTurn;
                break;
            case GameOverStep.ResetTurn:
                EndSpeedUp();
                btngroup1.SetPressable(true);
                isresetclick = isballreturn = isballplus = isthunder = false;
                m_process_gameover_state = GameOverStep.Offer;
                break;
            case GameOverStep.Offer:
                // Goes idle before the panel opens, so the next call does not open it again.
                m_process_gameover_state = GameOverStep.None;
                top_fx_light.SetActive(false);
                HideLauncher();
                Ads.Destroy_banner();
                Ads.ShowSquareBannerAd();
                // A panel left from an earlier offer is reused, and Open passes it the current
                // continue count and whether the free one is gone.
                gameResultPanel ??= PanelUtility.CreatePanel<GameResultPanel>(GameResultPanel.TemplateName);
                gameResultPanel?.Open(false, continue_count, continue_ad);
                gameResultPanel?.callback = OnGameOverResult;
                break;
        }
    }

    /// <summary>
    /// Only records the answer; the next call of ProcessGameOver2_New acts on it.
    /// </summary>
    private void OnGameOverResult(ResultType result) =>
        (m_process_gameover2_Result, m_process_gameover2_state) = (result, ContinueStep.Answered);

    private void ProcessGameOver2_New()
    {
        switch (m_process_gameover2_state)
        {
            case ContinueStep.Answered when m_process_gameover2_Result is ResultType.Yes or ResultType.ADOk:
                Ads.Destroy_Squarebanner();
                Ads.ShowBannerAd();
                m_process_gameover2_state = ContinueStep.Pause;
                break;
            // Reached only when the guard above fails, so any answer but Yes or ADOk gives up.
            case ContinueStep.Answered:
                m_process_gameover2_state = ContinueStep.GiveUp;
                break;
            // The guard itself adds the frame's time, and while it is false the state stays at
            // Pause. The total is kept: after a first Yes it is already past 0.5, so a later Yes
            // goes through at once.
            case ContinueStep.Pause when (m_process_gameover2_time += Time.Delta) > ContinueDelay:
                m_process_gameover2_state = ContinueStep.ClearLines;
                break;
            case ContinueStep.ClearLines:
                PayForContinue();
                ClearLowestLines();
                RestoreLauncherAfterContinue();
                m_process_gameover2_state = ContinueStep.CountUp;
                break;
            // The guard moves the label on by a frame, and the step is held until the label equals
            // basicBallCount.
            case ContinueStep.CountUp when StepCountUp():
                m_process_gameover2_state = ContinueStep.Resume;
                break;
            case ContinueStep.Resume:
                m_process_gameover2_state = ContinueStep.None;
                ChangeColorBlock(check_: true);
                save_current_blockstate();
                if (IsClassicMode)
                    IncreaseLevel(1);
                BeginTurn();
                break;
            case ContinueStep.GiveUp:
                m_process_gameover2_state = ContinueStep.None;
                if (IsClassicMode)
                    EndMode(RoundRules.ClassicStars(level + 1), level + 1, Leaderboard.Classic, "classic_clear");
                else
                    EndWithStageLost();
                break;
        }
    }

    /// <summary>
    /// Must run once per continue, as it moves the price on. The first is free and only sets
    /// continue_ad; a second answered with Yes costs PriceOf(0) and makes the count 1, a third
    /// PriceOf(1). ADOk spends nothing but still raises the count.
    /// </summary>
    private void PayForContinue()
    {
        if (continue_ad && m_process_gameover2_Result == ResultType.Yes)
        {
            int price = GameResultPanel.PriceOf(continue_count);
            Analytics.AnalyticsLog("continue_" + Numerals.Of(price));
            Spend(price);
        }

        if (continue_ad)
            continue_count++;
        continue_ad = true;
        if (IsStageMode)
            Analytics.AnalyticsLog_StageContinue(StageId, continue_count);
    }

    private void ClearLowestLines()
    {
        foreach (var line in m_LastLine)
        {
            StrikeRow(line.WorldY, LineBlastAttack);
            Borrow(m_thisturn_useeffect2,
                Factory.CreateNonVisualEffect("Block_3bomb", new(0, line.WorldY), pos_local: false, _temppanel));
        }

        // Zeroed after the strikes, so nothing they may add to it carries into the next turn.
        currentturn_addscore = 0;
        ChangeLayer();
    }

    /// <summary>
    /// Clearing _ballpass first keeps the interrupted turn's brick pass out of the new count, while
    /// SettleBallCount still adds the balls won. BeginCountUp comes last and starts from the number
    /// still on the label, which CountUp then runs to the settled count.
    /// </summary>
    private void RestoreLauncherAfterContinue()
    {
        top_fx_light.SetActive(true);
        ballCountObj.LocalScale = Vector2.One;
        FadeBallCount(visible: true);
        _ballpass = 0;
        SettleBallCount();
        CalCulateFireBallCount();
        ChangeBallSize();
        ChangeBottomEffect();
        BeginCountUp();
    }
}
