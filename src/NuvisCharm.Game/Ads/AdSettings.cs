/*
 * Holds the ad configuration that the providers and the reward quota read, loaded as an asset
 * through Find. Some names and the limits are corrected in their getters, so a bad stored value
 * never reaches a reader. The ad unit lookups take a placement but answer the same id for every
 * one.
 */
namespace NuvisCharm.Ads;

public enum AdProviderKind { Sdk, Mediation }

/// <summary>Ad units, credentials and limits. A value that makes no sense reads as the nearest that does.</summary>
public sealed class AdSettings : Asset
{
    public const string SettingsResourceName = "AdSettings";

    const string DefaultGameChannel = "desktop";
    const string DefaultSubChannel = "release";
    const string DefaultRewardName = "coin";

    public AdProviderKind AndroidProvider { get; init; }
    public string MediationAndroidAppKey { get; init; } = "";
    public string MediationIosAppKey { get; init; } = "";
    public string RewardedAdUnitId { get; init; } = "";
    public string InterstitialAdUnitId { get; init; } = "";
    public string BannerAdUnitId { get; init; } = "";
    public string DouyinRewardedAdUnitId { get; init; } = "";

    public long SdkMediaId { get; init; }
    public string SdkMediaName { get; init; } = "";
    public string SdkMediaKey { get; init; } = "";
    public string SdkMediaVersion { get; init; } = "1";
    /// <summary>
    /// It has no initializer, so an unset value is replaced by the default when it is read.
    /// </summary>
    public string SdkGameChannel { get => field.OrIfBlank(DefaultGameChannel); init; }
    public string SdkSubChannel { get => field.OrIfBlank(DefaultSubChannel); init; }
    public string SdkAggregationChannel { get; init; } = "";
    public string SdkClientId { get; init; } = "";
    public bool SdkDebugEnabled { get; init; }
    public bool SdkShakeEnabled { get; init; } = true;
    public long SdkRewardedSpaceId { get; init; }
    public long SdkInterstitialSpaceId { get; init; }
    public long SdkBannerSpaceId { get; init; }
    public string SdkRewardName { get => field.OrIfBlank(DefaultRewardName); init; }
    /// <summary>
    /// Unset is 0, which reads as 1.
    /// </summary>
    public int SdkRewardAmount { get => Math.Max(1, field); init; }

    public bool SkipAdsInTestMode { get; init; }
    public bool ValidateMediationIntegration { get; init; }
    /// <summary>
    /// The initializer fills the backing field, so leaving this out gives 8 seconds, while 0.2
    /// reads as 1.
    /// </summary>
    public float RewardedLoadTimeoutSeconds { get => Math.Max(1, field); init; } = 8;
    public bool EditorAlwaysRewards { get; init; } = true;
    /// <summary>
    /// Zero is valid and allows no resurrection outside test mode; -1 reads as 0.
    /// </summary>
    public int RewardedResurrectDailyLimit { get => Math.Max(0, field); init; } = 2;
    public int RewardedDoubleLootMaxCharges { get => Math.Max(0, field); init; } = 3;
    /// <summary>
    /// At least one minute, so that the recovery interval is never zero.
    /// </summary>
    public int RewardedDoubleLootRecoverMinutes { get => Math.Max(1, field); init; } = 60;

    /// <summary>
    /// Null if there is no such asset; AdService and RewardedAdQuota then use a fresh instance with
    /// the defaults.
    /// </summary>
    public static AdSettings? Find() => Assets.Find<AdSettings>($"settings/{SettingsResourceName}");

    public string GetMediationAppKey() => MediationAndroidAppKey;
    public string GetRewardedAdUnitId(AdPlacement placement) => RewardedAdUnitId;
    public string GetInterstitialAdUnitId(AdPlacement placement) => InterstitialAdUnitId;
    public string GetBannerAdUnitId(AdPlacement placement) => BannerAdUnitId;
    public string GetDouyinRewardedAdUnitId(AdPlacement placement) => DouyinRewardedAdUnitId.OrIfBlank(RewardedAdUnitId);
}
