namespace NuvisCharm.Guide;

/// <summary>The legacy target is the node of the trigger that started the step.</summary>
public enum GuideTargetReferenceMode { BindingKey, ScenePath, ObjectName, LegacyTarget }

/// <summary>Auto is a rectangle for a widget, and a circle for anything else.</summary>
public enum GuideHighlightShape { Auto, Rectangle, Circle }

/// <summary>Something that a step leaves undimmed.</summary>
public sealed class GuideHighlightTargetConfig
{
    /// <summary>A note for authors.</summary>
    public string Label { get; init; } = "";

    public GuideTargetReferenceMode ReferenceMode { get; init; }
    public string BindingKey { get; init; } = "";
    public string ScenePath { get; init; } = "";
    public string CustomObjectName { get; init; } = "";
    public GuideHighlightShape Shape { get; init; }

    /// <summary>In pixels. A widget has its own.</summary>
    public Vector2 Size { get; init; } = GuideScreenHole.DefaultSize;

    public Vector2 Offset { get; init; }
    public bool AllowRaycastPassthrough { get; init; }
    public bool Optional { get; init; }

    /// <summary>The trigger's node stands in for a target that is not found.</summary>
    public bool UseLegacyTarget { get; init; }

    /// <summary>The pages that frame it, counted from 1, so that each page frames only what it speaks of. None: every page.</summary>
    public IReadOnlyList<int> Pages { get; init; } = [];

    public bool IsOnPage(int page) => Pages.Count == 0 || Pages.Contains(page);
}
