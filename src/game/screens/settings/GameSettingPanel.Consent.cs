/*
 * Switches a single popup object between two pages, of which ShowConsentPage leaves exactly one
 * active. FindConsentPopup fills the fields when the panel is created, and Open hides the popup at
 * each opening, so it starts out closed. Among these handlers only the second page's ok button
 * writes to the account.
 */
namespace Velkarion;

// Withdrawing consent, in two pages: the first offers to keep it, the second asks once more and ends the game.
public sealed partial class GameSettingPanel
{
    private SceneObject m_gdpr_obj = null!, m_gdpr_content_1 = null!, m_gdpr_content_2 = null!;
    private PositionTween m_gdpr_content_tp = null!;

    public void OnClickGDPR_Popup()
    {
        PlayClick();
        m_gdpr_obj.SetActive(true);
        // The page is chosen again each time, because backing out of the second page hides the
        // popup with that page still active.
        ShowConsentPage(first: true);
        m_gdpr_content_tp.Restart();
    }

    public void Click_gdpr_content_1_ok()
    {
        PlayClick();
        HideConsentPopup();
    }

    public void Click_gdpr_content_1_cancle()
    {
        PlayCancel();
        ShowConsentPage(first: false);
    }

    /// <summary>The next start asks for consent again.</summary>
    public void Click_gdpr_content_2_ok()
    {
        Account.Instance.m_gdpr_agree = false;
        // Saved before quitting, since GDPRManager decides from the loaded record whether to show
        // its popup.
        SaveDataUtility.Save();
        World.Quit();
    }

    public void Click_gdpr_content_2_cancle()
    {
        PlayCancel();
        HideConsentPopup();
    }

    public void OpenLink_policy_gdpr() => OutsideServices.Current.Device.OpenUrl(Links.PrivacyEnglish);

    private void FindConsentPopup()
    {
        m_gdpr_obj = Object.Find("popup_GDPR");
        m_gdpr_content_tp = m_gdpr_obj.Find<PositionTween>("Group_Content");
        m_gdpr_content_1 = m_gdpr_obj.Find("Group_Content/Sprite_Background/1");
        m_gdpr_content_2 = m_gdpr_obj.Find("Group_Content/Sprite_Background/2");
    }

    private void ShowConsentPage(bool first)
    {
        m_gdpr_content_1.SetActive(first);
        m_gdpr_content_2.SetActive(!first);
    }

    private void HideConsentPopup()
    {
        m_gdpr_obj.SetActive(false);
        m_gdpr_content_tp.ResetToBeginning();
    }
}
