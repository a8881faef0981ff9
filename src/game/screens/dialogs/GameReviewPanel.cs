/*
 * Offers the store listing and records in the saved account that the player went there; closing
 * reports at once through ImmediatePanel.
 */
namespace Velkarion;

/// <summary>Asks for a review. Both buttons report Yes; the back key reports No.</summary>
public sealed class GameReviewPanel : ImmediatePanel
{
    public const string TemplateName = "Panel_review";

    public override bool Open()
    {
        base.Open();
        // Set at each opening because the back key closes without setting a result, and one left
        // from last time would be reported instead.
        result = MessageBox.ResultType.No;
        PlayPopup();
        Account.Instance._ReviewOn = false;
        return true;
    }

    public void OnClickStore()
    {
        PlayClick();
        LogEvent("btn_Review");
        Account.Instance.m_seereview = true;
        SaveDataUtility.Save();
        OutsideServices.Current.Device.OpenUrl(Links.StoreListing);
        CloseWith(MessageBox.ResultType.Yes);
    }

    public void OnClickExit()
    {
        if (!isOpened)
            return;

        PlayCancel();
        CloseWith(MessageBox.ResultType.Yes);
    }
}
