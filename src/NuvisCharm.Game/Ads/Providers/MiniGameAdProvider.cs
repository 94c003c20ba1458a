/*
 * Answers each show request with a failure before the call returns, and ignores loading and
 * banners. AdService picks it on mini-game hosts outside test mode.
 */
namespace NuvisCharm.Ads;

/// <summary>Stands in on mini-game hosts, which have no ads of ours.</summary>
public sealed class MiniGameAdProvider(AdSettings settings) : IAdProvider
{
    public AdSettings Settings { get; } = settings;
    public string ProviderName => "MiniGame";

    public void Initialize() { }
    /// <summary>
    /// True does not promise a reward: ShowRewarded still answers with a failure, so callers must
    /// go by the result.
    /// </summary>
    public bool IsRewardedReady(AdPlacement placement) => true;
    public void LoadRewarded(AdPlacement placement) { }

    public void ShowRewarded(AdPlacement placement, Action<AdShowResult>? callback) =>
        callback?.Invoke(AdShowResult.Failed("No mini-game rewarded ad provider is configured for this platform."));

    public void ShowInterstitial(AdPlacement placement, Action<AdShowResult>? callback) =>
        callback?.Invoke(AdShowResult.Failed("Mini-game interstitial ads are not implemented yet."));

    public void ShowBanner(AdPlacement placement) { }
    public void HideBanner(AdPlacement placement) { }
}
