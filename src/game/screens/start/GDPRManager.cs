namespace Velkarion;

/// <summary>The first scene of a run: loads the save record, and asks a European player for consent.</summary>
public sealed class GDPRManager : Component
{
    /// <summary>Greece has two codes.</summary>
    private static readonly string[] EuropeanCountries =
    [
        "AT", "BE", "BG", "CY", "CZ", "DE", "DK", "EE", "EL", "ES", "FI", "FR", "GR", "HR",
        "HU", "IE", "IT", "LT", "LU", "LV", "MT", "NL", "PL", "PT", "RO", "SE", "SI", "SK",
    ];

    private UiRoot m_uiroot = null!;

    /// <summary>Holds the popup at scale 0 until it is enabled.</summary>
    private ScaleTween m_ts = null!;

    public static bool check_country(string country_code) => EuropeanCountries.Contains(country_code);

    public static SaveData? LoadData() => AccountLoader.LoadData();

    /// <summary>The popup's agree button.</summary>
    public void OnTermsDefault()
    {
        PlayClick();
        Account.Instance.m_gdpr_agree = true;
        SaveDataUtility.Save();
        StartNext();
    }

    public void OpenLink_policy_gdpr()
    {
        PlayClick();
        OutsideServices.Current.Device.OpenUrl(Links.PrivacyEnglish);
    }

    public void StartNext() => World.LoadScene(SceneNames.Start);

    protected override void OnCreate() => (m_uiroot, m_ts) = (Object.Get<UiRoot>(), Object.Find<ScaleTween>("Popup"));

    protected override void OnStart()
    {
        m_uiroot.m_check_UpdateScale = true;
        Account.Instance.m_country_in_europe = check_country(OutsideServices.Current.Device.Locale.Country);
        if (LoadData() is { gdpr_agree: true } || !Account.Instance.m_country_in_europe)
        {
            StartNext();
            return;
        }

        // The start scene settles the language, but consent has to be understood before that.
        if (StartLanguage.IsUnsettled)
            World.Localization.Language = StartLanguage.OfDevice().Ui;

        // The start scene would start the sound, but the popup's buttons click before that.
        SoundManager.Instance.Initialize();
        m_ts.Enabled = true;
    }

    private static void PlayClick() => SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
}
