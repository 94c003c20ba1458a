namespace NuvisCharm.SceneLoading;

/// <summary>Stands in the loading scene: fills its bar, then loads the scene that was asked for.</summary>
/// <param name="showProgress">Is given a value from 0 to 1 in every frame.</param>
public sealed class LoadingScreenLoader(Action<float>? showProgress = null) : Component
{
    /// <summary>A scene builds within a frame, and a screen shown that briefly would only flicker.</summary>
    public const float ShownSeconds = 0.6f;

    static readonly PerRun<string> Target = new(() => SceneNames.Start);

    public static void LoadScene(string sceneName, string loadingSceneName)
    {
        Target.Value = sceneName;
        Stage.LoadScene(loadingSceneName);
    }

    protected override void OnFirstFrame() => StartRoutine(Load());

    IEnumerator<Wait> Load()
    {
        for (var elapsed = 0f; elapsed < ShownSeconds; elapsed += Time.RealDelta)
        {
            showProgress?.Invoke(EasingFunctions.QuadOut(elapsed / ShownSeconds));
            yield return Wait.Frame;
        }
        showProgress?.Invoke(1);
        Stage.LoadScene(Target.Value);
    }
}
