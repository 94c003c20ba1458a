namespace NuvisCharm.Guide;

/// <summary>Shows its prompt while a click is all that the running step asks for.</summary>
public sealed class GuideContinuePrompt(Node prompt) : Component
{
    protected override void OnAnimate() => prompt.Active = GuideManager.Instance.CurGuide is { HasCompletionConditions: false };
}
