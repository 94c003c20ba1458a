/*
 * Collects which completion conditions of one step have been met, first from what GuideEventHub
 * remembers and then from its live events. Begin must be called for each step and End when it
 * stops, since the subscription to the static hub lasts until End removes it. When a step
 * completes automatically, each event also prompts GuideRuntime to try finishing it.
 */
namespace NuvisCharm.Guide;

/// <summary>Follows the conditions of the running step. One that is met stays met.</summary>
public sealed class GuideConditionEvaluator
{
    readonly HashSet<GuideConditionConfig> satisfied = [];
    GuideConfig? currentGuide;

    public static bool Matches(GuideConditionConfig condition, GuideRuntimeEvent e) => (condition.ConditionType, e.EventType) switch
    {
        (GuideConditionType.OverlayClicked, GuideRuntimeEventType.OverlayClicked) => true,
        (GuideConditionType.SceneLoaded, GuideRuntimeEventType.SceneLoaded) => condition.SceneName == e.SceneName,
        (GuideConditionType.TargetShown, GuideRuntimeEventType.TargetShown)
            or (GuideConditionType.TargetHidden, GuideRuntimeEventType.TargetHidden)
            or (GuideConditionType.BindingClicked, GuideRuntimeEventType.BindingClicked) => condition.BindingKey == e.BindingKey,
        (GuideConditionType.CustomEvent, GuideRuntimeEventType.Custom) => condition.EventKey == e.EventKey,
        _ => false,
    };

    public void Begin(GuideConfig guide)
    {
        // Detaches the handler of the previous step first; otherwise a second Begin would
        // subscribe twice and old conditions would count for the new step.
        End();
        currentGuide = guide;
        if (!guide.HasCompletionConditions)
            return;
        GuideEventHub.EventRaised += OnEventRaised;
        satisfied.UnionWith(guide.CompletionConditions.Where(IsAlreadyMet));
    }

    public void End()
    {
        GuideEventHub.EventRaised -= OnEventRaised;
        currentGuide = null;
        satisfied.Clear();
    }

    /// <summary>
    /// With two conditions of which one is met, Any gives true and All gives false. A step without
    /// conditions is never complete here.
    /// </summary>
    public bool IsComplete() =>
        currentGuide is { HasCompletionConditions: true } guide
        && (guide.ConditionMode == GuideConditionMode.Any ? satisfied.Count > 0 : guide.CompletionConditions.All(satisfied.Contains));

    /// <summary>
    /// A click on the overlay and the hiding of a target are not looked up in the past, so they
    /// count only if they happen after Begin.
    /// </summary>
    static bool IsAlreadyMet(GuideConditionConfig condition) => condition.ConditionType switch
    {
        GuideConditionType.SceneLoaded => GuideEventHub.WasSceneLoaded(condition.SceneName),
        GuideConditionType.TargetShown => GuideEventHub.IsBindingVisible(condition.BindingKey),
        GuideConditionType.BindingClicked => GuideEventHub.WasBindingClicked(condition.BindingKey),
        GuideConditionType.CustomEvent => GuideEventHub.WasCustomEventRaised(condition.EventKey),
        _ => false,
    };

    void OnEventRaised(GuideRuntimeEvent e)
    {
        if (currentGuide is not { } guide)
            return;
        // Matches are added to the set and not removed when a target is hidden again, so
        // conditions may be met in any order.
        satisfied.UnionWith(guide.CompletionConditions.Where(condition => Matches(condition, e)));
        if (guide.AutoCompleteWhenConditionsMet)
            GuideRuntime.Instance.TryCompleteFromConditions();
    }
}
