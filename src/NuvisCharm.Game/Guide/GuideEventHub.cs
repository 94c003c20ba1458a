/*
 * Passes guide events to listeners and records them on the way, so that GuideConditionEvaluator
 * can ask at the start of a step what has already happened. Publish is the one entry for events;
 * it updates the memory and then calls the listeners. Record and listeners share one Memory object
 * held by a PerRun.
 */
namespace NuvisCharm.Guide;

/// <summary>The guide's own event channel. It remembers what it has carried, for steps that start later.</summary>
public static class GuideEventHub
{
    static readonly PerRun<Memory> Run = new(() => new Memory());

    public static event Action<GuideRuntimeEvent>? EventRaised
    {
        add => Run.Value.Listeners += value;
        remove => Run.Value.Listeners -= value;
    }

    public static bool IsBindingVisible(string bindingKey) => Run.Value.VisibleBindings.Contains(bindingKey);
    public static bool WasBindingClicked(string bindingKey) => Run.Value.ClickedBindings.Contains(bindingKey);
    public static bool WasCustomEventRaised(string eventKey) => Run.Value.CustomEvents.Contains(eventKey);
    /// <summary>
    /// Only the latest scene counts: after A and then B, asking for A gives false. An empty name
    /// never matches.
    /// </summary>
    public static bool WasSceneLoaded(string sceneName) => sceneName.Length > 0 && sceneName == Run.Value.LastLoadedScene;

    public static void Publish(GuideRuntimeEvent e)
    {
        var memory = Run.Value;
        switch (e)
        {
            case { EventType: GuideRuntimeEventType.SceneLoaded }:
                memory.LastLoadedScene = e.SceneName;
                break;
            // An event with an empty key is not recorded, though listeners still receive it.
            // Removal below needs no length check, because an empty key never gets in.
            case { EventType: GuideRuntimeEventType.TargetShown, BindingKey: { Length: > 0 } key }:
                memory.VisibleBindings.Add(key);
                break;
            case { EventType: GuideRuntimeEventType.TargetHidden, BindingKey: { } key }:
                memory.VisibleBindings.Remove(key);
                break;
            case { EventType: GuideRuntimeEventType.BindingClicked, BindingKey: { Length: > 0 } key }:
                memory.ClickedBindings.Add(key);
                break;
            case { EventType: GuideRuntimeEventType.Custom, EventKey: { Length: > 0 } key }:
                memory.CustomEvents.Add(key);
                break;
        }
        // Listeners run last, so one that queries the hub in its handler finds this event already
        // recorded.
        memory.Listeners?.Invoke(e);
    }

    /// <summary>Forgets clicks and custom events. What is visible, and the last scene, stay.</summary>
    public static void ClearTransientState()
    {
        // Remembered clicks and custom events meet a condition at once in Begin; after clearing, a
        // step has to wait for new ones.
        Run.Value.ClickedBindings.Clear();
        Run.Value.CustomEvents.Clear();
    }

    sealed class Memory
    {
        public HashSet<string> VisibleBindings { get; } = [];
        public HashSet<string> ClickedBindings { get; } = [];
        public HashSet<string> CustomEvents { get; } = [];
        public string? LastLoadedScene { get; set; }
        public Action<GuideRuntimeEvent>? Listeners { get; set; }
    }
}
