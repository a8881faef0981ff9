/*
 * Runs the start of a scene as small steps that OnFrame calls on each frame while time is running.
 * StepStartDelay waits, then hands over to StepStartReveal, which fades the cover and starts
 * StepStartSequence; that one walks through StartStep until the player may aim. The drop-in runs
 * beside them on its own clock: SetUpDropIn lifts the rows, StepDropIn brings them down, and the
 * sequence waits for it at AwaitDropIn. Input stays blocked throughout, first by m_ingamestart and
 * then by noclickobj as well.
 */
namespace Velkarion;

/// <summary>A brick or item of the first rows, on its way down to its place.</summary>
/// <param name="beforepos">The local y that it has to come down to.</param>
public sealed class Cstartblockanditem(SceneObject itemdata, float beforepos)
{
    public readonly SceneObject itemdata = itemdata;
    public readonly float beforepos = beforepos;

    public bool aniend { get; private set; }

    /// <summary>
    /// StepDropIn stores the result of MovePos here, then removes the entries that have arrived.
    /// </summary>
    public void ChangeAniEnd(bool arrived) => aniend = arrived;
}

// The first two seconds: the cover lifts, the board fades in, and the first rows drop into place.
public sealed partial class Game
{
    /// <summary>When the lowest row begins to drop, and how much later each next one does, in seconds.</summary>
    private const float m_startblockanditem_firstdown = 0.5f, m_startblockanditem_firstdown_dis = 0.15f;

    /// <summary>
    /// The drop covers this distance per frame, whatever the frame's length. From 120 down to a
    /// place at 0 it takes steps of 32, 32, 32 and 24.
    /// </summary>
    private const float DropInHeight = 120, DropPerFrame = 32;

    /// <summary>The hint fingers show in stages up to this one.</summary>
    private const int LastHintedStage = 5;

    /// <summary>The waves of the drop-in, one for each visible row from the bottom.</summary>
    private readonly List<Cstartblockanditem>[] m_startblockanditem =
        [.. Enumerable.Range(0, BoardGeometry.VisibleRows).Select(_ => new List<Cstartblockanditem>())];

    private SceneObject m_screen = null!, _airplanepanel = null!;
    private AlphaTween m_screen_ta = null!, m_coverani_board = null!, m_coverani_wall = null!;
    private SceneObject? tutorial_finger;
    private bool isstart, m_viewvideo_end, m_viewvideo_true_pass, m_startblockanditem_start, m_startblockanditem_start_check;
    private float starttime, m_viewvideo_cooltime, m_playstart_ani_nexttime, m_startblockanditem_starttime;
    private StartStep m_playstart_ani_state;

    /// <summary>The cover is still up.</summary>
    private bool m_ingamestart = true;

    /// <summary>
    /// The order matters: StepStartSequence moves on by adding one to the value.
    /// </summary>
    private enum StartStep
    {
        None,
        Flourish,
        Save,
        ColorBoard,
        FadeInBoard,
        ShowLauncher,
        AwaitDropIn,
        AllowInput,
    }

    /// <summary>
    /// Still false during the first short delay, when only m_ingamestart tells that the scene is
    /// starting.
    /// </summary>
    private bool IsOpening => m_viewvideo_end || m_playstart_ani_state != StartStep.None;
    private bool ShowsHints => IsStageMode && current_stage <= LastHintedStage;

    private void FindCover()
    {
        m_screen = Object.Find("Panel_Screen");
        m_screen_ta = m_screen.Get<AlphaTween>();
        m_coverani_board = board.Find<AlphaTween>("BrickBoard");
        m_coverani_wall = board.Find<AlphaTween>("WallContainer");
        _airplanepanel = _anchor_center.Find("Panel_airplane");
    }

    private void StepStartDelay()
    {
        // The clock advances only while isstart is set, because the second test is skipped
        // otherwise.
        if (!isstart || (starttime += Time.Delta) < 0.1f)
            return;

        isstart = false;
        noclickobj.SetActive(true);
        Account.m_videoview_game = m_viewvideo_end = m_viewvideo_true_pass = true;
    }

    /// <summary>
    /// Counts from the end of the start delay. The fade begins after 0.1 seconds and the cover is
    /// switched off after 0.4, which leaves about 0.3 seconds for the fade to be seen.
    /// </summary>
    private void StepStartReveal()
    {
        if (!m_viewvideo_end || (m_viewvideo_cooltime += Time.Delta) <= 0.1f)
            return;

        if (m_viewvideo_true_pass)
        {
            // Cleared at once, so that the fade is not restarted on each frame that follows.
            m_viewvideo_true_pass = false;
            m_screen_ta.Restart();
        }

        if (m_viewvideo_cooltime <= 0.4f)
            return;

        m_screen.SetActive(false);
        Account.m_videoview_game = m_ingamestart = m_viewvideo_end = false;
        // OnFrame calls StepStartSequence before this method, so the first step runs on the next
        // frame.
        m_playstart_ani_state = StartStep.Flourish;
    }

    /// <summary>
    /// Does one step per frame. A step that has to wait returns before the increment at the end and
    /// is tried again on the next frame.
    /// </summary>
    private void StepStartSequence()
    {
        switch (m_playstart_ani_state)
        {
            case StartStep.None:
                return;
            case StartStep.Flourish:
                Borrow(m_thisturn_useeffect2,
                    Factory.CreateNonVisualEffect("ingame_fx_start", Vector2.Zero, pos_local: true, _airplanepanel))
                    ?.PlayAni("ingame_fx_start");
                AirPlane_Setting();
                break;
            case StartStep.Save:
                SaveDataUtility.Save();
                break;
            case StartStep.ColorBoard:
                Account._StreamBG_Accel = Account.AccelNormal;
                ChangeColorBlock(check_: false, onlystart_: true);
                m_coverani_board.Restart(0, 1);
                m_coverani_wall.Restart(0, 1);
                break;
            // These two are the waiting steps. The guard also advances the clock, and does so only
            // in this step; once a guard fails, the step falls to a later case or straight to the
            // increment.
            case StartStep.FadeInBoard when (m_playstart_ani_nexttime += Time.Delta) <= 0.2f:
            case StartStep.AwaitDropIn when m_startblockanditem_start:
                return;
            case StartStep.ShowLauncher:
                character.Object.LocalScale = new(1, fY_Reverse);
                break;
            case StartStep.AwaitDropIn when ShowsHints:
                tutorial_finger = Instantiate("tutorial_finger", board)?.At(-127, ballContainer.LocalY + 204);
                tutorial_finger?.Get<ClipPlayer>().Play("tutorial_finger");
                break;
            case StartStep.AllowInput:
                ChangeLayer();
                noclickobj.SetActive(false);
                // Returns without the increment, which would turn None into Flourish and play the
                // opening again.
                m_playstart_ani_state = StartStep.None;
                return;
        }

        m_playstart_ani_state++;
    }

    /// <summary>Lifts the visible rows out of sight, once a scene.</summary>
    private void SetUpDropIn()
    {
        if (m_startblockanditem_start_check)
            return;

        // Set even when no unit is found. StepDropIn then sees only empty waves and clears the
        // flag, so the sequence is not held up.
        m_startblockanditem_start_check = m_startblockanditem_start = true;
        for (int row = 0; row < m_startblockanditem.Length; row++)
        {
            float y = BoardGeometry.CellPosition(0, row).Y;
            // The exact comparison takes only units that stand precisely at the row's height, and
            // so assigns each to its wave.
            foreach (var unit in Units.Where(unit => unit.ActiveSelf && unit.LocalY == y))
            {
                // The height is recorded before the unit is lifted, as nothing else here remembers
                // where it belongs.
                m_startblockanditem[row].Add(new(unit, y));
                unit.LocalY = DropInHeight;
            }
        }
    }

    private void StepDropIn()
    {
        if (!m_startblockanditem_start)
            return;

        m_startblockanditem_starttime += Time.Delta;
        for (int row = 0; row < m_startblockanditem.Length; row++)
        {
            // Row 0 starts after 0.5 seconds and row 3 after 0.5 + 3 × 0.15 = 0.95. Higher rows
            // start later still, so the loop can end at the first one that is not due.
            if (m_startblockanditem_starttime <= m_startblockanditem_firstdown + row * m_startblockanditem_firstdown_dis)
                break;
            foreach (var entry in m_startblockanditem[row])
                entry.ChangeAniEnd(MovePos(entry.itemdata, entry.beforepos));
            m_startblockanditem[row].RemoveAll(entry => entry.aniend);
        }

        // Turns false when the last wave is empty, which releases the AwaitDropIn step.
        m_startblockanditem_start = Array.Exists(m_startblockanditem, wave => wave.Count > 0);
    }

    /// <summary>One frame of an object's drop; true on arrival.</summary>
    private static bool MovePos(SceneObject moveobj, float beforepos_y)
    {
        var target = new Vector2(moveobj.LocalX, beforepos_y);
        // Measured before the move, so the frame that reaches the place still gives false and the
        // next one reports the arrival.
        bool arrived = MathF.Abs(moveobj.LocalY - beforepos_y) <= 0.1f;
        moveobj.LocalPosition = Motion.MoveTowards(moveobj.LocalPosition, target, DropPerFrame);
        if (arrived)
        {
            moveobj.TryGet<Brick>()?.StartTurnani();
            moveobj.TryGet<Item>()?.StartTurnani();
        }

        return arrived;
    }
}
