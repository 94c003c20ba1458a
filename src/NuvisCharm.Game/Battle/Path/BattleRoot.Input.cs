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

    /// <summary>
    /// The press that is down began the path on her, took a waiting path up again at its end, or has dragged it on from another
    /// cell. Only such a press draws the path and lets it go: a tap on the HUD or elsewhere on the board, such as the click
    /// that brings the window back, leaves a waiting path as it is.
    /// </summary>
    bool isPathInHand;

    /// <summary>Where a press that does not yet hold the waiting path came down.</summary>
    OneSlot? pressedAside;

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
            TakePathInHand(GetMouseHoverSlot());
        if (!IsDragging || !isPathInHand && !TryTakeUpFromAside())
            return;

        if (InputState.WasReleased(Key.PointerPrimary) || InputState.WasCancelled(Key.PointerPrimary))
        {
            isPathInHand = false;
            ReleasePath(isCancelled: InputState.WasCancelled(Key.PointerPrimary));
        }
        else if (InputState.IsHeld(Key.PointerPrimary) && CheckOneGrid(GetMouseHoverSlot()))
        {
            GiveStepFeedback();
        }
    }

    /// <summary>A press on her starts a path afresh; one on the end of a waiting path goes on with it.</summary>
    void TakePathInHand(OneSlot? pressed)
    {
        var isOnHer = pressed is not null && IsHeroinesCell(pressed.GridPos);
        isPathInHand = isOnHer || IsDragging && pressed?.GridPos == CurCenterPos;
        pressedAside = isPathInHand ? null : pressed;
        if (isOnHer)
            StartDragging();
    }

    /// <summary>
    /// A press on another cell takes the waiting path up once it is dragged off that cell, and the cell counts first: a drag
    /// from the cell before the end, as the lesson on going back shows, takes back the last step.
    /// </summary>
    bool TryTakeUpFromAside()
    {
        if (pressedAside is not { } pressed || !InputState.IsHeld(Key.PointerPrimary) || GetMouseHoverSlot() is not { } slot
            || slot == pressed)
            return false;
        (pressedAside, isPathInHand) = (null, true);
        if (CheckOneGrid(pressed))
            GiveStepFeedback();
        return true;
    }

    void ReadAimInput()
    {
        // Whatever is pressed while the board is shut was never the path's.
        (isPathInHand, pressedAside) = (false, null);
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
    /// The window lost the pointer in the middle of the drag. Nothing walks that the player did not let go of: the path stays
    /// as drawn, to be confirmed or drawn on, as after a release that needs the action button.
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
