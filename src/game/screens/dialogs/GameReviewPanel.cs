namespace Velkarion;

/// <summary>Asks for a review. Both buttons report Yes; the back key reports No.</summary>
public sealed class GameReviewPanel : ImmediatePanel
{
    public const string TemplateName = "Panel_review";

    public override bool Open()
    {
        base.Open();
        result = MessageBox.ResultType.No;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_popup);
        Account.Instance._ReviewOn = false;
        return true;
    }

    public void OnClickStore()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        AnalyticsMgr._Instance.AnalyticsLog("btn_Review");
        Account.Instance.m_seereview = true;
        SaveDataUtility.Save();
        OutsideServices.Current.Device.OpenUrl(Links.StoreListing);
        result = MessageBox.ResultType.Yes;
        Close();
    }

    public void OnClickExit()
    {
        if (!isOpened)
            return;

        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_cancel);
        result = MessageBox.ResultType.Yes;
        Close();
    }
}
