/*
 * Starts the advertising service, loads every format once it has answered, and switches the two
 * banners on and off for the screens. OnCreate begins the initialization, and InitComplete then
 * requests the banners and the full-screen advertisements. Each banner remembers whether it is
 * wanted, apart from whether it has loaded. The frame hook also serves the reminders, cancelling
 * those about to fall due while the game runs.
 */
namespace Velkarion;

/// <summary>Keeps the advertisements loaded and offers them to the screens, which never talk to the service themselves.</summary>
public sealed partial class AdMgr(IAdService service) : ServiceManager<AdMgr>
{
    private readonly Banner banner_view = new(), Squarebanner_view = new();

    public static AdMgr _Instance => Running;

    /// <summary>Whether the game wants the banner visible now.</summary>
    public bool m_banner_ison => banner_view.IsWanted;

    public bool m_Squarebanner_ison => Squarebanner_view.IsWanted;

    public void ShowBannerAd() => Show(banner_view);

    /// <summary>Hides the banner; it stays loaded.</summary>
    public void Destroy_banner() => banner_view.Want(false);

    public void ShowSquareBannerAd() => Show(Squarebanner_view);

    public void Destroy_Squarebanner() => Squarebanner_view.Want(false);

    public void start_CsNameCreate() => StartRoutine(CsNameCreate());

    protected override void OnCreate()
    {
        base.OnCreate();
        service.Initialize(OnMainThread<IReadOnlyList<AdAdapter>>(InitComplete));
    }

    protected override void OnFrame() => Reminders.CancelDue();

    protected override void OnDestroy()
    {
        banner_view.Ad?.Dispose();
        Squarebanner_view.Ad?.Dispose();
        interstital_ad?.Dispose();
    }

    private static AdRequest CreateAdRequest(string unitId) => new(unitId);

    /// <summary>
    /// Only showing depends on being ad-free; hiding works for everybody.
    /// </summary>
    private static void Show(Banner banner)
    {
        if (!Account.Instance.m_adfree)
            banner.Want(true);
    }

    /// <summary>
    /// The request to the server blocks, for up to its timeout of three seconds, and the routine
    /// yields only after it.
    /// </summary>
    private static Routine CsNameCreate()
    {
        CustomerServiceMgr.Instance.CsNameCreate();
        yield return Wait.Frame;
    }

    private void InitComplete(IReadOnlyList<AdAdapter> adapters)
    {
        foreach (var adapter in adapters)
            World.Log.Info($"Adapter: {adapter.Name} {(adapter.IsReady ? "is initialized" : "not ready")}.");
        service.SetConsent("gdpr.consent", true);
        service.SetConsent("privacy.consent", true);

        RequestBannerAd();
        RequestSquareBannerAd();
        Init_Interstitial_Ad();

        // A failed load is never retried, so the advertisement that matters most gets two chances.
        InitRewardedVideo();
        InitRewardedVideo();
        RequestAndLoadInterstitialAd();
    }

    private void RequestBannerAd() => Request(banner_view, BannerShape.Wide, ServicesIds.bannerAdUnitID);

    private void RequestSquareBannerAd() => Request(Squarebanner_view, BannerShape.Square, ServicesIds.SquarebannerAdUnitID);

    /// <summary>
    /// The new banner starts hidden. Once it has loaded, the current wish is applied again: if
    /// ShowBannerAd was called in between, IsWanted is true and the banner appears, otherwise it
    /// stays hidden.
    /// </summary>
    private void Request(Banner banner, BannerShape shape, string unitId)
    {
        banner.Ad?.Dispose();
        banner.Ad = service.LoadBanner(shape, CreateAdRequest(unitId), () => World.Post(() => banner.Want(banner.IsWanted)));
        banner.Ad.SetVisible(false);
    }

    private sealed class Banner
    {
        public IBannerAd? Ad { get; set; }
        public bool IsWanted { get; private set; }

        /// <summary>
        /// Without a banner the wish is not recorded either, so IsWanted stays false until Request
        /// has set Ad.
        /// </summary>
        public void Want(bool visible)
        {
            if (Ad == null)
                return;
            IsWanted = visible;
            Ad.SetVisible(visible);
        }
    }
}
