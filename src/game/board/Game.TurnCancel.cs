/*
 * Lets the player pay to take back the volley in flight. save_current_blockstate must have run
 * beforehand, as its snapshot is what the board is rebuilt from. BallReturn checks the state and
 * the price, then starts BallReturning, which takes back the balls, the score and the board in
 * turn, charges the price and returns the game to Ready. Without enough jewels, a short warning
 * appears instead.
 */
namespace Velkarion;

// The turn cancel undoes the volley in flight, from a snapshot taken whenever the board has settled.
public sealed partial class Game
{
    public const int TurnCancelPrice = 200;

    /// <summary>Every brick and item in sight. The hidden rows are never touched by a turn, so they need none.</summary>
    private readonly List<(StateIn Record, int MaxHP)> saveddata_forreturn = [];

    private int before_blockcount;
    private ClipPlayer m_warningobj = null!;

    /// <summary>A cancel is running.</summary>
    private bool isballreturn;

    /// <summary>The turn-cancel button.</summary>
    public void BallReturn()
    {
        Click();
        if (!IsVolleyInPlay || isballreturn || isresetclick)
            return;

        // A balance of exactly 200 is enough. The price is only checked here; BallReturning spends
        // it once the board is back.
        if (Account.m_myjewel >= TurnCancelPrice)
        {
            // Raised before the routine starts, so a second press cannot begin another cancel and
            // pay twice.
            isballreturn = true;
            StartRoutine(BallReturning());
        }
        else if (!m_warningobj.Object.ActiveSelf)
        {
            // A press while the message is up starts nothing, so no earlier routine can hide a
            // newer message too soon.
            StartRoutine(BallReturning_WarnNeedRuby(World.Localization.Get("needcarat")));
        }
    }

    private void save_current_blockstate()
    {
        before_blockcount = blockcount;
        saveddata_forreturn.Clear();
        foreach (var unit in Units.Where(unit => unit.ActiveSelf))
        {
            var record = new StateIn
            {
                brickpos = unit.LocalPosition,
                belongwall = unit.Parent == wallContainer,
                brickglobalpos_y = unit.WorldY,
            };
            if (unit.TryGet<Brick>() is { } brick)
            {
                (record.bricktype, record.hp, record.currentline) = (brick.brickType, brick.GetHP(), brick.currentline);
                (record.reverse_onoff, record.bricksprite_num) = (brick.IsReversed, brick.bricksprite_num);
                (record.multi_x, record.multi_y) = (BRICK_WIDTH, record.belongwall ? 1 : BRICK_HEIGHT);
            }
            else if (unit.Get<Item>() is { _aniplay: false } item)
            {
                // A Ball item that is being collected has given its ball, and must not come back to give another.
                record.bricktype = item.itemType.CellKind();
            }

            // A unit that got no type above, such as an item being collected, is left out and will
            // not be recreated. Items carry a maxHP of 0, which is not used for them.
            if (record.bricktype != BrickType.None)
                saveddata_forreturn.Add((record, unit.TryGet<Brick>()?.maxHP ?? 0));
        }
    }

    private Routine BallReturning()
    {
        // Meanwhile the volley sees the cancel, and fires no more.
        yield return NextFrame;
        noclickobj.SetActive(true);
        btngroup2.SetPressable(false);
        EndSpeedUp();
        Borrow(m_thisturn_useeffect, Factory.CreateVisualEffect("item_turncancel", Vector2.Zero, pos_local: true, _temppanel));
        Analytics.AnalyticsLog("item_06");
        TakeBackBalls();
        TakeBackScore();
        RestoreBoard();
        Spend(TurnCancelPrice);

        // The undo is complete by now and the rest is pacing. The state turns Ready after 0.2
        // seconds, but clicks stay blocked and isballreturn stays set until 1.4 seconds have
        // passed.
        yield return Wait.Seconds(0.2f);
        RefreshWarning(onlysound: true);
        ChangeState(State.Ready);
        yield return Wait.Seconds(0.7f);
        ChangeBtnPlay2(isballplus_changepanel: isballplus);
        yield return Wait.Seconds(0.5f);
        isballreturn = false;
        noclickobj.SetActive(false);
    }

    private void TakeBackBalls()
    {
        if (firstFallenBall != null)
            FadeBallCount(visible: false);
        ReturnFirstFallenBall();
        foreach (var ball in firedBalls)
            ball.SetTargetPosition(before_firepos);
        HideBottomEffect(OtherGlow);
        ShowBottomEffect(m_fx_wall_hit_closedummy);
        waitingBall.Hide();
        ReturnAll(m_thisturn_useeffect4, icon => icon.Destroy());
        playbonusballcount = 0;
    }

    private void TakeBackScore()
    {
        // The turn's points come off before ResetTurnScore runs: 1500 with 300 gained this turn
        // goes back to 1200. Classic mode lowers the score too, but skips UpdateScore.
        currentscore -= currentturn_addscore;
        ResetTurnScore();
        if (!IsClassicMode)
            UpdateScore(currentscore);
        if (IsStageMode)
            ShowStars();
        // Shows the count from the snapshot, not one taken from the board, which is rebuilt only
        // after this.
        ShowBlockCount(before_blockcount);
    }

    private void RestoreBoard()
    {
        // Uses the same test as the snapshot. Hidden units were not recorded, so removing them
        // would lose them, and keeping visible ones would double them.
        RemoveUnits(unit => unit.ActiveSelf);
        touchedItems.Clear();
        foreach (var (record, maxHP) in saveddata_forreturn)
        {
            var container = record.belongwall ? wallContainer : ContainerOf(record.bricktype);
            // CreateUnit may return null and items have no Brick, so only bricks reach
            // RestoreLook. The record holds just the current hit points, hence the separate maxHP:
            // a brick saved at 15 of 40 comes back with both numbers.
            CreateUnit(record, record.brickpos, container, record.currentline, visible: true, animated: false)
                ?.TryGet<Brick>()?.RestoreLook(newBLOCK, record.bricksprite_num, maxHP);
        }
    }

    private Routine BallReturning_WarnNeedRuby(string message)
    {
        var m_warningtxt = m_warningobj.Object.Find<Label>("Sprite_Background/Label");
        (m_warningtxt.Text, m_warningtxt.FontSize) = (message, Account.m_LastLanguage == "AR" ? 42 : 32);
        // Shown only after the text and size are set. Hiding it again two seconds later is what
        // lets BallReturn show the next warning.
        m_warningobj.Object.SetActive(true);
        m_warningobj.Play("WarningRuby");
        yield return Wait.Seconds(2);
        m_warningobj.Object.SetActive(false);
    }
}
