/*
 * Plays the part of an advertisement service whose outcomes are set beforehand through Ending and
 * FailsToLoad. Load hands out an Ad, whose Show reports back and, unless it is to stay open, ends
 * itself through Close. Callbacks go through Answers, while Requests, Shown and OnScreen are
 * updated directly.
 */
namespace Velkarion.Tools;

/// <summary>
/// Watched comes first, so it is the ending that applies until another is set.
/// </summary>
internal enum AdEnding
{
    /// <summary>Closed after its reward, if it has one.</summary>
    Watched,
    Skipped,
    FailsToOpen,

    /// <summary>On screen until <see cref="FakeAds.Close"/>.</summary>
    StaysOpen,
}

internal sealed class FakeAds : IAdService
{
    private readonly Dictionary<BannerShape, Banner> banners = [];
    private Ad? open;

    public Answers Answers { get; } = new();

    /// <summary>How the advertisements shown from now on end.</summary>
    public AdEnding Ending { get; set; }

    public HashSet<AdFormat> FailsToLoad { get; } = [];
    public Dictionary<string, bool> Consent { get; } = [];
    public List<(AdFormat Format, AdRequest Request)> Requests { get; } = [];
    public List<AdFormat> Shown { get; } = [];
    public AdFormat? OnScreen => open?.Format;

    /// <summary>
    /// False for a shape that was never requested, as the lookup then gives null.
    /// </summary>
    public bool Shows(BannerShape shape) => banners.GetValueOrDefault(shape) is { Loaded: true, Visible: true };

    /// <summary>Ends the advertisement that stayed open.</summary>
    public void Close(bool watched = true)
    {
        var ad = open ?? throw new StuckException("No advertisement is on screen.");
        // Cleared before the reports, so a listener that looks at OnScreen no longer finds this
        // advertisement.
        open = null;
        // The reward comes before the closing, and an interstitial has none to give.
        if (watched && ad.Format != AdFormat.Interstitial)
            ad.Report(AdEventKind.RewardEarned);
        ad.Report(AdEventKind.Closed);
    }

    public void Initialize(Action<IReadOnlyList<AdAdapter>> done) => Answers.Give(() => done([new("Fake", IsReady: true)]));

    public void SetConsent(string key, bool given) => Consent[key] = given;

    public IBannerAd LoadBanner(BannerShape shape, AdRequest request, Action loaded)
    {
        // A second banner of the same shape takes the first one's place in Shows.
        var banner = banners[shape] = new();
        Answers.Give(() =>
        {
            banner.Loaded = true;
            loaded();
        });
        return banner;
    }

    public void Load(AdFormat format, AdRequest request, Action<AdLoad> done)
    {
        Requests.Add((format, request));
        // FailsToLoad is consulted when the answer is given, not when the request is made.
        Answers.Give(() => done(FailsToLoad.Contains(format) ? new(null, "no fill") : new(new Ad(this, format))));
    }

    private sealed class Banner : IBannerAd
    {
        public bool Loaded { get; set; }
        public bool Visible { get; private set; } = true;

        public void SetVisible(bool visible) => Visible = visible;

        public void Dispose() => Loaded = false;
    }

    private sealed class Ad(FakeAds ads, AdFormat format) : IFullScreenAd
    {
        private Action<AdEvent>? listener;

        public AdFormat Format => format;
        public bool CanShow { get; private set; } = true;
        public string ResponseInfo => "fake";

        public void Show(Action<AdEvent> report)
        {
            // Must be worked out before the next line clears CanShow. An advertisement can be
            // shown once, so a second Show reports FailedToOpen, and so does one after Dispose.
            bool opens = CanShow && ads.Ending != AdEnding.FailsToOpen;
            (listener, CanShow) = (report, false);
            Report(opens ? AdEventKind.Opened : AdEventKind.FailedToOpen);
            if (!opens)
                return;

            ads.Shown.Add(format);
            ads.open = this;
            if (ads.Ending != AdEnding.StaysOpen)
                ads.Close(ads.Ending == AdEnding.Watched);
        }

        /// <summary>
        /// The listener is looked up when the answer is given, so a report still waiting at Dispose
        /// goes nowhere.
        /// </summary>
        public void Report(AdEventKind kind) => ads.Answers.Give(() => listener?.Invoke(new(kind)));

        public void Dispose() => (CanShow, listener) = (false, null);
    }
}
