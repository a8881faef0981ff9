/*
 * Runs the Korean terms screen: two tick boxes, links and two scroll indicators. FindTerms fills
 * the fields at creation, and FollowLogo activates the screen when it is needed. Both boxes go
 * through Tick, which leaves the scene once both are ticked.
 */
namespace Velkarion;

// The terms and the privacy policy, which a player of the Korean texts accepts once by ticking a box under each.
public sealed partial class StartManager
{
    /// <summary>
    /// Both are also object names in the scene: Tick looks for "terms_default/box/check", for
    /// instance.
    /// </summary>
    public const string TermsBox = "terms_default", PrivacyBox = "privacy_default";

    /// <summary>The local y of a scroll indicator at the top of its text, and how far it travels down to the end.</summary>
    public const float TermBarTop = 222, TermBarTravel = 444, PrivacyBarTop = -30, PrivacyBarTravel = 450;

    private const string TermsLanguage = "KR";

    private SceneObject m_termsObj_KR = null!, m_scroll_term_bar = null!, m_scroll_privacy_bar = null!;
    private ScrollBar m_scroll_term = null!, m_scroll_privacy = null!;
    private bool m_IsTerms, m_IsPrivacy;

    public void OnTermsDefault() => Tick(ref m_IsTerms, TermsBox);

    public void OnPrivacyDefault() => Tick(ref m_IsPrivacy, PrivacyBox);

    public void OpenLink_policyen() => OpenLink(Links.PrivacyEnglish);

    public void OpenLink_serviceen() => OpenLink(Links.TermsEnglish);

    public void OpenLink_policyko() => OpenLink(Links.PrivacyKorean);

    public void OpenLink_serviceko() => OpenLink(Links.TermsKorean);

    /// <summary>
    /// At value 0 the bar is at 222, at 0.5 at 0 and at 1 at -222. The privacy bar runs from -30 to
    /// -480 in the same way.
    /// </summary>
    public void Scroll_Term() => m_scroll_term_bar.LocalY = TermBarTop - TermBarTravel * m_scroll_term.Value;

    public void Scroll_Privacy() => m_scroll_privacy_bar.LocalY = PrivacyBarTop - PrivacyBarTravel * m_scroll_privacy.Value;

    private void FindTerms()
    {
        m_termsObj_KR = Object.Find("Terms_KR");
        m_scroll_term = m_termsObj_KR.Find<ScrollBar>("terms/scroll");
        m_scroll_term_bar = m_scroll_term.Object.Find("bar");
        m_scroll_privacy = m_termsObj_KR.Find<ScrollBar>("privacy/scroll");
        m_scroll_privacy_bar = m_scroll_privacy.Object.Find("bar");
    }

    private static void PlayClick() => SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);

    private static void OpenLink(string address)
    {
        PlayClick();
        OutsideServices.Current.Device.OpenUrl(address);
    }

    private void Tick(ref bool ticked, string box)
    {
        ticked = !ticked;
        m_termsObj_KR.Find(box + "/box/check").SetActive(ticked);
        PlayClick();
        // The ref parameter is one of these two fields, so the test already sees the new state.
        if (!m_IsTerms || !m_IsPrivacy)
            return;

        // Set before StartNext, so that the save made there on a first run includes it.
        Account.Instance.IsOnPrivacy = 1;
        StartNext();
        AnalyticsMgr._Instance.AnalyticsLog("terms");
    }
}
