namespace NuvisCharm.Ads;

/// <summary>
/// The game's one way to ads. It does nothing before the privacy policy is accepted. In test mode
/// it answers by itself, and a callback runs before the request returns.
/// </summary>
public sealed class AdService : Singleton<AdService>, IAdService
{
    public const string SettingsResourceName = AdSettings.SettingsResourceName;

    const string NoConsent = "Privacy policy has not been accepted.";

    IAdProvider? provider;

    public static AdService Instance => FindOrCreate(static () => new AdService());

    public override int StartPriority => -50;

    public bool IsTestModeEnabled => AdTestMode.CompileTimeEnabled;
    public bool CanUseProvider => provider is not null;

    protected override bool IsKept => true;

    public void Initialize()
    {
        if (CanUseProvider)
            return;
        if (!PrivacyConsent.HasAccepted)
        {
            Log.Info($"[Ads] {NoConsent} Ad SDK initialization is deferred.");
            return;
        }

        var settings = AdSettings.Find();
        if (settings is null)
            Log.Warning("[Ads] Resources/AdSettings.asset was not found. Using empty runtime settings.");
        settings ??= new AdSettings();
        provider = IsTestModeEnabled ? new NullAdProvider(settings)
            : MiniGamePlatform.IsAnyMiniGame ? new MiniGameAdProvider(settings)
            : CreateProvider(settings);
        provider.Initialize();
        Log.Info(IsTestModeEnabled
            ? $"[Ads] Test mode is enabled. Ads will be skipped and rewards granted. Define: {AdTestMode.DefineSymbol}"
            : $"[Ads] Using ad provider: {provider.ProviderName}");
    }

    /// <summary>The ad network's provider, whose routines run on this service.</summary>
    public IAdProvider CreateProvider(AdSettings adSettings) => new SdkAdProvider(this, adSettings);

    public bool IsRewardedReady(AdPlacement placement) => LiveProvider()?.IsRewardedReady(placement) ?? CanUseProvider;
    public void LoadRewarded(AdPlacement placement) => LiveProvider()?.LoadRewarded(placement);
    public void ShowBanner(AdPlacement placement) => LiveProvider()?.ShowBanner(placement);

    public void HideBanner(AdPlacement placement)
    {
        Initialize();
        provider?.HideBanner(placement);
    }

    public void ShowRewarded(AdPlacement placement, Action<AdShowResult>? callback)
    {
        if (LiveProvider() is { } live)
        {
            live.ShowRewarded(placement, callback);
            return;
        }

        var result = CanUseProvider ? AdShowResult.Rewarded(Skip("rewarded", placement)) : AdShowResult.Failed(NoConsent);
        callback?.Invoke(result);
    }

    public void ShowInterstitial(AdPlacement placement, Action<AdShowResult>? callback)
    {
        if (LiveProvider() is { } live)
        {
            live.ShowInterstitial(placement, callback);
            return;
        }

        var result = AdShowResult.Skipped(CanUseProvider ? Skip("interstitial", placement) : NoConsent);
        callback?.Invoke(result);
    }

    protected override void OnRegistered() => Initialize();

    /// <summary>Logs that an ad was passed over, and answers the result's message.</summary>
    static string Skip(string kind, AdPlacement placement)
    {
        Log.Info($"[Ads] Test mode skipped {kind} ad: {placement}");
        return $"Ad test mode skipped {kind} ad.";
    }

    /// <summary>Initialises, and answers the provider that requests go to: none before consent or in test mode.</summary>
    IAdProvider? LiveProvider()
    {
        Initialize();
        return IsTestModeEnabled ? null : provider;
    }
}
