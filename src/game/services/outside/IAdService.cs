namespace Velkarion;

public enum BannerShape
{
    /// <summary>The screen's full width, at the top.</summary>
    Wide,

    /// <summary>270 × 225, at the top centre.</summary>
    Square,
}

public enum AdFormat
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
}

public sealed record AdRequest(string UnitId, string? Keyword = null);

public readonly record struct AdAdapter(string Name, bool IsReady);

/// <summary>The answer to a load: an advertisement, or why there is none.</summary>
public readonly record struct AdLoad(IFullScreenAd? Ad, string Error = "");

public enum AdEventKind
{
    Opened,
    Impression,
    Clicked,
    Paid,
    RewardEarned,
    Closed,
    FailedToOpen,
}

/// <param name="Detail">The value and currency that were paid, or why it failed to open.</param>
public readonly record struct AdEvent(AdEventKind Kind, string Detail = "");

public interface IAdService
{
    void Initialize(Action<IReadOnlyList<AdAdapter>> done);

    void SetConsent(string key, bool given);

    /// <summary>Starts loading a banner. <paramref name="loaded"/> is not called when that fails.</summary>
    IBannerAd LoadBanner(BannerShape shape, AdRequest request, Action loaded);

    void Load(AdFormat format, AdRequest request, Action<AdLoad> done);
}

public interface IBannerAd : IDisposable
{
    void SetVisible(bool visible);
}

/// <summary>Can be shown once.</summary>
public interface IFullScreenAd : IDisposable
{
    bool CanShow { get; }
    string ResponseInfo { get; }

    /// <summary>The last event is <see cref="AdEventKind.Closed"/> or <see cref="AdEventKind.FailedToOpen"/>.</summary>
    void Show(Action<AdEvent> report);
}
