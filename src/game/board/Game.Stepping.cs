/*
 * Brings the board down after a turn as a chain of nested routines. StepStage looks at the lowest
 * unit and picks one way: BrickPass for several rows, StepOneRow for a plain turn, or
 * StepUntilShown while that unit is still hidden. Every way moves the board through MoveBoardDown,
 * one BRICK_HEIGHT a call, with colour and warning updates around each move. The routines share
 * stage_nextcreateline, which holds the number of rows stepped once a way has run.
 */
using System.Globalization;

namespace Velkarion;

// The board's way down: a row a turn, or several at once under the brick pass.
public sealed partial class Game
{
    /// <summary>Board units a second.</summary>
    private const float BOARD_MOVE_SPEED = 500;

    /// <summary>How fast the pass effects play, for a pass of 2 to 5 rows.</summary>
    private static readonly float[] PassEffectSpeeds = [1.4f, 1.266f, 1.133f, 1];

    private static readonly Wait Beat = Wait.Seconds(0.01f);

    /// <summary>The rows of this turn's brick pass, 2 to 5; 0 when there was none.</summary>
    private int _ballpass;

    private Routine StepStage()
    {
        // Set ahead of the early exit, so an empty board leaves 1 here although nothing moves.
        stage_nextcreateline = 1;
        if (brickContainer.Children.Count + wallContainer.Children.Count == 0
            || GetBlockChildFirst2(updown: false) is not { } lowest)
            yield break;

        int linesReached = m_PassLine.Count(line => lowest.WorldY >= line.WorldY);
        // One line at or below the lowest unit gives a pass of 2 rows, four lines give 5. The
        // result indexes PassEffectSpeeds, so it has to stay within 2 to 5 or be 0.
        _ballpass = Account.m_state_brickpass_possible && linesReached > 0 ? linesReached + 1 : 0;
        yield return WaitFor(
            _ballpass > 0 ? BrickPass(_ballpass) : lowest.ActiveSelf ? StepOneRow(lowest) : StepUntilShown(lowest));
    }

    private Routine StepOneRow(SceneObject lowest)
    {
        yield return WaitFor(ChangeBlock_());

        // A brick that is about to cross the deadline needs no more warning.
        yield return WaitFor(StepAndRecolor(warn: m_LastLine[1].WorldY < lowest.WorldY));
    }

    /// <summary>Nothing is in sight: the board comes down until something is. These steps are not turns.</summary>
    private Routine StepUntilShown(SceneObject lowest)
    {
        // Counts finished steps, so three steps leave 3, and a lowest unit in the wall container
        // ends the loop at once with 0. The same unit is checked again after each step; turncount
        // is left alone.
        for (stage_nextcreateline = 0; !lowest.ActiveSelf && lowest.Parent != wallContainer; stage_nextcreateline++)
        {
            yield return WaitFor(StepAndRecolor(warn: true));
            yield return Wait.Seconds(0.5f);
        }
    }

    private Routine StepAndRecolor(bool warn)
    {
        ChangeColorBlock(check_: true, lastblock_firstchange: true);
        yield return Beat;
        RefreshWarning(addcheck: true, warningonoff: warn);
        Play(SoundManager.EffectType.sound_bricks_turn);
        yield return Beat;
        yield return WaitFor(MoveBoardDown(BOARD_MOVE_SPEED));
        RefreshWarning(onlysound: true);
        ChangeColorBlock(check_: false);
        yield return Beat;
        TurnChangeAni();
    }

    private Routine BrickPass(int rows)
    {
        stage_nextcreateline = rows;
        ShowPassEffects(rows);
        ChangeColorBlock(check_: true, lastblock_firstchange: true);
        yield return Beat;
        for (int step = 1; step <= rows; step++)
        {
            bool isLast = step == rows;
            yield return WaitFor(ChangeBlock_());
            yield return Beat;
            RefreshWarning(addcheck: true);
            yield return Beat;
            if (isLast)
                Play(SoundManager.EffectType.sound_bricks_turn);
            // The speed grows with the pass: 700 units a second for 2 rows, 1750 for 5. The moves
            // of a whole pass therefore take about the same time together, whatever its length.
            yield return WaitFor(MoveBoardDown(rows * 0.7f * BOARD_MOVE_SPEED));
            // The last row adds no turn here, so a pass of 3 raises turncount by 2.
            if (!isLast)
                turncount++;
            ChangeColorBlock(check_: !isLast);
            yield return Wait.Seconds(0.05f);
        }

        yield return Wait.Seconds(0.05f);
        TurnChangeAni();
    }

    private void ShowPassEffects(int rows)
    {
        float speed = PassEffectSpeeds[rows - 2], x = ballContainer.LocalX;
        Play(SoundManager.EffectType.sound_brick_missileplus);
        if (Borrow(m_thisturn_useeffect3, Factory.CreateVisualEffect_BallPlusMissile(new(x, -60), board)) is { } missile)
        {
            var factor = missile.Object.Find<Label>("text");
            factor.Text = string.Create(CultureInfo.InvariantCulture, $"×{VolleyRules.PassTenths(rows) / 10f}");
            // The effect stands at the ball's x, and only the label is shifted back to stay within
            // 280 of the centre: at x = 300 it moves by -20.
            factor.Object.LocalX = Math.Clamp(x, -280, 280) - x;
            missile.Object.Get<ClipPlayer>().Play("brick_missileplus", speed);
            // Destroy leaves the widget at alpha 1/255, so a reused effect would stay all but
            // invisible without this.
            missile.StartPass();
        }

        if (Borrow(m_thisturn_useeffect3, Factory.CreateVisualEffect_BallPlusPass(new(0, -2000), _temppanel)) is { } pass)
        {
            pass.Object.Find<ClipPlayer>("brick_pass").Play("brickpass", speed);
            pass.StartPass();
        }
    }

    /// <summary>One row, ending exactly on it.</summary>
    private Routine MoveBoardDown(float speed)
    {
        // The target is fixed once, before the first step. MoveTowards doesn't overshoot, so the
        // last step lands exactly on it and the exact comparison can end the loop.
        var target = brickBoard.LocalPosition - new Vector2(0, BRICK_HEIGHT);
        while ((brickBoard.LocalPosition = Motion.MoveTowards(brickBoard.LocalPosition, target, speed * Time.Delta)) != target)
            yield return NextFrame;
    }
}
