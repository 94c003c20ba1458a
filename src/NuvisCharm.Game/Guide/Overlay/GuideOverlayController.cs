/*
 * Drives the overlay of a guide step from its dialog text, settings, highlight targets and hand
 * path. Show and Refresh turn the valid targets into screen holes, hand them to the mask, place
 * the dialog by them and restart the hand only when its path has changed. The template is
 * instantiated once, in the constructor; if that fails, parts stays null and nothing is drawn.
 * Clicks on the mask come back out through OverlayClicked.
 */
namespace NuvisCharm.Guide;

/// <summary>
/// What the player sees of a step: the mask with its holes, the dialog box and the hand. Without its template it shows nothing.
/// </summary>
public sealed class GuideOverlayController
{
    public const string TemplateName = "GuideOverlay";

    const float DialogDistanceFromMiddle = 420;
    const float DialogYWithoutHoles = -520;
    /// <summary>
    /// Compared with a squared length, so a size no longer than 0.1 counts as unset and gives way
    /// to the default.
    /// </summary>
    const float SmallestSquaredSize = 0.01f;

    readonly Component host;
    readonly Parts? parts;
    readonly Vector2 prefabDialogAnchoredPosition;
    /// <summary>
    /// The path last applied, held as a copy so that a caller who reuses its list cannot alter it.
    /// </summary>
    IReadOnlyList<Vector2> cachedPathPoints = [];
    Routine? handCoroutine;

    /// <param name="host">Runs the hand's routine.</param>
    public GuideOverlayController(Component host)
    {
        this.host = host;
        parts = CreateParts();
        if (parts is null)
            return;
        // Read before PositionDialog first moves the dialog, since the Prefab mode has to return
        // to this place.
        prefabDialogAnchoredPosition = parts.Dialog.AnchoredPosition;
        parts.Mask.SetClickHandler(() => OverlayClicked?.Invoke());
        StopHandAnimation();
    }

    public event Action? OverlayClicked;

    public bool IsUsable => parts is not null;

    public static Camera? ResolveCamera() => GuideRuntime.ResolveCamera();

    public static GuideScreenHole BuildScreenHole(GuideHighlightTarget target)
    {
        // The size matters only for targets that are not widgets: without one, they get 160 by 160
        // around their screen point. A widget brings its own bounds.
        var size = target.Size.LengthSquared() > SmallestSquaredSize ? target.Size : GuideScreenHole.DefaultSize;
        var (area, naturalShape) = target.Target is RectNode widget
            ? (widget.ScreenBounds, GuideHighlightShape.Rectangle)
            : (Rect.Around(Camera.ScreenPointOf(target.Target!), size), GuideHighlightShape.Circle);
        var shape = target.Shape == GuideHighlightShape.Auto ? naturalShape : target.Shape;
        var hole = new GuideScreenHole(new Rect(area.Min + target.Offset, area.Size), shape, target.AllowPassthrough);
        // Whatever its size, a frame about something on the board keeps to the board, wherever that thing stands.
        return GuideBoard.Holds(target.Target!) && GuideBoard.ScreenArea() is { } board ? GuideHoleFrames.Fit(hole, board) : hole;
    }

    public void Show(string? dialog, GuideConfig? guide, IEnumerable<GuideHighlightTarget> targets, IReadOnlyList<Vector2> handPath)
    {
        Refresh(dialog, guide, targets, handPath);
        // With a guide given, Refresh does not touch the root's state, so the overlay is turned on
        // here, after its parts are set.
        parts?.Root.Active = guide is not null;
    }

    public void Refresh(string? dialog, GuideConfig? guide, IEnumerable<GuideHighlightTarget> targets, IReadOnlyList<Vector2> handPath)
    {
        if (guide is null || parts is null)
        {
            Hide();
            return;
        }

        // The IsValid filter must come first, as BuildScreenHole uses Target without a null check.
        // The list serves both the mask and the dialog.
        var holes = targets.Where(target => target.IsValid).Select(BuildScreenHole).ToList();
        var hasPage = !string.IsNullOrEmpty(dialog);
        // A page of text sets the flag even for a step that does not pause the game.
        parts.Mask.SetRaycastBehavior(guide.NeedPauseGame || hasPage, holes);
        parts.Dialog.Active = hasPage;
        parts.Text.Text = dialog ?? "";
        // Unless a custom or prefab place is chosen, a first hole centred above the middle puts
        // the dialog at -420 and any other at 420. IsFold forces -420 when there is a hole;
        // without holes it is -520.
        PositionDialog(guide, holes);
        ApplyHandPath(handPath);
    }

    public void Hide()
    {
        // Forgetting the path lets a later step show the very same one.
        ApplyHandPath([]);
        parts?.Root.Active = false;
    }

    /// <summary>Shows the hand, but no dialog, and takes no click.</summary>
    public void ShowIdlePath(IReadOnlyList<Vector2> handPath) => Show(null, new GuideConfig { NeedPauseGame = false }, [], handPath);

    public void HideIdlePath() => Hide();

    /// <summary>Left to itself, the dialog keeps to the half of the screen that the first hole is not in.</summary>
    public void PositionDialog(GuideConfig guide, IReadOnlyList<GuideScreenHole> holes) =>
        parts?.Dialog.AnchoredPosition = guide switch
        {
            { DialogPositionMode: GuideDialogPositionMode.Custom } => guide.DialogAnchoredPosition,
            { DialogPositionMode: GuideDialogPositionMode.Prefab } or { NeedMoveDialogPos: false } => prefabDialogAnchoredPosition,
            _ when holes.Count == 0 => new Vector2(0, DialogYWithoutHoles),
            _ when guide.IsFold || holes[0].Center.Y > Screen.Center.Y => new Vector2(0, -DialogDistanceFromMiddle),
            _ => new Vector2(0, DialogDistanceFromMiddle),
        };

    public void ApplyHandPath(IReadOnlyList<Vector2> handPath)
    {
        // Zip stops at the shorter path, which is why the counts are compared too. Points are
        // measured against the path last applied, not the one last passed in, so slow drift adds
        // up and restarts the hand once a point passes the tolerance.
        var gaps = handPath.Zip(cachedPathPoints, Vector2.Distance);
        if (handPath.Count == cachedPathPoints.Count && gaps.All(gap => gap <= GuideMaskView.Tolerance))
            return;
        cachedPathPoints = [.. handPath];
        StartHandAnimation(cachedPathPoints);
    }

    public void StartHandAnimation(IReadOnlyList<Vector2> screenPoints)
    {
        StopHandAnimation();
        // A single point leaves nothing to glide between, so the hand stays hidden.
        if (parts is null || screenPoints.Count < 2)
            return;
        parts.Hand.Active = true;
        handCoroutine = host.StartRoutine(GlidingHand.Loop(parts.Hand, [.. screenPoints.Select(ScreenToCanvas)]));
    }

    /// <summary>
    /// Keeps the cached path, so applying the same path afterwards does not restart the hand.
    /// </summary>
    public void StopHandAnimation()
    {
        handCoroutine?.Stop();
        parts?.Hand.Active = false;
    }

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => parts?.RootRect.ToLocal(screenPoint) ?? screenPoint;

    static Parts? CreateParts()
    {
        if (Assets.FindTemplate(TemplateName)?.Create() is not { } root)
            return Fail("Guide overlay prefab not found at Resources/GuideOverlay.prefab");

        (root.Name, root.Active) = ("GuideOverlayCanvas", false);
        if (Stage.Keep(root).Get<GuideOverlayPrefabView>() is not { } view)
            return Fail("GuideOverlay prefab missing GuideOverlayPrefabView component.");
        if (view is not { MaskView: { } mask, DialogRoot: { } dialog, DialogText: { } text, HandRect: { } hand, HandImage: not null })
            return Fail("GuideOverlay prefab references are incomplete. Please assign all fields on GuideOverlayPrefabView.");

        view.SkipAllButton?.SetListener(() => GuideManager.Instance.SkipAllGuide());
        return new Parts(root, view.RootRect ?? root, mask, dialog, text, hand);
    }

    static Parts? Fail(string error)
    {
        Log.Error(error);
        return null;
    }

    sealed record Parts(Node Root, Node RootRect, GuideMaskView Mask, RectNode Dialog, Label Text, RectNode Hand);
}
