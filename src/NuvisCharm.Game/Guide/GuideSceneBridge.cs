/*
 * Passes scene loads on while enabled, publishing the event before the runtime is told, since the
 * runtime may then dismiss the step that waits for it.
 */
namespace NuvisCharm.Guide;

/// <summary>Tells the guide of every scene that loads.</summary>
public sealed class GuideSceneBridge : Component
{
    protected override void OnEnabled() => Stage.SceneLoaded += OnSceneLoaded;
    protected override void OnDisabled() => Stage.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(string sceneName)
    {
        GuideEventHub.Publish(GuideRuntimeEvent.SceneLoaded(sceneName));
        GuideRuntime.TryNotifySceneLoaded(sceneName);
    }
}
