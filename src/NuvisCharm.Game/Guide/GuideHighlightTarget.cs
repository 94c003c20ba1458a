namespace NuvisCharm.Guide;

/// <summary>A highlight whose target has been looked up.</summary>
public sealed record GuideHighlightTarget(Node? Target, GuideHighlightShape Shape, Vector2 Size, Vector2 Offset, bool AllowPassthrough)
{
    public bool IsValid => Target is { IsAlive: true };
}
