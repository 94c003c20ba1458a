/*
 * Switches the heroine between two kinds of picture: the animator with its sprites, and the
 * skeleton. The pose methods only set triggers and bools on the animator. A strike calls
 * EnterNuviSkeletonOnlyMode, plays its clip through PlayOnSkeleton, then calls
 * RestoreNuviSkeletonIdle, ExitNuviSkeletonOnlyMode and ResetNuviAnimatorVisualState in that
 * order. In between, the list of hidden sprites marks the mode as on, and OnLateFrame hides them
 * again.
 */
namespace NuvisCharm.Battle;

// Her animator picks her poses, except during a strike, when the walk plays her skeleton itself.
public sealed partial class OnePlayer
{
    static readonly string[] AttackTriggers =
        [NuviParameters.Attack, NuviParameters.AttackB, NuviParameters.Attack2, NuviParameters.Attack2B];

    /// <summary>The pictures kept hidden while only the skeleton shows; null at other times.</summary>
    List<SpriteRenderer>? nuviModelSpriteRenderers;
    bool nuviModelAnimatorWasEnabled;

    public Skeleton? Nuvi { get; set; }

    Animator? Animator => Node.GetInChildren<Animator>(includeInactive: true);

    public override void FaceTo(Cell facePos)
    {
        // Y runs across the board, so a target in her own column leaves her facing as it was.
        if (facePos.Y != GridPos.Y)
            Face(right: facePos.Y > GridPos.Y);
    }

    public new void PlayAnim() => Node.Get<UIAnim>()?.PlayAnimation();

    public void ChargeUp() => Animator?.SetTrigger(NuviParameters.ChargeUp);

    public void ChargeDown() => Animator?.SetTrigger(NuviParameters.ChargeDown);

    public void UseSkill() => Animator?.SetTrigger(NuviParameters.Charge);

    /// <summary>
    /// Either flag is enough for Attack2: a last move against something that is no enemy uses it
    /// too.
    /// </summary>
    public void Attack(bool isLastMove, bool isEnemy) =>
        TriggerAttack(isLastMove || isEnemy ? NuviParameters.Attack2 : NuviParameters.Attack, isLastMove);

    public void AttackB(bool isLastMove, bool isEnemy) =>
        TriggerAttack(isLastMove || isEnemy ? NuviParameters.Attack2B : NuviParameters.AttackB, isLastMove);

    void Face(bool right) => Node.Children[0].LocalScale = new Vector3(right ? 1 : -1, 1, 1);

    void TriggerAttack(string trigger, bool isLastMove)
    {
        // Set before the trigger, because NuViAtkBack reads it when the attack's event arrives.
        Animator?.SetBool(NuviParameters.IsLastMove, isLastMove);
        Animator?.SetTrigger(trigger);
    }

    TrackEntry? PlayEnemyThump(bool isBackAttack) =>
        PlayOnSkeleton(isBackAttack ? NuviClips.ThumpFromBehind : NuviClips.Thump, loop: false);

    TrackEntry? PlayNuviTap(bool isBackAttack) => PlayOnSkeleton(isBackAttack ? NuviClips.TapFromBehind : NuviClips.Tap, loop: false);

    void RestoreNuviSkeletonIdle() => PlayOnSkeleton(NuviClips.Rest(Animator), loop: true);

    TrackEntry? PlayOnSkeleton(string clip, bool loop)
    {
        if (Nuvi.OrNull() is not { } skeleton)
            return null;
        // A thump handler in AnimatorEvents may have set the speed to 3 or 2.5, while the strikes
        // here are timed for 1.
        skeleton.TimeScale = 1;
        skeleton.ClearTracks();
        return skeleton.SetAnimation(0, clip, loop);
    }

    void EnterNuviSkeletonOnlyMode()
    {
        // A second entry changes nothing; otherwise it would record the animator as disabled and
        // the exit would leave it so.
        if (Nuvi.OrNull() is not { } skeleton || nuviModelSpriteRenderers is not null)
            return;
        if (Animator is { } animator)
        {
            nuviModelAnimatorWasEnabled = animator.Enabled;
            // A pending attack trigger could fire once the animator runs again, so the triggers
            // are cleared before it is switched off.
            ResetNuviAnimatorTriggers();
            Rewind(animator);
            animator.Enabled = false;
        }
        skeleton.Node.Active = skeleton.Enabled = true;
        nuviModelSpriteRenderers = FindModelSprites();
        ApplyNuviSpriteRendererOverride();
    }

    void ExitNuviSkeletonOnlyMode()
    {
        if (nuviModelSpriteRenderers is null)
            return;
        if (Animator is { } animator)
        {
            animator.Enabled = nuviModelAnimatorWasEnabled;
            ResetNuviAnimatorTriggers();
            // An animator that was already off before the strike stays off and is not rewound.
            if (nuviModelAnimatorWasEnabled)
                Rewind(animator);
        }
        HideNuviSpriteModelObjects();
        // Dropping the list ends the mode: OnLateFrame has nothing left to hide, and the next
        // strike may enter.
        nuviModelSpriteRenderers = null;
    }

    void ResetNuviAnimatorVisualState()
    {
        if (Animator is { } animator)
        {
            ResetNuviAnimatorTriggers();
            animator.SetBool(NuviParameters.IsPrepare, false);
            Rewind(animator);
        }
        HideNuviSpriteModelObjects();
    }

    void ResetNuviAnimatorTriggers()
    {
        foreach (var trigger in AttackTriggers)
            Animator?.ResetTrigger(trigger);
    }

    void ApplyNuviSpriteRendererOverride() => nuviModelSpriteRenderers?.ForEach(Hide);

    void HideNuviSpriteModelObjects() => FindModelSprites().ForEach(Hide);

    /// <summary>
    /// Searches from the skeleton's parent, so that sprites beside the skeleton are found too, and
    /// spares those within Shadow. Without a skeleton the list is empty, so no sprite is hidden
    /// when nothing could take its place.
    /// </summary>
    List<SpriteRenderer> FindModelSprites() => Nuvi.OrNull() is { } skeleton
        ? (skeleton.Node.Parent ?? Node).GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .FindAll(sprite => !sprite.Node.IsWithin(Shadow))
        : [];

    static void Hide(SpriteRenderer sprite) => sprite.Node.Active = sprite.Enabled = false;

    static void Rewind(Animator animator)
    {
        animator.Play(AnimatorGraph.Idle);
        // While the scene is being taken down its events would find nothing left to act on.
        if (animator.Node.IsActiveOnStage)
            animator.Evaluate(0);
    }
}
