/*
 * Gives AdService a provider to hold in test mode, which makes its CanUseProvider true. The
 * service answers show requests itself there, so they do not get this far; if called directly,
 * they fail at once.
 */
namespace NuvisCharm.Ads;

/// <summary>A platform without ads.</summary>
public sealed class NullAdProvider(AdSettings settings) : IAdProvider
{
    /// <summary>
    /// One immutable value serves both kinds of request.
    /// </summary>
    static readonly AdShowResult Unavailable = AdShowResult.Failed("No ad provider is available for this platform.");

    public AdSettings Settings { get; } = settings;
    public string ProviderName => "Null";

    public void Initialize() { }
    public bool IsRewardedReady(AdPlacement placement) => false;
    public void LoadRewarded(AdPlacement placement) { }
    public void ShowRewarded(AdPlacement placement, Action<AdShowResult>? callback) => callback?.Invoke(Unavailable);
    public void ShowInterstitial(AdPlacement placement, Action<AdShowResult>? callback) => callback?.Invoke(Unavailable);
    public void ShowBanner(AdPlacement placement) { }
    public void HideBanner(AdPlacement placement) { }
}
