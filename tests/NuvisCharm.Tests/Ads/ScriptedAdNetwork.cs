/*
 * Stands in for the ad network and its loader at once, holding callbacks until a test fires them.
 * Start stores its callback in FinishStart, and Load queues its callbacks in Loads. Deliver
 * answers the oldest load with an Ad, whose End then plays out how the viewing finished.
 */
using NuvisCharm.Ads;

namespace NuvisCharm.Tests.Ads;

/// <summary>An ad network that does nothing until the test tells it to.</summary>
sealed class ScriptedAdNetwork : IAdNetwork, IAdLoader
{
    public string Version => "1.0";
    public Action<AdNetworkStartResult?>? FinishStart { get; private set; }
    public Queue<(AdRequest Request, Action<INetworkAd> Succeed, Action<string> Fail)> Loads { get; } = [];
    public int PermissionRequests { get; private set; }

    /// <summary>
    /// Only the finish callback is kept, so a failed start is played by passing a result without
    /// success.
    /// </summary>
    public void Start(AdNetworkConfig config, Action<AdNetworkStartResult?> onFinished, Action<string> onError) => FinishStart = onFinished;
    public IAdLoader CreateLoader() => this;
    public void RequestPermissions() => PermissionRequests++;
    public void Load(AdKind kind, AdRequest request, Action<INetworkAd> onLoaded, Action<string> onError) =>
        Loads.Enqueue((request, onLoaded, onError));

    /// <summary>
    /// Throws if no load is waiting, which fails a test whose provider never asked for one.
    /// </summary>
    public Ad Deliver(bool canShow = true)
    {
        var ad = new Ad(canShow);
        Loads.Dequeue().Succeed(ad);
        return ad;
    }

    public sealed class Ad(bool canShow) : INetworkAd
    {
        public event Action? Closed;
        public event Action? Skipped;
        public event Action<bool>? RewardVerified;

        public bool IsLoaded => true;
        public bool IsValid { get; private set; } = true;
        public AdAlignment? ShownAt { get; private set; }

        public bool Show(AdAlignment alignment)
        {
            // The alignment is recorded even when the ad then refuses to show.
            ShownAt = alignment;
            return canShow;
        }

        public void Destroy() => IsValid = false;

        /// <summary>
        /// A watched ad verifies the reward before it closes. Any word but "skipped" ends in
        /// Closed, including "refused".
        /// </summary>
        public void End(string how)
        {
            if (how == "watched")
                RewardVerified?.Invoke(true);
            (how == "skipped" ? Skipped : Closed)?.Invoke();
        }
    }
}
