/*
 * Starts an ad network's SDK and keeps one slot for each kind of ad. Interstitial and banner
 * requests that find the SDK not running only start it, while rewarded requests wait for it in a
 * routine. A start ends in OnStartFinished, which creates the loader that every load needs, or in
 * OnStartFailed, which clears the way for another try. An interstitial is replaced when it closes,
 * and a banner shows as soon as it has loaded.
 */
namespace NuvisCharm.Ads;

/// <summary>Drives an ad network's SDK. A start that fails is tried again by the next request.</summary>
/// <param name="network">Null on a platform without the SDK, where every start fails.</param>
public sealed partial class SdkAdProvider(Component coroutineHost, AdSettings settings, IAdNetwork? network = null) : IAdProvider
{
    const string ProductName = "Nuvi's Charm";
    const string NotInitialized = "Ad network SDK is not initialized.";

    readonly AdSlot interstitialAd = new(AdKind.Interstitial);
    readonly AdSlot bannerAd = new(AdKind.Banner);
    /// <summary>
    /// Null until the SDK has started; AdSlot.Load ignores calls without a loader.
    /// </summary>
    IAdLoader? adNative;
    bool isInitializing;
    bool isInitialized;
    bool hasRequestedPermissionForAdShow;

    public string ProviderName => "Ad Network SDK";

    static string ApplicationVersion => typeof(SdkAdProvider).Assembly.GetName().Version!.ToString(3);

    public void Initialize()
    {
        if (isInitialized || isInitializing)
            return;
        // Both are looked at, so that one warning does not hide the other.
        var hasMediaId = IsFilledIn(settings.SdkMediaId > 0, "media id");
        var hasMediaKey = IsFilledIn(!string.IsNullOrWhiteSpace(settings.SdkMediaKey), "media key");
        if (!hasMediaId || !hasMediaKey)
            return;

        // Set before the start, because a callback that runs within Start clears it, and setting
        // it afterwards would block every later try.
        isInitializing = true;
        if (network is null)
            OnStartFailed("this platform does not have it");
        else
            network.Start(CreateConfig(), OnStartFinished, OnStartFailed);
    }

    public void ShowInterstitial(AdPlacement placement, Action<AdShowResult>? callback)
    {
        if (!PrepareToShow())
        {
            callback?.Invoke(AdShowResult.Failed(NotInitialized));
        }
        else if (interstitialAd.Ready?.Show() == true)
        {
            // The answer comes when the ad appears, not when it closes. Skipped stands for
            // completed without a reward.
            callback?.Invoke(AdShowResult.Skipped("Interstitial ad shown."));
        }
        else
        {
            // Prepares an ad for a later request; this one fails instead of waiting.
            LoadInterstitial(placement);
            callback?.Invoke(AdShowResult.Failed("Interstitial ad is not ready."));
        }
    }

    public void ShowBanner(AdPlacement placement)
    {
        if (!PrepareToShow())
            return;
        if (bannerAd.Ready is { } banner)
            banner.Show(AdAlignment.Bottom);
        else
            LoadAndShowBanner(placement);
    }

    /// <summary>
    /// Null stands for whichever banner is held.
    /// </summary>
    public void HideBanner(AdPlacement placement) => CleanupBannerAd(null);

    static bool IsFilledIn(bool isFilledIn, string setting)
    {
        if (!isFilledIn)
            Log.Warning($"[Ads] The SDK's {setting} is empty. Fill it in AdSettings.");
        return isFilledIn;
    }

    /// <summary>
    /// Null if the id is not positive. AdSlot.Load then gives up before it marks the slot as
    /// loading, so a later request can try again.
    /// </summary>
    static AdRequest? TryCreateRequest(long spaceId, string setting, AdPlacement placement) =>
        IsFilledIn(spaceId > 0, setting) ? new AdRequest(spaceId, Extra: placement.ToString(), Query: ProductName) : null;

    AdRequest? TryCreateInterstitialRequest(AdPlacement placement) =>
        TryCreateRequest(settings.SdkInterstitialSpaceId, "interstitial space id", placement);

    AdRequest? TryCreateBannerRequest(AdPlacement placement) => TryCreateRequest(settings.SdkBannerSpaceId, "banner space id", placement);

    /// <summary>
    /// The media version is "1" unless set, so the assembly version is used only when the setting
    /// is explicitly blank.
    /// </summary>
    AdNetworkConfig CreateConfig() => new(
        settings.SdkMediaId,
        settings.SdkMediaName.OrIfBlank(ProductName),
        settings.SdkMediaKey,
        settings.SdkMediaVersion.OrIfBlank(ApplicationVersion),
        settings.SdkGameChannel,
        settings.SdkSubChannel,
        settings.SdkAggregationChannel,
        settings.SdkClientId,
        settings.SdkDebugEnabled,
        settings.SdkShakeEnabled);

    void OnStartFinished(AdNetworkStartResult? result)
    {
        // The pattern fails for a null result as well as for an unsuccessful one.
        if (result is not { Success: true })
        {
            OnStartFailed(result?.Message);
            return;
        }

        isInitializing = false;
        isInitialized = true;
        // Only network.Start leads here, so the network cannot be null.
        adNative = network!.CreateLoader();
        Log.Info($"[Ads] Ad network SDK started. Version: {network.Version}");
    }

    void OnStartFailed(string? error)
    {
        isInitializing = isInitialized = false;
        Log.Error($"[Ads] Ad network SDK failed to start: {error}");
    }

    /// <summary>False if the SDK is not running yet; it is then started for the next request.</summary>
    bool PrepareToShow()
    {
        if (!isInitialized)
        {
            Initialize();
            // False even if the start finished within the call; the next request gets through.
            return false;
        }

        // Permissions are asked for at the first show rather than at the start, and once per
        // provider.
        if (!hasRequestedPermissionForAdShow)
            network!.RequestPermissions();
        hasRequestedPermissionForAdShow = true;
        return true;
    }

    void LoadInterstitial(AdPlacement placement) =>
        interstitialAd.Load(adNative, () => TryCreateInterstitialRequest(placement), ad => ad.Closed += () =>
        {
            // The slot is emptied first, because Load does nothing while a ready ad is held.
            // Passing the ad keeps a late event from destroying a newer one.
            CleanupInterstitialAd(ad);
            LoadInterstitial(placement);
        });

    void LoadAndShowBanner(AdPlacement placement) =>
        bannerAd.Load(adNative, () => TryCreateBannerRequest(placement), ad =>
        {
            // Subscribed before showing, so that a close during Show is not missed.
            ad.Closed += () => CleanupBannerAd(ad);
            ad.Show(AdAlignment.Bottom);
        });

    void CleanupInterstitialAd(INetworkAd? expected) => interstitialAd.Cleanup(expected);
    void CleanupBannerAd(INetworkAd? expected) => bannerAd.Cleanup(expected);
}
