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

    /// <summary>The press that is down draws the path, and its release lets it go.</summary>
    bool isPathInHand;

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

    void ReadPathInput()
    {
        if (InputState.WasPressed(Key.PointerPrimary))
        {
            var slot = GetMouseHoverSlot();
            if (slot is not null && IsHeroinesCell(slot.GridPos))
                StartDragging();
            isPathInHand = TakesPathUp(slot);
        }

        if (InputState.WasReleased(Key.PointerPrimary) || InputState.WasCancelled(Key.PointerPrimary))
            LetGo(isCancelled: InputState.WasCancelled(Key.PointerPrimary));
        else if (isPathInHand && InputState.IsHeld(Key.PointerPrimary))
            StepOnto(GetMouseHoverSlot());
    }

    /// <summary>
    /// Whether the press draws the path and lets it go. While a release only brings up 出发, any press on the board draws on
    /// a waiting path. Once a release walks it, only a press on her, where a new path begins, or on the end of the waiting
    /// path takes it up: any other, such as the click that brings the window back, leaves it as it is, however it slips.
    /// </summary>
    bool TakesPathUp(OneSlot? slot)
    {
        if (!IsDragging)
            return false;
        if (ShouldRequireActionConfirm())
            return !PointerEvents.IsPointerOverUi;
        return slot is not null && (IsHeroinesCell(slot.GridPos) || slot.GridPos == CurCenterPos);
    }

    /// <summary>Applies the path rules to the cell, with a sound and a buzz if the path changed.</summary>
    void StepOnto(OneSlot? slot)
    {
        if (CheckOneGrid(slot))
            GiveStepFeedback();
    }

    void LetGo(bool isCancelled)
    {
        var wasInHand = isPathInHand;
        isPathInHand = false;
        if (wasInHand)
            ReleasePath(isCancelled);
    }

    void ReadAimInput()
    {
        // A step of the guide may shut the board under a drag, and the release then comes while it is shut. The path is let
        // go as when the window loses it: drawn, and waiting for 出发. The rest of the hold is not the path's, nor any press
        // on the shut board.
        LetGo(isCancelled: true);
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
