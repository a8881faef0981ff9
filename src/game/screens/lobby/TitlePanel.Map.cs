namespace Velkarion;

// The stage map in the lobby: its fit to the screen, the first scroll, and the finger that shows a new player stage 1.
public sealed partial class TitlePanel
{
    public const int lastline = StageMap.RowCount;
    public const string FingerTemplate = "Prefab/Effect/finger_lobby";

    private const float y_distance = StageMap.RowHeight;
    private const float Momentum = 80, FirstScrollStrength = 1000, RopeInterval = 0.2f;

    /// <summary>The room left under the last end cap's centre when the map is scrolled to its end.</summary>
    private const float EndMargin = 130;

    private static readonly Vector2 panelpos = new(0, -3433);

    private WidgetPanel m_Panel = null!;
    private ScrollView _scrollview = null!;
    private RowList rowList = null!;
    private SceneObject _objscale = null!;
    private SceneObject? _fingerobj;
    private bool _fingeron;

    /// <summary>The screen's height against the reference shape's at the same width, and its inverse.</summary>
    private float fY = 1, fY_Reverse = 1;

    // The start-up timer. The late step has work to do while oneUpdate is clear, and ropecount says which.
    private bool oneUpdate, isrope;
    private float ropetime;
    private StartUpStep ropecount;

    private enum StartUpStep
    {
        FirstScroll,
        FingerHint,
        Done,
    }

    protected override void OnLateFrame()
    {
        if (oneUpdate)
            return;

        oneUpdate = true;
        if (ropecount == StartUpStep.FirstScroll)
            ScrollToProgress();
        else if (ropecount == StartUpStep.FingerHint && Account.Instance.Last_ClearStageNum == 0)
            ShowFinger();
    }

    private void CreateMap()
    {
        _objscale = Object.Find("Map");
        m_Panel = _objscale.Find<WidgetPanel>("Scroll");
        _scrollview = m_Panel.Object.Get<ScrollView>();
        rowList = m_Panel.Object.Find<RowList>("Drag contents");
        m_Panel.Object.LocalPosition = panelpos;

        float heightOfReference = World.ScreenSize.X / UiRoot.ReferenceWidth * UiRoot.ReferenceHeight;
        (fY, fY_Reverse) = (World.ScreenSize.Y / heightOfReference, heightOfReference / World.ScreenSize.Y);
        _scrollview.Momentum = Momentum / MathF.Max(1, fY);
    }

    private void StartMap()
    {
        // The cells keep their shape on any screen, while their window stretches with the header and the footer.
        _objscale.LocalScale = new(1, fY_Reverse);
        var window = m_Panel.Clip!.Value;
        m_Panel.Clip = window = new(window.Min * new Vector2(1, fY), window.Max * new Vector2(1, fY));
        _scrollview.MinY = StageMap.BaseY(fY);
        _scrollview.MaxY = y_distance * (lastline - 1) - rowList.Object.LocalY + window.Min.Y + EndMargin;
        (ropetime, oneUpdate, isrope) = (0, false, true);
    }

    private void StepStartUpTimer()
    {
        if (!isrope)
            return;

        ropetime += Time.Delta;
        if (ropetime < RopeInterval)
            return;

        (ropetime, oneUpdate) = (0, false);
        ropecount++;
        isrope = ropecount != StartUpStep.Done;
    }

    private void ScrollToProgress()
    {
        var (row, offset) = StageMap.FirstScroll(Account.Instance.Last_ClearStageNum, fY, m_Panel.Clip!.Value.Size.Y);
        _scrollview.SpringTo(y_distance * row + offset + StageMap.BaseY(fY), FirstScrollStrength);
        rowList.MemNowIndex = Math.Max(row, 1) - 1;
        rowList.UpdateScrollBar();
    }

    private void ShowFinger()
    {
        _fingeron = true;
        _fingerobj = World.Resources.Load<Template>(FingerTemplate)!.Instantiate(m_Panel.Object);

        // From the row's number, not its object, which a quick turn of the wheel may have carried off already.
        _fingerobj.LocalPosition = new(rowList.Object.Find("1/Stage-1").LocalX, rowList.Object.LocalY - y_distance);
        _fingerobj.Get<SoundCue>().FollowEffectSwitch();
    }

    private void HideFingerOnDrag()
    {
        if (!_fingeron || !_scrollview.IsDragging)
            return;

        _fingerobj?.SetActive(false);
        _fingeron = false;
    }
}
