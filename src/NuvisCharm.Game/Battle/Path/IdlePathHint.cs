/*
 * Counts the time without input while the board waits for a move, and starts again from zero on
 * input or when the board is busy. After the delay it shows either a hand from a booster to its
 * target, if the battle offers a rescue, or a line and a hand along the path from IdleHintSearch.
 * UpdateIdlePathHint adds Time.Delta, so it is meant to run once a frame. Hiding stops the hand's
 * routine and clears the line, and the point lists are filled again for the next hint.
 */
namespace NuvisCharm.Battle;

/// <summary>Suggests a path, with a pale line and a gliding hand, to a player who has done nothing for a while.</summary>
public sealed class IdlePathHint
{
    const float IdlePathHintDelay = 6;

    /// <summary>A heroine with no first step has nothing else to do, so the hand comes at once.</summary>
    const float RescueHintDelay = 0.5f;
    const float IdlePathHintLineWidth = 0.65f;
    const string HandName = "MoveHand";

    static readonly Color IdlePathHintLineColor = new(1, 1, 1, 0.75f);

    readonly BattleRoot battle;
    readonly IdleHintSearch search;
    readonly LineRenderer line;
    readonly List<Cell> idleHintPath = new(12);
    readonly List<Vector3> idleHintLineRawPoints = new(16);
    readonly List<Vector3> idleHintLineSmoothPoints = new(64);
    readonly List<Vector2> idleHintHandPathPoints = new(16);
    RectNode? hand;
    Routine? handRoutine;
    float timer;

    /// <summary>
    /// The battle's Node and SelectionLine must exist by now, because the hint's own line is built
    /// from them.
    /// </summary>
    public IdlePathHint(BattleRoot battle)
    {
        this.battle = battle;
        search = new IdleHintSearch(battle);
        line = CreateIdlePathHintLineRenderer();
        SelectionLine.ConfigureLineRenderer(line);
    }

    public bool IsVisible { get; private set; }

    /// <summary>The path shown last, from the heroine's cell.</summary>
    public IReadOnlyList<Cell> Path => idleHintPath;

    public void UpdateIdlePathHint()
    {
        // Resetting on each such frame makes the delay run from the last input or the end of the
        // last obstacle, not from the start of the turn.
        if (HasPlayerInputThisFrame() || !CanShowIdlePathHint())
        {
            ResetIdlePathHint();
            return;
        }

        timer += Time.Delta;
        // IsVisible keeps a hint that is already showing from being searched for and started anew
        // on every frame.
        if (!IsVisible && timer >= (battle.Rescue is null ? IdlePathHintDelay : RescueHintDelay))
            ShowIdlePathHintIfPossible();
    }

    public void ResetIdlePathHint()
    {
        timer = 0;
        HideIdlePathHint();
    }

    public void HideIdlePathHint()
    {
        IsVisible = line.Enabled = false;
        line.SetPoints([]);
        HideIdlePathHintHand();
    }

    public void HideIdlePathHintHand()
    {
        handRoutine?.Stop();
        handRoutine = null;
        hand.OrNull()?.Active = false;
    }

    /// <summary>
    /// A held pointer counts on every frame, so a long press keeps the timer at zero; Escape counts
    /// only on the frame it goes down.
    /// </summary>
    static bool HasPlayerInputThisFrame() =>
        InputState.WasPressed(Key.Escape) || InputState.IsHeld(Key.PointerPrimary) || InputState.IsHeld(Key.PointerSecondary);

    /// <summary>
    /// IsDragging covers a press on the heroine before any cell has joined, and IsDraging a path
    /// that has cells. The raycast for a covering dialog comes last, so it runs only when all else
    /// allows a hint.
    /// </summary>
    bool CanShowIdlePathHint() =>
        battle is { BattleState: BattleState.Start, CanMove: true, PlayerRound: true, IsWin: false, IsBattleFailed: false }
        && battle is { IsDragging: false, IsDraging: false, SkillUseCallback: null }
        && !GuideManager.Instance.IsGuiding && !IsBoardCovered();

    /// <summary>A dialog lies over the board, and the hint would glide on under it, pointing at what cannot be reached.</summary>
    bool IsBoardCovered() =>
        Camera.Main is { } camera
        && PointerEvents.Raycast(camera.WorldToScreen(battle.SelectionLine.GetSlotLinePosition(battle.Player.GridPos))) is not null;

    void ShowIdlePathHintIfPossible()
    {
        // A rescue shows the hand alone, without a line, and leaves idleHintPath as it was.
        if (battle.Rescue is { } rescue)
        {
            ShowRescueHand(rescue);
            return;
        }

        // The search appends, so the old path must go first. If nothing is found, Path stays
        // empty.
        idleHintPath.Clear();
        if (!search.TryFindIdleHintPath(idleHintPath))
        {
            // Starting the delay again spaces out the searches; otherwise a board without a hint
            // would be searched on every frame.
            timer = 0;
            return;
        }

        RefreshIdlePathHintLine(idleHintPath);
        ShowIdlePathHintHand(idleHintPath);
        IsVisible = true;
    }

    /// <summary>
    /// The material is the one the selection line has at this moment, and later colour changes of
    /// that line do not reach this one. The higher sorting order puts the hint above it.
    /// </summary>
    LineRenderer CreateIdlePathHintLineRenderer()
    {
        var pathLine = battle.SelectionLine.Renderer;
        return battle.Node.AddChild("IdlePathHintLine").Add(new LineRenderer
        {
            Enabled = false,
            Width = IdlePathHintLineWidth,
            Color = IdlePathHintLineColor,
            Material = pathLine.Material,
            SortingLayer = pathLine.SortingLayer,
            SortingOrder = pathLine.SortingOrder + 1,
        });
    }

    void RefreshIdlePathHintLine(List<Cell> path)
    {
        idleHintLineRawPoints.Clear();
        idleHintLineRawPoints.AddRange(path.Select(battle.SelectionLine.GetSlotLinePosition));
        line.Enabled = true;
        SelectionLine.ApplyLine(line, idleHintLineRawPoints, idleHintLineSmoothPoints);
    }

    void ShowIdlePathHintHand(List<Cell> path)
    {
        EnsureIdlePathHintMoveHand();
        // The line is already drawn by now, so without a hand or a camera the hint is the line
        // alone.
        if (hand is not null && BuildIdleHintHandPath(path, idleHintHandPathPoints))
            GlideHand(hand);
    }

    /// <summary>From the booster that would free her to the piece beside her that it would strike.</summary>
    void ShowRescueHand(BoosterRescue rescue)
    {
        EnsureIdlePathHintMoveHand();
        if (hand?.Parent is not { } parent || Camera.Main is not { } camera)
            return;
        // The hand moves in its parent's space, so both ends are turned into screen points and
        // then into local ones. The booster already has screen bounds, while the target starts
        // from a world position.
        idleHintHandPathPoints.Clear();
        idleHintHandPathPoints.Add(parent.ToLocal(rescue.Booster.Rect.ScreenBounds.Center));
        idleHintHandPathPoints.Add(parent.ToLocal(camera.WorldToScreen(battle.SelectionLine.GetSlotLinePosition(rescue.Target))));
        GlideHand(hand);
        IsVisible = true;
    }

    void GlideHand(RectNode moveHand)
    {
        // The old routine must stop before another starts, or both would move the same node. This
        // also hides the hand, so it has to come before the hand is made active.
        HideIdlePathHintHand();
        moveHand.Active = true;
        handRoutine = battle.StartRoutine(AnimateIdlePathHintHand(moveHand, idleHintHandPathPoints));
    }

    /// <summary>
    /// Inactive nodes must be included, because hiding a hint leaves the hand inactive. A node of
    /// another type gives null, and then no hand is shown.
    /// </summary>
    void EnsureIdlePathHintMoveHand() => hand = hand.OrNull() ?? Stage.FindNode(HandName, includeInactive: true) as RectNode;

    bool BuildIdleHintHandPath(List<Cell> path, List<Vector2> result)
    {
        result.Clear();
        if (hand?.Parent is { } parent && Camera.Main is { } camera)
            result.AddRange(path.Select(pos => parent.ToLocal(camera.WorldToScreen(battle.SelectionLine.GetSlotLinePosition(pos)))));
        return result.Count >= 2;
    }

    static IEnumerator<Wait> AnimateIdlePathHintHand(RectNode moveHand, List<Vector2> pathPoints) => GlidingHand.Loop(moveHand, pathPoints);
}
