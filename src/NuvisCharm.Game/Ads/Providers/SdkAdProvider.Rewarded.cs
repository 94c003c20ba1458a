/*
 * Loads, shows and settles rewarded ads. ShowRewarded starts a routine that waits for the SDK and
 * then for an ad, and Show stores the caller's callback while the ad is on screen. Every way out
 * of a shown ad leads to Finish, which resets that state, destroys the ad, answers the caller and
 * loads the next one.
 */
namespace NuvisCharm.Ads;

// The result of a rewarded ad that is on screen arrives later, through its closed or skipped event.
public sealed partial class SdkAdProvider
{
    const string AlreadyShowing = "A rewarded ad is already being shown.";

    readonly AdSlot rewardedAd = new(AdKind.Rewarded);
    /// <summary>
    /// Not null from Show until Finish, which is how other requests see that an ad is on screen.
    /// </summary>
    Action<AdShowResult>? pendingRewardedCallback;
    bool rewardGranted;

    public bool IsRewardedReady(AdPlacement placement) => IsRewardedAdReady();
    public bool IsRewardedAdReady() => rewardedAd.Ready is not null;

    /// <summary>
    /// AdSlot builds the request only when it is about to load, so a missing space id is not warned
    /// about while an ad is held or loading.
    /// </summary>
    public void LoadRewarded(AdPlacement placement) =>
        rewardedAd.Load(adNative, () => TryCreateRewardedRequest(placement), AttachRewardedEvents);

    public void ShowRewarded(AdPlacement placement, Action<AdShowResult>? callback)
    {
        // A null callback becomes an empty one, because a null pending callback would read as no
        // ad on screen.
        if (pendingRewardedCallback is null)
            coroutineHost.StartRoutine(ShowRewardedWhenReady(placement, callback ?? (_ => { })));
        else
            callback?.Invoke(AdShowResult.Failed(AlreadyShowing));
    }

    IEnumerator<Wait> ShowRewardedWhenReady(AdPlacement placement, Action<AdShowResult> callback)
    {
        Initialize();
        // One deadline covers both waits: of 8 seconds, a start that takes 5 leaves 3 for the ad.
        var deadline = Time.RealNow + settings.RewardedLoadTimeoutSeconds;
        while (isInitializing && Time.RealNow < deadline)
            yield return Wait.Frame;
        if (!isInitialized)
        {
            callback(AdShowResult.Failed(NotInitialized));
            yield break;
        }

        // The SDK runs by now, so this only asks for permissions if that has not been done.
        PrepareToShow();
        LoadRewarded(placement);
        // A failed load clears IsLoading and ends the wait early. After a timeout the load goes
        // on, and its ad is kept for a later request.
        while (!IsRewardedAdReady() && rewardedAd.IsLoading && Time.RealNow < deadline)
            yield return Wait.Frame;

        // Two requests may have waited for the same ad, and the first one's answer must not be lost.
        if (pendingRewardedCallback is not null)
            callback(AdShowResult.Failed(AlreadyShowing));
        else if (rewardedAd.Ready is { } ad)
            Show(ad, placement, callback);
        else
            callback(AdShowResult.Failed("Rewarded ad timed out before it was ready."));
    }

    void Show(INetworkAd ad, AdPlacement placement, Action<AdShowResult> callback)
    {
        // Both fields are set before the ad shows, so that an event raised during Show finds them
        // ready.
        rewardGranted = false;
        pendingRewardedCallback = callback;
        if (!ad.Show())
            Finish(ad, AdShowResult.Failed("Rewarded ad failed to display."), placement);
    }

    AdRequest? TryCreateRewardedRequest(AdPlacement placement) =>
        TryCreateRequest(settings.SdkRewardedSpaceId, "rewarded space id", placement) is { } request
            ? request with
            {
                UserId = PrivacyConsent.GetAnonymousUserId(),
                RewardName = settings.SdkRewardName,
                RewardAmount = settings.SdkRewardAmount,
            }
            : null;

    void AttachRewardedEvents(INetworkAd ad)
    {
        ad.RewardVerified += isVerified => rewardGranted = isVerified;
        ad.Skipped += () => Finish(ad, AdShowResult.Skipped("Rewarded ad was skipped."));
        ad.Closed += () => Finish(ad, rewardGranted
            ? AdShowResult.Rewarded("Rewarded ad completed.")
            : AdShowResult.Skipped("Rewarded ad closed without reward."));
    }

    void Finish(INetworkAd ad, AdShowResult result, AdPlacement next = AdPlacement.RewardedStamina)
    {
        // Taken out before it runs, so that the callback can request another ad without being
        // refused.
        var callback = pendingRewardedCallback;
        pendingRewardedCallback = null;
        rewardGranted = false;

        // Gone before the caller hears of it, so that a request made from the callback cannot show it again.
        CleanupRewardedAd(ad);
        callback?.Invoke(result);
        // After an event this loads for the default placement; only a failed Show passes its own.
        // It does nothing if the callback has already started a load.
        LoadRewarded(next);
    }

    void CleanupRewardedAd(INetworkAd? expected) => rewardedAd.Cleanup(expected);
}
