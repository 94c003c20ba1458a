namespace NuvisCharm.SceneLoading;

/// <summary>What the remote path needs of a system that downloads content in bundles.</summary>
public interface IAssetBundles
{
    void Initialize();
    IAssetPackage GetOrCreatePackage(string name);
    void SetDefaultPackage(IAssetPackage package);
}

public interface IAssetPackage
{
    /// <summary>Offline play mode, over the files built into the game.</summary>
    AssetOperation InitializeOffline();

    AssetOperation<string> RequestVersion(int timeoutSeconds);
    AssetOperation UpdateManifest(string version, int timeoutSeconds);
    IAssetDownloader CreateDownloader(IReadOnlyList<string> tags, int parallelDownloads, int retries);

    /// <summary>Replaces the current scene. Disposing the result releases the scene's bundles.</summary>
    AssetOperation<IDisposable> LoadScene(string location);
}

public interface IAssetDownloader
{
    int FileCount { get; }

    /// <param name="onError">Takes the file's name and the error.</param>
    AssetOperation Begin(Action<string, string> onError, Action<DownloadProgress> onProgress);
}

public readonly record struct DownloadProgress(int Files, int TotalFiles, long Bytes, long TotalBytes);
