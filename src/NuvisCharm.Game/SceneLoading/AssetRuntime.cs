namespace NuvisCharm.SceneLoading;

/// <summary>The one way from scene to scene.</summary>
public sealed partial class AssetRuntime : Singleton<AssetRuntime>
{
    public static AssetRuntime Instance => FindOrCreate(static () => new AssetRuntime());

    public override int StartPriority => -80;

    protected override bool IsKept => true;

    public static bool ShouldUseRemoteAssetSystem() => false;

    /// <summary>Every scene ships with the game.</summary>
    public static bool ShouldUseLocalScene(string sceneName) => true;

    public static void LoadScene(string sceneName) => LoadLocalScene(sceneName);

    /// <summary>The menu loads directly, and everything else by way of the loading screen.</summary>
    public static void LoadLocalScene(string sceneName)
    {
        if (sceneName == SceneNames.Start)
            Stage.LoadScene(sceneName);
        else
            LoadingScreenLoader.LoadScene(sceneName, SceneNames.Loading);
    }
}
