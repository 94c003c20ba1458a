/*
 * Answers ad requests without showing anything. A rewarded request runs as a routine on the host
 * component and gets the outcome chosen in the settings, while an interstitial is answered at
 * once.
 */
namespace NuvisCharm.Ads;

/// <summary>A mock for development. It answers a frame later, as a real provider would.</summary>
public sealed class EditorAdProvider(Component coroutineHost, AdSettings settings) : IAdProvider
{
    public string ProviderName => "Editor Mock";

    public bool IsRewardedReady(AdPlacement placement) => true;

    public void ShowRewarded(AdPlacement placement, Action<AdShowResult>? callback) =>
        coroutineHost.StartRoutine(AnswerNextFrame(callback));

    /// <summary>
    /// The callback runs before this returns, unlike the rewarded one.
    /// </summary>
    public void ShowInterstitial(AdPlacement placement, Action<AdShowResult>? callback) =>
        callback?.Invoke(AdShowResult.Skipped("Editor mock interstitial."));

    public void Initialize() { }
    public void LoadRewarded(AdPlacement placement) { }
    public void ShowBanner(AdPlacement placement) { }
    public void HideBanner(AdPlacement placement) { }

    IEnumerator<Wait> AnswerNextFrame(Action<AdShowResult>? callback)
    {
        // Lets ShowRewarded return before the answer comes, so callers meet the order of events
        // that a real ad gives.
        yield return Wait.Frame;
        callback?.Invoke(settings.EditorAlwaysRewards
            ? AdShowResult.Rewarded("Editor mock rewarded ad.")
            : AdShowResult.Skipped("Editor mock skipped rewarded ad."));
    }
}
