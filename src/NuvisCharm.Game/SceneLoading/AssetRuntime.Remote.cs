/*
 * Prepares the bundle package, downloads the content a scene needs and loads the scene from it.
 * LoadRemoteSceneRoutine runs DownloadTagsRoutine, which in turn runs InitializeRoutine, and each
 * reads the outcome from LastError or isInitialized. These are coroutines that share such state,
 * so LastError tells only of the latest operation. When the remote way fails, the scene is loaded
 * locally instead.
 */
namespace NuvisCharm.SceneLoading;

// Scenes from downloaded bundles. Every failure is logged, kept in LastError and followed by the local load.
public sealed partial class AssetRuntime
{
    const int DownloadingMaxNumber = 8;
    const int FailedTryAgain = 3;
    const int RequestTimeoutSeconds = 60;

    static readonly Dictionary<string, string[]> SceneTags = new()
    {
        [SceneNames.Battle] = ["battle"],
        [SceneNames.FurnitureShop] = ["furniture"],
        [SceneNames.DessertShop] = ["dessert"],
    };

    /// <summary>
    /// Built from SceneTags, which must stay above it: static fields are initialised in the order
    /// they are written.
    /// </summary>
    static readonly Dictionary<string, string> SceneLocations =
        SceneTags.Keys.ToDictionary(name => name, name => $"Assets/Scenes/{name}.scene");
    static readonly PerRun<string?> Failure = new();

    IAssetPackage? package;
    IDisposable? activeRemoteScene;
    bool isInitialized;
    bool isInitializing;
    bool assetPackagesInitialized;

    /// <summary>
    /// Asks Registered and not Instance, which would create the runtime just to answer.
    /// </summary>
    public static bool IsReady => Registered is { isInitialized: true };

    public static string? LastError
    {
        get => Failure.Value;
        private set => Failure.Value = value;
    }

    /// <summary>Null on a platform that has no bundle system.</summary>
    public IAssetBundles? Bundles { get; set; }

    /// <summary>
    /// A scene without an entry is looked up by its bare name.
    /// </summary>
    public static string GetSceneLocation(string sceneName) => SceneLocations.GetValueOrDefault(sceneName, sceneName);

    public static IEnumerator<Wait> InitializeIfNeeded() => Instance.InitializeRoutine();
    public static IEnumerator<Wait> DownloadTagsIfNeeded(params string[] tags) => Instance.DownloadTagsRoutine(tags);

    public static void ShowLoadingMask() => LoadingMask.Instance?.Show();
    public static void HideLoadingMask() => LoadingMask.Instance?.Hide();

    public IEnumerator<Wait> InitializeRoutine()
    {
        // A second caller waits for the first. If that attempt succeeded it leaves below; if it
        // failed, it makes an attempt of its own.
        while (isInitializing)
            yield return Wait.Frame;
        if (isInitialized)
            yield break;

        isInitializing = true;
        LastError = null;
        try
        {
            yield return Wait.For(InitializePackage());
        }
        finally
        {
            isInitializing = false;
        }
    }

    public IEnumerator<Wait> DownloadTagsRoutine(IReadOnlyList<string>? tags)
    {
        LastError = null;
        // No tags means nothing to download and counts as success, because LastError has just been
        // cleared.
        if (tags is not { Count: > 0 })
            yield break;
        yield return Wait.For(InitializeRoutine());
        // If initialising failed, LastError already holds the reason. The package is assigned
        // before isInitialized can become true, hence the null-forgiving mark.
        if (!isInitialized || package!.CreateDownloader(tags, DownloadingMaxNumber, FailedTryAgain) is not { FileCount: > 0 } downloader)
            yield break;

        var download = downloader.Begin(OnDownloadError, OnDownloadProgress);
        yield return Wait.For(download.UntilDone());
        // An error reported for a single file names that file, so it is kept over the operation's
        // general one.
        LastError ??= download.Error;
    }

    /// <summary>
    /// ShouldUseLocalScene answers true for every name, so the local routine is the one chosen.
    /// </summary>
    public IEnumerator<Wait> LoadSceneRoutine(string sceneName) =>
        ShouldUseLocalScene(sceneName) ? LoadLocalSceneRoutine(sceneName) : LoadRemoteSceneRoutine(sceneName);

    /// <summary>
    /// Being an iterator, it releases and loads nothing until the routine is first advanced.
    /// </summary>
    public IEnumerator<Wait> LoadLocalSceneRoutine(string sceneName)
    {
        HoldRemoteScene(null);
        LoadLocalScene(sceneName);
        yield break;
    }

    public IEnumerator<Wait> LoadRemoteSceneRoutine(string sceneName)
    {
        // Assumes failure until the download proves otherwise; null from here on means that the
        // remote way is still open.
        var failure = $"The asset package is not initialized, so {sceneName} is loaded locally.";
        if (isInitialized)
        {
            yield return Wait.For(DownloadTagsRoutine(SceneTags.GetValueOrDefault(sceneName)));
            failure = LastError is null ? null : $"The content of {sceneName} could not be downloaded: {LastError}";
        }

        if (failure is null)
        {
            var load = package!.LoadScene(GetSceneLocation(sceneName));
            yield return Wait.For(load.UntilDone());
            LastError = load.Error;
            // The new scene is already in place when the handle of the previous one is disposed.
            // On failure the old handle is kept until the local load releases it.
            if (LastError is null)
                HoldRemoteScene(load.Result);
            else
                failure = $"The scene at {GetSceneLocation(sceneName)} could not be loaded: {LastError}";
        }

        if (failure is not null)
        {
            Log.Error(failure);
            yield return Wait.For(LoadLocalSceneRoutine(sceneName));
        }
        HideLoadingMask();
    }

    static void OnDownloadError(string file, string error)
    {
        LastError = $"{file}: {error}";
        Log.Error(LastError);
    }

    static void OnDownloadProgress(DownloadProgress done) =>
        Log.Info($"Downloading {done.Files}/{done.TotalFiles} files, {FormatBytes(done.Bytes)}/{FormatBytes(done.TotalBytes)}");

    /// <summary>
    /// Lets each step of InitializePackage test and report its error in one go; a null error
    /// changes nothing.
    /// </summary>
    static bool HasFailed(string step, string? error)
    {
        if (error is null)
            return false;
        ReportFailure(step, error);
        return true;
    }

    static void ReportFailure(string step, string error)
    {
        LastError = error;
        Log.Error($"Asset {step} failed: {error}");
    }

    IEnumerator<Wait> InitializePackage()
    {
        if (Bundles is null)
        {
            ReportFailure("package initialise", "This platform has no asset-bundle system.");
            yield break;
        }

        // Guarded by its own flag, since a retry after a failed step comes through here again and
        // must not initialise the bundle system twice.
        if (!assetPackagesInitialized)
            Bundles.Initialize();
        assetPackagesInitialized = true;
        package = Bundles.GetOrCreatePackage(GetRuntimePackageName());
        Bundles.SetDefaultPackage(package);

        var start = package.InitializeOffline();
        yield return Wait.For(start.UntilDone());
        if (HasFailed("package initialise", start.Error))
            yield break;

        var version = package.RequestVersion(RequestTimeoutSeconds);
        yield return Wait.For(version.UntilDone());
        if (HasFailed("package version request", version.Error))
            yield break;

        var manifest = package.UpdateManifest(version.Result!, RequestTimeoutSeconds);
        yield return Wait.For(manifest.UntilDone());
        // Only the last step can set this, so a failure anywhere leaves the package unready and
        // the next call starts over.
        isInitialized = !HasFailed("package manifest update", manifest.Error);
    }

    /// <summary>
    /// Owns the handle of the one remote scene held; passing null just releases it.
    /// </summary>
    void HoldRemoteScene(IDisposable? scene)
    {
        activeRemoteScene?.Dispose();
        activeRemoteScene = scene;
    }
}
