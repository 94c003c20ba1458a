namespace NuvisCharm.Guide;

// What the running step shows: its page, its holes and its hand.
public sealed partial class GuideRuntime
{
    static readonly GuideHighlightTargetConfig PlainPathStyle = new() { Shape = GuideHighlightShape.Circle, Size = new Vector2(120) };
    static readonly GuideHighlightTargetConfig PlainTriggerStyle = new() { Size = new Vector2(180) };

    Vector2? shownTriggerPoint;

    Vector2? TriggerPoint => legacyTarget is { IsAlive: true } ? Camera.ScreenPointOf(legacyTarget) : null;

    public static bool HasBindingClickedCondition(GuideConfig guide) =>
        guide.CompletionConditions.Any(condition => condition.ConditionType == GuideConditionType.BindingClicked);

    public static Camera? ResolveCamera() => Camera.Main;

    public static List<Vector2> BuildPathPoints(IEnumerable<Cell> grids, Vector2 screenOffset = default) =>
        [.. SlotsAt(grids).Select(slot => Camera.ScreenPointOf(slot) + screenOffset)];

    /// <summary>The step waits for something under the mask to be pressed.</summary>
    public bool RequiresInteractiveTargetPassthrough() =>
        CurrentGuide is { } guide
        && (guide.HasCustomEventCondition(GuideRuntimeEventKeys.BattleActionConfirm) || HasBindingClickedCondition(guide));

    public void RefreshGuideView()
    {
        shownTriggerPoint = TriggerPoint;
        if (CurrentGuide is not { } guide)
            return;
        var page = guide.GuideTexts.ElementAtOrDefault(currentStep - 1);
        overlayController.Show(page, guide, BuildResolvedTargets(guide), BuildGuidePath());
    }

    public List<Vector2> BuildGuidePath() =>
        CurrentGuide is { HandMoveGridPos: { Count: > 1 } cells } ? BuildPathPoints(cells, ResolveHandPathStyle()?.Offset ?? default) : [];

    /// <summary>The highlight that lends its shape, size and offset to the cells of the hand path.</summary>
    public GuideHighlightTargetConfig? ResolveHandPathStyle() =>
        CurrentGuide?.HighlightTargets.FirstOrDefault(
            entry => entry.UseLegacyTarget || entry.ReferenceMode == GuideTargetReferenceMode.LegacyTarget)
        ?? CurrentGuide?.HighlightTargets.FirstOrDefault();

    static IEnumerable<Node> SlotsAt(IEnumerable<Cell> cells) => cells.Select(GuideBoard.SlotAt).OfType<Node>();

    /// <summary>
    /// A ring about a cell of the path, but a frame about the whole cell where the piece shows its strength: that stands in
    /// the cell's corner, where the ring would cross it.
    /// </summary>
    static GuideHighlightTarget PathCell(Node slot, GuideHighlightTargetConfig style)
    {
        var ring = Highlight(slot, style, passthrough: true);
        return GuideBoard.ShowsStrength(slot) && GuideBoard.CellSize() is { } cell
            ? ring with { Shape = GuideHighlightShape.Rectangle, Size = Vector2.Max(style.Size, cell) }
            : ring;
    }

    static GuideHighlightTarget Highlight(Node? target, GuideHighlightTargetConfig style, bool passthrough) =>
        new(target, style.Shape, style.Size, style.Offset, passthrough);

    List<GuideHighlightTarget> BuildResolvedTargets(GuideConfig guide)
    {
        var pathStyle = guide.HasHandPath() ? ResolveHandPathStyle() : null;
        var passthrough = RequiresInteractiveTargetPassthrough();
        var targets = guide.HighlightTargets
            .Where(entry => entry.IsOnPage(currentStep))
            .Where(entry => entry != pathStyle || entry.ReferenceMode != GuideTargetReferenceMode.LegacyTarget)
            .Select(entry =>
                Highlight(GuideTargetResolver.Resolve(entry, legacyTarget), entry, passthrough || entry.AllowRaycastPassthrough))
            .Where(target => target.IsValid)
            .ToList();

        if (guide.HasHandPath() && GuideBoard.IsRunning)
            targets.AddRange(SlotsAt(guide.HandMoveGridPos).Select(slot => PathCell(slot, pathStyle ?? PlainPathStyle)));
        // The trigger stands in for highlights that were not found, but not on a page that the step means to frame nothing on.
        else if (targets.Count == 0 && guide.HighlightTargets.All(entry => entry.IsOnPage(currentStep)))
            targets.Add(Highlight(legacyTarget, PlainTriggerStyle, passthrough));
        return targets;
    }
}
