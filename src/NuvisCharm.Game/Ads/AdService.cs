namespace NuvisCharm.Ads;

/// <summary>
/// The game's one way to ads. It does nothing before the privacy policy is accepted. In test mode
/// it answers by itself, and a callback runs before the request returns.
/// </summary>
public sealed partial class AdService : Singleton<AdService>, IAdService
{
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
        provider = new NullAdProvider(settings ?? new AdSettings());
        Log.Info($"[Ads] Test mode is enabled. Ads will be skipped and rewards granted. Define: {AdTestMode.DefineSymbol}");
    }

    public bool IsRewardedReady(AdPlacement placement) => TryInitialize();
    public void LoadRewarded(AdPlacement placement) => Initialize();
    public void ShowBanner(AdPlacement placement) => Initialize();

    public void HideBanner(AdPlacement placement)
    {
        Initialize();
        provider?.HideBanner(placement);
    }

    public void ShowRewarded(AdPlacement placement, Action<AdShowResult>? callback)
    {
        var result = TryInitialize() ? AdShowResult.Rewarded(Skip("rewarded", placement)) : AdShowResult.Failed(NoConsent);
        callback?.Invoke(result);
    }

    public void ShowInterstitial(AdPlacement placement, Action<AdShowResult>? callback)
    {
        var result = AdShowResult.Skipped(TryInitialize() ? Skip("interstitial", placement) : NoConsent);
        callback?.Invoke(result);
    }

    protected override void OnRegistered() => Initialize();

    /// <summary>Logs that an ad was passed over, and answers the result's message.</summary>
    static string Skip(string kind, AdPlacement placement)
    {
        Log.Info($"[Ads] Test mode skipped {kind} ad: {placement}");
        return $"Ad test mode skipped {kind} ad.";
    }

    bool TryInitialize()
    {
        Initialize();
        return CanUseProvider;
    }
}
