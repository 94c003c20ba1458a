/*
 * Carries one occurrence to GuideEventHub as a small value, built by factories that set only the
 * fields their event type uses and leave the others null.
 */
namespace NuvisCharm.Guide;

/// <summary>
/// OverlayClicked is zero, so a default GuideRuntimeEvent reads as a click on the overlay.
/// </summary>
public enum GuideRuntimeEventType { OverlayClicked, SceneLoaded, TargetShown, TargetHidden, BindingClicked, Custom }

/// <summary>Something that happened, which a step may be waiting for.</summary>
public readonly record struct GuideRuntimeEvent(
    GuideRuntimeEventType EventType, string? BindingKey = null, string? EventKey = null, string? SceneName = null, Component? Source = null)
{
    public static GuideRuntimeEvent OverlayClicked(Component? source) => new(GuideRuntimeEventType.OverlayClicked, Source: source);
    public static GuideRuntimeEvent SceneLoaded(string sceneName) => new(GuideRuntimeEventType.SceneLoaded, SceneName: sceneName);

    public static GuideRuntimeEvent BindingShown(string bindingKey, Component? source) =>
        new(GuideRuntimeEventType.TargetShown, bindingKey, Source: source);

    public static GuideRuntimeEvent BindingHidden(string bindingKey, Component? source) =>
        new(GuideRuntimeEventType.TargetHidden, bindingKey, Source: source);

    public static GuideRuntimeEvent BindingClicked(string bindingKey, Component? source) =>
        new(GuideRuntimeEventType.BindingClicked, bindingKey, Source: source);

    /// <summary>
    /// The record takes the binding key before the event key, the reverse of the order here; both
    /// are strings, so the compiler would not notice a swap.
    /// </summary>
    public static GuideRuntimeEvent Custom(string eventKey, string? bindingKey = null, Component? source = null) =>
        new(GuideRuntimeEventType.Custom, bindingKey, eventKey, Source: source);
}
