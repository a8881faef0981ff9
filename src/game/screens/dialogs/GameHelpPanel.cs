/*
 * Shows the rules one page at a time. Open starts again at page 1; the arrow handlers go through
 * Leaf, which checks the range, to TurnTo, which keeps page number, label, arrows and picture in
 * step. Both close handlers end in the inherited Close, which hides the panel, calls BeforeReport
 * and only then tells the owner.
 */
namespace Velkarion;

/// <summary>The illustrated rules, a page at a time. It reports Yes whenever it closes.</summary>
public sealed class GameHelpPanel : ImmediatePanel
{
    public const string TemplateName = "Panel_Help";
    public const int PageCount = 8;
    private const float DimArrowAlpha = 80 / 255f;

    private SceneObject groupobj = null!;
    private SceneObject[] _page = [];
    private Sprite _leftbtn = null!, _rightbtn = null!;
    private Label _pagelabel = null!;
    private int _pagenum = 1;

    public override bool Open()
    {
        if (!base.Open())
            return false;

        LogEvent("Help_Open");
        PlayPopup();
        TurnTo(1);
        // Must follow base.Open, which stops the panel's routines. Closing within the half second
        // stops this one too.
        StartRoutine(StartEnabled());
        return true;
    }

    public void OnClickClose()
    {
        if (isOpened)
            OnForceClose();
    }

    public void OnForceClose()
    {
        PlayCancel();
        Close();
    }

    public void OnClickBeforePage() => Leaf(-1);

    public void OnClickNextPage() => Leaf(+1);

    /// <summary>Shows that page alone; a number outside the book shows none.</summary>
    public void ChangePage(int _pagenum)
    {
        for (int i = 0; i < PageCount; i++)
            _page[i].SetActive(i + 1 == _pagenum);
    }

    public Routine StartEnabled() => LayOutAgain(groupobj);

    /// <summary>
    /// Runs between hiding and reporting, so Yes replaces whatever result was left, after the back
    /// key as well.
    /// </summary>
    protected override void BeforeReport() => result = MessageBox.ResultType.Yes;

    protected override void OnCreate()
    {
        base.OnCreate();
        groupobj = Object.Find("Group_Content");
        _page = [.. Enumerable.Range(1, PageCount).Select(number => groupobj.Find($"page/{number}"))];
        _leftbtn = groupobj.Find<Sprite>("btn_page/arrow_left/igm");
        _rightbtn = groupobj.Find<Sprite>("btn_page/arrow_right/igm");
        _pagelabel = groupobj.Find<Label>("btn_page/Label");
    }

    private void Leaf(int pages)
    {
        // On page 1 a step of -1 gives 0, and on page 8 a step of +1 gives 9: both return without
        // sound or change.
        if (_pagenum + pages is < 1 or > PageCount)
            return;

        TurnTo(_pagenum + pages);
        PlayClick();
    }

    private void TurnTo(int number)
    {
        _pagenum = number;
        _pagelabel.Text = $"{number} / {PageCount}";
        _leftbtn.Alpha = number == 1 ? DimArrowAlpha : 1;
        _rightbtn.Alpha = number == PageCount ? DimArrowAlpha : 1;
        ChangePage(number);
    }
}
