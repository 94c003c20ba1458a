namespace NuvisCharm.Ads;

/// <summary>The place for one kind of ad: empty, loading or holding one.</summary>
sealed class AdSlot(AdKind kind)
{
    INetworkAd? held;

    public bool IsLoading { get; private set; }

    /// <summary>The held ad, if it can be shown.</summary>
    public INetworkAd? Ready => held is { IsLoaded: true, IsValid: true } ? held : null;

    public void Load(IAdLoader? loader, Func<AdRequest?> createRequest, Action<INetworkAd> onLoaded)
    {
        if (loader is null || IsLoading || Ready is not null || createRequest() is not { } request)
            return;

        IsLoading = true;
        loader.Load(kind, request, Hold, error =>
        {
            IsLoading = false;
            Log.Warning($"[Ads] {kind} ad failed to load: {error}");
        });

        void Hold(INetworkAd ad)
        {
            IsLoading = false;
            Cleanup();
            held = ad;
            onLoaded(ad);
        }
    }

    /// <summary>Destroys the held ad. An expected ad that is no longer the held one is destroyed alone.</summary>
    public void Cleanup(INetworkAd? expected = null)
    {
        var doomed = expected ?? held;
        if (doomed == held)
            held = null;
        doomed?.Destroy();
    }
}
