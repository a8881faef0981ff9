/*
 * Stands in for an advertising network with pictures built into the game. Initialize must come
 * first: it spawns the Loader whose routine answers load requests after a short delay. A loaded
 * banner or full-screen ad holds no picture yet; it takes the next one from HouseAd.All when
 * shown. The service keeps one running count for banners and another for full-screen cards, so
 * neither disturbs the other's turn.
 */
namespace Velkarion.Desktop;

/// <summary>Something of the game's own world to advertise.</summary>
/// <param name="Picture">600 × 500.</param>
internal sealed record HouseAd(string Picture, string TitleKey, string TextKey, Color Ground)
{
    public static IReadOnlyList<HouseAd> All { get; } =
    [
        new("ad_concert", "ad_concert_title", "ad_concert_text", Color.Hex(0x171a52)),
        new("ad_workshop", "ad_workshop_title", "ad_workshop_text", Color.Hex(0x092f3b)),
    ];
}

/// <summary>Serves the game's own cards, in turn, and draws them in its window.</summary>
internal sealed class HouseAdService : IAdService
{
    private const float LoadSeconds = 0.25f;

    private Loader? loader;
    private int bannersShown, cardsShown;

    public void Initialize(Action<IReadOnlyList<AdAdapter>> done)
    {
        loader = new();
        // Kept across scenes, so that a load begun in one scene can still be answered in the next.
        World.Current.Spawn(new(nameof(HouseAdService)) { loader }).KeepAcrossScenes();
        done([new("House", IsReady: true)]);
    }

    /// <summary>The cards are the same for everybody and learn nothing about anybody, so no consent changes them.</summary>
    public void SetConsent(string key, bool given) { }

    public IBannerAd LoadBanner(BannerShape shape, AdRequest request, Action loaded)
    {
        var banner = new Banner(this, shape);
        AnswerLater(() =>
        {
            // Set before the callback, so that loaded may show the banner at once.
            banner.IsLoaded = true;
            loaded();
        });
        return banner;
    }

    public void Load(AdFormat format, AdRequest request, Action<AdLoad> done) =>
        AnswerLater(() => done(new(new FullScreenAd(this, format))));

    /// <summary>
    /// The count before the increment picks the card: with two cards, counts 0, 1 and 2 give cards
    /// 0, 1 and 0.
    /// </summary>
    private static HouseAd Next(ref int shown) => HouseAd.All[shown++ % HouseAd.All.Count];

    private void AnswerLater(Action answer) =>
        (loader ?? throw new InvalidOperationException("The advertisement service has not been initialised.")).Answer(answer);

    private sealed class Loader : Component
    {
        public void Answer(Action answer) => StartRoutine(AfterLoading(answer));

        private static Routine AfterLoading(Action answer)
        {
            yield return Wait.RealSeconds(LoadSeconds);
            answer();
        }
    }

    private sealed class Banner(HouseAdService service, BannerShape shape) : IBannerAd
    {
        private SceneObject? shown;

        public bool IsLoaded { get; set; }

        public void SetVisible(bool visible)
        {
            // Showing a banner that is already up keeps its card and uses no turn. A request made
            // before loading ends shows nothing and is not remembered, so it must be made again.
            if (visible && IsLoaded)
                shown ??= Banners.Show(shape, Next(ref service.bannersShown));
            else
                Dispose();
        }

        /// <summary>
        /// Also serves to hide: a later SetVisible(true) brings the banner back with the next card.
        /// </summary>
        public void Dispose()
        {
            shown?.DestroyNow();
            shown = null;
        }
    }

    private sealed class FullScreenAd(HouseAdService service, AdFormat format) : IFullScreenAd
    {
        public bool CanShow { get; private set; } = true;
        public string ResponseInfo => "house card";

        public void Show(Action<AdEvent> report)
        {
            if (!CanShow)
            {
                report(new(AdEventKind.FailedToOpen, "it has been shown already"));
                return;
            }

            // Spent before the card opens, because AdCard.Show reports events before it returns
            // and a handler could call Show again.
            CanShow = false;
            AdCard.Show(Next(ref service.cardsShown), rewarded: format != AdFormat.Interstitial, kind => report(new(kind)));
        }

        public void Dispose() => CanShow = false;
    }
}
