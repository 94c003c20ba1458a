/*
 * Separates SdkAdProvider and AdSlot from a concrete ad network. The network is started with a
 * config and then creates a loader, whose ads are shown, report through events and are destroyed
 * by their holder.
 */
namespace NuvisCharm.Ads;

/// <summary>What the game needs of an ad network's SDK. Its callbacks come on the main thread.</summary>
public interface IAdNetwork
{
    string Version { get; }

    /// <summary>
    /// The result may be null, which SdkAdProvider treats as a failed start.
    /// </summary>
    void Start(AdNetworkConfig config, Action<AdNetworkStartResult?> onFinished, Action<string> onError);
    IAdLoader CreateLoader();
    void RequestPermissions();
}

public interface IAdLoader
{
    void Load(AdKind kind, AdRequest request, Action<INetworkAd> onLoaded, Action<string> onError);
}

public interface INetworkAd
{
    event Action? Closed;
    event Action? Skipped;
    /// <summary>
    /// SdkAdProvider only notes the value and grants the reward on Closed, so it must come before
    /// Closed to count.
    /// </summary>
    event Action<bool>? RewardVerified;

    bool IsLoaded { get; }
    bool IsValid { get; }

    /// <summary>Whether it showed.</summary>
    bool Show(AdAlignment alignment = AdAlignment.FullScreen);

    void Destroy();
}

public enum AdKind { Rewarded, Interstitial, Banner }

public enum AdAlignment { FullScreen, Bottom }

public sealed record AdNetworkStartResult(bool Success, string Message = "");

/// <summary>
/// The user and reward values are filled in for rewarded ads only.
/// </summary>
public sealed record AdRequest(
    long SpaceId, string Extra, string Query, string? UserId = null, string? RewardName = null, int RewardAmount = 0);

public sealed record AdNetworkConfig(
    long MediaId,
    string MediaName,
    string MediaKey,
    string MediaVersion,
    string GameChannel,
    string SubChannel,
    string? AggregationChannel,
    string? ClientId,
    bool DebugEnabled,
    bool ShakeEnabled);
