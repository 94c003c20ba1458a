namespace NuvisCharm.Guide;

public enum GuideConditionType { OverlayClicked, SceneLoaded, TargetShown, TargetHidden, BindingClicked, CustomEvent }

/// <summary>Something that a step waits for. Its type decides which of the three names counts.</summary>
public sealed class GuideConditionConfig
{
    public GuideConditionType ConditionType { get; init; }
    public string BindingKey { get; init; } = "";
    public string EventKey { get; init; } = "";
    public string SceneName { get; init; } = "";
}
