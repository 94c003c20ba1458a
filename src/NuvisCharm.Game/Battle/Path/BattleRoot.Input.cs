namespace NuvisCharm.Battle;

// The pointer on the board, and the action button that confirms a path.
public sealed partial class BattleRoot
{
    const float ShortestSwipe = 20;
    const float SectorDegrees = 45;

    readonly List<BoxCollider> hoverColliderResults = new(16);
    readonly List<Graphic> uiRaycastResults = new(8);
    OneSlot? cachedHoverSlot;
    int cachedHoverFrame = -1;
    Vector2 startPosition;
    bool isActionButtonVisible;
    bool isPlayerActionCharged;

    /// <summary>What the press that is down does with the path, and for <see cref="PathPress.OnPath"/> the cell it came down on.</summary>
    (PathPress Kind, OneSlot? Cell) press;

    /// <summary>From a press on the heroine until the path is run or given up, also while it waits to be confirmed.</summary>
    public bool IsDragging { get; private set; }

    public static bool ShouldRequireActionConfirm() => !BattleActionConfirmSettings.ShouldSkipSecondConfirm();

    public OneSlot? GetMouseHoverSlot()
    {
        if (cachedHoverFrame != Time.FrameCount)
        {
            cachedHoverSlot = FindHoverSlot();
            cachedHoverFrame = Time.FrameCount;
        }
        return cachedHoverSlot;
    }

    public void StartDragging()
    {
        startPosition = InputState.PointerPosition;
        ReleaseChargePose();
        SetActionButtonVisible(false);
        IsDragging = true;
    }

    public void StopDragging()
    {
        HideAim();
        if (IsDraging && !IsTurnRunning)
            turn = StartRoutine(RoundProcess());
        IsDragging = false;
    }

    public void RefreshPendingPlayerActionState()
    {
        if (!IsDraging)
        {
            ReleaseChargePose();
        }
        else if (!isPlayerActionCharged)
        {
            Player.ChargeUp();
            isPlayerActionCharged = true;
        }
        SetActionButtonVisible(IsDraging && ShouldRequireActionConfirm());
    }

    public void SetActionButtonVisible(bool visible)
    {
        if (Hud.ButtonAction is not { } button || isActionButtonVisible == visible)
            return;
        isActionButtonVisible = visible;

        var animator = button.Node.GetInChildren<Animator>(includeInactive: true) ?? button.Node.GetInParents<Animator>();
        animator?.ResetTrigger("In");
        animator?.ResetTrigger("Out");
        animator?.SetTrigger(visible ? "In" : "Out");
    }

    public void OnActionConfirmClicked() => TryExecuteSelectedAction(playClickSound: true);

    public void TryExecuteSelectedAction(bool playClickSound)
    {
        var guideWaits = GuideWaitsForAction;
        if (IsTurnRunning || GuideManager.Instance.IsGuiding && !guideWaits)
            return;

        if (playClickSound)
            Hud.PlayerClickSound();
        if (guideWaits)
            TellGuide(GuideRuntimeEventKeys.BattleActionConfirm);
        ReleaseChargePose();
        SetActionButtonVisible(false);
        StopDragging();
    }

    public void CancelPendingPlayerAction()
    {
        HideAim();
        ReleaseChargePose();
        SetActionButtonVisible(false);
        IsDragging = false;
        IdleHint.ResetIdlePathHint();
    }

    public void ResetBattleInteractionState()
    {
        Hud.ButtonAction?.SetListener(null);
        Hud.ShowGetItemPic(null);
        DeselectPath();
        SetPathColor(PathRules.NoColor);
        SkillUseCallback = null;
        CancelPendingPlayerAction();
    }

    public bool IsMouseOverUI()
    {
        PointerEvents.RaycastAll(InputState.PointerPosition, uiRaycastResults);
        return CheckImage is not null && uiRaycastResults.Contains(CheckImage);
    }

    /// <summary>The nearest of eight directions from the press to the pointer, or none while they are close.</summary>
    public Vector2 GetDragDirection()
    {
        var drag = InputState.PointerPosition - startPosition;
        var sector = MathF.Floor(float.RadiansToDegrees(MathF.Atan2(drag.Y, drag.X)) / SectorDegrees + 0.5f);
        return drag.Length() < ShortestSwipe ? Vector2.Zero : Vector2.Round(Maths.Direction(sector * SectorDegrees));
    }

    /// <summary>A path is drawn cell by cell; a direction alone selects nothing.</summary>
    public bool CheckNearSlotByDir(Vector2 dir) => false;

    /// <inheritdoc cref="CheckNearSlotByDir"/>
    public bool CheckOneGrid(OneItem item, Vector2 dir) => false;

    /// <summary>
    /// What a press does with the path. Only one that holds it draws it and lets it go, and a press takes it in hand only on
    /// her, where a new path begins, or on the end of a path that waits; on another cell of that path, only if its drag
    /// changes the path. Any other press, such as the click that brings the window back, leaves a waiting path as it is,
    /// wherever it is dragged and let go.
    /// </summary>
    enum PathPress
    {
        /// <summary>Nothing is pressed, or the press is not the path's: on the HUD, off the path, or on a shut board.</summary>
        None,
        InHand,

        /// <summary>Down on a cell of the waiting path other than its end, which counts once the drag leaves it.</summary>
        OnPath,
    }

    void ReadPathInput()
    {
        if (InputState.WasPressed(Key.PointerPrimary))
        {
            var slot = GetMouseHoverSlot();
            if (slot is not null && IsHeroinesCell(slot.GridPos))
                StartDragging();
            press = PressOn(slot);
        }

        if (InputState.WasReleased(Key.PointerPrimary) || InputState.WasCancelled(Key.PointerPrimary))
            LetGo(isCancelled: InputState.WasCancelled(Key.PointerPrimary));
        else if (InputState.IsHeld(Key.PointerPrimary) && GetMouseHoverSlot() is { } slot)
            DragOver(slot);
    }

    (PathPress, OneSlot?) PressOn(OneSlot? slot)
    {
        if (slot is null || !IsDragging)
            return (PathPress.None, null);
        if (IsHeroinesCell(slot.GridPos) || slot.GridPos == CurCenterPos)
            return (PathPress.InHand, null);
        return SelectedObj.Contains(slot.GridPos) ? (PathPress.OnPath, slot) : (PathPress.None, null);
    }

    void DragOver(OneSlot slot)
    {
        if (press is (PathPress.OnPath, { } pressed) && slot != pressed)
        {
            // From the cell before the end, as the lesson on going back shows, the drag takes back the last step and holds the
            // path. From any other cell of it, nothing changes, and the rest of the drag is not the path's.
            var isTakenUp = StepOnto(pressed);
            press = (isTakenUp ? PathPress.InHand : PathPress.None, null);
        }
        if (press.Kind == PathPress.InHand)
            StepOnto(slot);
    }

    /// <summary>Applies the path rules to the cell, with a sound and a buzz if the path changed, and answers whether it did.</summary>
    bool StepOnto(OneSlot slot)
    {
        var isChanged = CheckOneGrid(slot);
        if (isChanged)
            GiveStepFeedback();
        return isChanged;
    }

    void LetGo(bool isCancelled)
    {
        var wasInHand = press.Kind == PathPress.InHand;
        press = (PathPress.None, null);
        if (wasInHand)
            ReleasePath(isCancelled);
    }

    /// <summary>
    /// A step of the guide may shut the board under a drag, and the release then comes while it is shut. The path is let go
    /// as when the window loses it: drawn, and waiting for 出发. The rest of the hold is not the path's, nor any press on the
    /// shut board.
    /// </summary>
    void LetGoAsTheBoardShuts()
    {
        if (press.Kind == PathPress.InHand)
            ReleasePath(isCancelled: true);
        press = (PathPress.None, null);
    }

    void ReadAimInput()
    {
        LetGoAsTheBoardShuts();
        if (SkillUseCallback is null || !InputState.WasPressed(Key.PointerPrimary) || GetMouseHoverSlot() is not { } slot)
            return;
        if (!CanAimAt(slot))
            return;
        ShowAim(slot.Node, isSkill: true);
        SkillAimPos = slot.GridPos;
    }

    /// <summary>A booster is aimed at a piece other than her, and not at what shapes the board.</summary>
    public bool CanAimAt(OneSlot slot) => !IsHeroinesCell(slot.GridPos) && slot.GetItem() is { Data.Type: not PieceTypes.SceneItem };

    /// <param name="isCancelled">
    /// The window lost the pointer in the middle of the drag, or the board shut under it. Nothing walks that the player did not
    /// let go of: the path stays as drawn, to be confirmed or drawn on, as after a release that needs the action button.
    /// </param>
    void ReleasePath(bool isCancelled)
    {
        Hud.ButtonAction?.SetListener(null);
        if (!IsDraging)
        {
            CancelPendingPlayerAction();
        }
        else if (isCancelled || ShouldRequireActionConfirm())
        {
            Hud.ButtonAction?.SetListener(OnActionConfirmClicked);
            // A press on the heroine sends the button out; it must come back even if the guide kept the path as it was.
            RefreshPendingPlayerActionState();
            SetActionButtonVisible(true);
        }
        else
        {
            TryExecuteSelectedAction(playClickSound: false);
        }
    }

    void GiveStepFeedback()
    {
        RefreshPendingPlayerActionState();
        if (IsDraging && GameManager.Instance is { SelectedSounds: { Count: > 0 } sounds } game)
            AudioManager.Instance.PlayOneShot(game.AudioSourceObj?.Get<AudioSource>(), sounds[(SelectedCount - 1) % sounds.Count]);
        if (Preferences.GetInt(SettingWindows.VibrateKey, 1) == 1)
            VibrationController.VibrateShort();
        TellGuideIfHandPathIsDrawn();
    }

    void ReleaseChargePose()
    {
        if (isPlayerActionCharged)
            Player.ChargeDown();
        isPlayerActionCharged = false;
    }

    OneSlot? FindHoverSlot()
    {
        if (PointerEvents.IsPointerOverUi || Camera.Main is not { } camera)
            return null;
        BoxCollider.OverlapPoint(camera.ScreenToWorld(InputState.PointerPosition), hoverColliderResults);
        foreach (var collider in hoverColliderResults)
        {
            if (collider.Node.Get<OneSlot>() is { } slot)
                return slot;
        }
        return null;
    }
}
