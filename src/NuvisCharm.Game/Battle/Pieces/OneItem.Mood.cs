/*
 * Turns the state of a piece into what the player sees: brightness, angry mark, overlay and
 * animation. A change of the drawn path arrives through OnEvent, and joining or leaving that path
 * through RefreshSelected; both end in RefreshShow, which works out brightness and mood afresh.
 * Setting the mood then updates mark, overlay and animation in one go. Every animation request
 * passes through ChangeAnimation, which picks the animator or the skeleton by the piece's record.
 * The renderers that are tinted here are the list that InitModel refills for each new model.
 */
namespace NuvisCharm.Battle;

// Dimming while a path is drawn, the mood, and the animations.
public sealed partial class OneItem
{
    const float DimmedBrightness = 0.5f;
    const int AngryMarkIndex = 1;

    /// <summary>
    /// Set only by RefreshSelected; OnLateFrame reads it too, to lift a pushable piece on the path
    /// above its neighbours.
    /// </summary>
    bool isSelected;

    /// <summary>It goes with the colour of the path being drawn. Only the dimming reads this.</summary>
    public bool CanBeSelected { get; private set; } = true;

    /// <summary>The parent of the mood marks, which stand in the order of <see cref="EnemyStatus"/>.</summary>
    public required Node EmojParent { get; init; }

    public EnemyStatus Status
    {
        get;
        set
        {
            // Stored first, because the Prepare animation below reads the mood back through this
            // property.
            field = value;
            for (var i = 0; i < EmojParent.Children.Count; i++)
                EmojParent.Children[i].Active = i == AngryMarkIndex && value == EnemyStatus.Angry && IsCandy;
            // Beg leaves the overlay as it was, so an angry candy that joins the path keeps it
            // until its next other mood.
            if (value != EnemyStatus.Beg)
                SetOverlay(value == EnemyStatus.Angry);
            if (value == EnemyStatus.Angry)
                Node.GetInChildren<GuideTrigger>(includeInactive: true)?.Trigger();
            ChangeAnimation(AnimationStatus.Prepare);
        }
    }

    /// <summary>
    /// Looked up on each use, since InitModel swaps the model under MonsterRoot and a kept
    /// reference would point at a pooled one.
    /// </summary>
    Animator? Animator => MonsterRoot.GetInChildren<Animator>(includeInactive: true);
    Skeleton? Skeleton => MonsterRoot.GetInChildren<Skeleton>(includeInactive: true);

    public override void PlayAnim() => Node.Get<UIAnim>()?.PlayAnimation();

    public override void RefreshSelected(bool isSelected)
    {
        this.isSelected = isSelected;
        if (!isSelected && ItemData is { IsCanPush: true })
            RefreshPushArrow(GridPos, isShow: false);
        RefreshShow();
    }

    public void RefreshShow()
    {
        // The && binds first: outside a drag, or with no battle root, every piece is lit. During a
        // drag a selectable piece needs a matching colour or a place on the path, and one that
        // cannot be selected is dimmed to 0.5 even if its colour matches.
        var isLit = Data.IsCanSelect && (isSelected || CanBeSelected) || BattleRoot.Instance is not { IsDraging: true };
        var brightness = isLit ? 1 : DimmedBrightness;
        foreach (var renderer in spriteRenderers)
        {
            // The list is gathered from the whole piece, shadow included, and the shadow must keep
            // its own colour.
            if (renderer.Node != Shadow)
                renderer.Color = new Color(brightness, brightness, brightness);
        }

        if (isSelected)
            Status = EnemyStatus.Beg;
        else
            Status = IsPreparedAttack && IsCandy ? EnemyStatus.Angry : EnemyStatus.None;
        // Comes after the mood, whose setter has just played Prepare, so that the selection clip
        // has the last word.
        ChangeAnimation(AnimationStatus.IsSelected);
    }

    /// <summary>Shows that it has been hit.</summary>
    public void Flinch() => Animator?.SetTrigger("hurt");

    /// <summary>Plays the attack animation, for the kinds of action that have one.</summary>
    public void MoveAnim()
    {
        if (GetCurMoveType().HasAttackAnimation)
            ChangeAnimation(AnimationStatus.Attack);
    }

    public void ChangeAnimation(AnimationStatus status)
    {
        // A piece without a record has nothing that says how it is animated.
        if (ItemData is null)
            return;
        if (ItemData.AnimationControllerType == AnimationControllerType.Animator)
            DriveAnimator(status);
        else if (Skeleton is { } skeleton)
            DriveSkeleton(skeleton, status);
    }

    /// <summary>Shows either the skeleton or the picture. A model without a skeleton always shows its picture.</summary>
    public void ChangeShowModel(bool showSkeleton)
    {
        var skeleton = Skeleton;
        skeleton?.Node.Active = showSkeleton;
        // The body is the inverse of the skeleton: with a skeleton and true it is hidden, with
        // false it is shown.
        Animator?.Node.Descendants().FirstOrDefault(node => node.Name == PieceModel.BodyName)?.Active = skeleton is null || !showSkeleton;
    }

    void OnEvent(CurSelectedChangeEvent path)
    {
        CanBeSelected = PathRules.MatchesColor(Data, path.Type);
        RefreshShow();
    }

    void SetOverlay(bool isOn)
    {
        // Marks are left out, as are renderers that are inactive at this moment; one activated
        // later gets the overlay only when the mood is next set.
        foreach (var renderer in spriteRenderers)
            renderer.Material.SetKeyword(
                Material.OverlayKeyword,
                isOn && renderer.Node.IsActiveOnStage && !renderer.Node.IsWithin(EmojParent));
    }

    void DriveAnimator(AnimationStatus status)
    {
        var animator = Animator;
        switch (status)
        {
            case AnimationStatus.Attack:
                animator?.SetTrigger("attack");
                break;
            case AnimationStatus.Prepare:
                animator?.SetBool("isPrepare", Status == EnemyStatus.Angry);
                break;
            case AnimationStatus.Fall:
                animator?.SetBool("fall", true);
                break;
            case AnimationStatus.FallOnGround:
                animator?.SetBool("fall", false);
                animator?.SetTrigger("fallOnGround");
                break;
            case AnimationStatus.IsSelected:
                animator?.SetBool("isMoving", isSelected);
                break;
        }
    }

    /// <summary>Where the record names no clip, the picture stands in for the skeleton.</summary>
    void DriveSkeleton(Skeleton skeleton, AnimationStatus status)
    {
        var clip = status switch
        {
            AnimationStatus.Attack => ItemData.AttackName,
            AnimationStatus.Prepare => ItemData.PrepareName,
            AnimationStatus.Fall => ItemData.FallName,
            AnimationStatus.FallOnGround => ItemData.FallOnGroundName,
            AnimationStatus.IsSelected => ItemData.IsSelectedName,
            _ => null,
        };
        // Null and empty differ: null leaves the model as it is, while an empty name switches to
        // the picture and, except for Attack, drives the animator instead.
        if (clip is null)
            return;

        ChangeShowModel(clip.Length > 0);
        if (clip.Length == 0)
        {
            if (status != AnimationStatus.Attack)
                DriveAnimator(status);
        }
        else if (status == AnimationStatus.Attack)
        {
            skeleton.Node.GetOrAdd<SkeletonAnimController>().PlayAnimation(clip, ItemData.IdleName);
        }
        else if (status is AnimationStatus.Fall or AnimationStatus.FallOnGround)
        {
            skeleton.SetAnimation(0, clip, loop: false);
        }
        else
        {
            skeleton.Node.GetOrAdd<SkeletonAnimController>().PlayAnimation(clip);
        }
    }
}
