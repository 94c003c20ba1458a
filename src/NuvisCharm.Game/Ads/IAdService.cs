/*
 * Lets callers request ads without knowing the provider; results come through callbacks, which may
 * run before the request returns.
 */
namespace NuvisCharm.Ads;

public interface IAdService
{
    void Initialize();
    bool IsRewardedReady(AdPlacement placement);
    void LoadRewarded(AdPlacement placement);
    void ShowRewarded(AdPlacement placement, Action<AdShowResult>? callback);
    void ShowInterstitial(AdPlacement placement, Action<AdShowResult>? callback);
    void ShowBanner(AdPlacement placement);
    void HideBanner(AdPlacement placement);
}
