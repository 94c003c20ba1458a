namespace NuvisCharm.Guide;

public enum GuideExecutionMode { Auto, EventDriven, Manual }

public enum GuideConditionMode { All, Any }

/// <summary>By the first hole, where the overlay's template has it, or where the step says.</summary>
public enum GuideDialogPositionMode { Auto, Prefab, Custom }

/// <summary>One step of the tutorial. <see cref="GuideStateService"/> tells how the ids form chains.</summary>
[ContentFolder("guide")]
public sealed class GuideConfig : Asset, ICheckedContent
{
    public int GuideID { get; init; }

    /// <summary>The level in which it may start, and to whose chain it belongs.</summary>
    public int ActiveLevel { get; init; }

    /// <summary>The next step may start as soon as this one ends, rather than after the turn.</summary>
    public bool IsCheckNext { get; init; }

    /// <summary>Automatic placement always puts the dialog below the middle.</summary>
    public bool IsFold { get; init; }

    public bool NeedMoveDialogPos { get; init; } = true;

    /// <summary>Its trigger listens to broadcasts as soon as it is enabled.</summary>
    public bool InitialActive { get; init; }

    public bool IsShowHand { get; init; } = true;

    /// <summary>The mask takes every click outside a passthrough hole and, unless there is a path to draw, the board is locked.</summary>
    public bool NeedPauseGame { get; init; } = true;

    /// <summary>A trigger on a piece starts the step only on <see cref="GridPos"/>.</summary>
    public bool CheckGridPos { get; init; }

    public Cell GridPos { get; init; }

    /// <summary>The dialog's pages, one to a click.</summary>
    public IReadOnlyList<string> GuideTexts { get; init; } = [];

    public bool IsSlotGuide { get; init; }

    /// <summary>The path that the hand shows. While the step runs, the board takes no other cell.</summary>
    public IReadOnlyList<Cell> HandMoveGridPos { get; init; } = [];

    public GuideExecutionMode ExecutionMode { get; init; }
    public bool ContinueAcrossScenes { get; init; }
    public bool RetryResolveTargetsOnSceneLoaded { get; init; } = true;
    public bool AutoCompleteWhenConditionsMet { get; init; } = true;
    public bool UseLegacyTargetWhenEmpty { get; init; } = true;
    public GuideConditionMode ConditionMode { get; init; }
    public GuideDialogPositionMode DialogPositionMode { get; init; }
    public Vector2 DialogAnchoredPosition { get; init; } = new(0, -420);

    /// <summary>The scenes whose loading refreshes the view; none means all.</summary>
    public IReadOnlyList<string> TargetScenes { get; init; } = [];

    public IReadOnlyList<GuideHighlightTargetConfig> HighlightTargets { get; init; } = [];

    /// <summary>Without any, the step ends when its pages have been clicked through.</summary>
    public IReadOnlyList<GuideConditionConfig> CompletionConditions { get; init; } = [];

    public bool UsesLegacyFlow => HighlightTargets.Count == 0;
    public bool HasCompletionConditions => CompletionConditions.Count > 0;

    public bool HasHandPath() => HandMoveGridPos.Count > 0;
    public bool HasSingleStepText() => GuideTexts.Count == 1;

    public bool HasCustomEventCondition(string? eventKey) =>
        !string.IsNullOrEmpty(eventKey)
        && CompletionConditions.Any(
            condition => condition.ConditionType == GuideConditionType.CustomEvent && condition.EventKey == eventKey);

    public IEnumerable<string> FindMistakes()
    {
        if (HasCompletionConditions && GuideTexts.Count > 1)
            yield return "a step with conditions never turns its page";
        if (HasCustomEventCondition(GuideRuntimeEventKeys.BattleActionConfirm) && GuideRuntime.ShouldLockBattleInput(this))
            yield return "a locked board never sees the release that arms the action button: set needPauseGame to false";
        if (HighlightTargets.SelectMany(target => target.Pages).Any(page => page < 1 || page > GuideTexts.Count))
            yield return "a highlight names a page that the step does not have";
    }
}
