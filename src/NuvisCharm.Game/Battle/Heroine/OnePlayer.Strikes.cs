/*
 * Stages a strike as a close-up: the camera moves in, time slows, the skeleton alone is shown, and
 * everything is put back afterwards. HitEnemyThenMoveToSlot and PlayFocusedTapAction each hand
 * CloseUp an iterator that plays the clip and moves her. Follow reports the clip's progress once a
 * frame, so the movement can keep to the animation. When no clip could be started, timed waits
 * take over, so the walk still goes on.
 */
namespace NuvisCharm.Battle;

// The tap and the thump, both seen close up and in slow motion.
public sealed partial class OnePlayer
{
    const float EnemyHitRecoverDelay = 0.18f;
    const float EnemyHitThumpTimeout = 4.5f;
    const float PauseAfterLastThump = 0.25f;
    const float FallbackTapDuration = 0.15f;
    const float ShortestFallbackMove = 0.12f;

    /// <summary>The share of a thump for which she winds up before she leaps.</summary>
    const float ThumpWindUp = 1f / 3;

    /// <summary>Keeps a division away from zero.</summary>
    const float SmallestSpan = 0.01f;

    /// <summary>
    /// A move duration of 0.08 is raised to 0.12, while 0.16 stands.
    /// </summary>
    public float GetFallbackAttackMoveDuration() => MathF.Max(ShortestFallbackMove, GetMoveDuration(isEnemy: false));

    IEnumerator<Wait> HitEnemyThenMoveToSlot(Step step, bool isLastMove, bool isBackAttack)
    {
        yield return Wait.For(CloseUp(step, Thump()));
        if (isLastMove)
            yield return Wait.Seconds(PauseAfterLastThump);

        // The body of an iterator runs only when it is waited for, so the clip starts after
        // CloseUp has switched to the skeleton.
        IEnumerator<Wait> Thump()
        {
            // Callback and effect are taken out of the leap, where AfterPlayerMoveOnce would run
            // them, and follow below once the thump has ended.
            var leap = step with { Callback = null, PlayAttackFx = false };
            yield return Wait.For(MoveToSlotDuringNuviAttack(leap, PlayEnemyThump(isBackAttack), "Nuvi enemy thump", ThumpWindUp));
            PlayAttackFx(step.Pos);
            yield return Wait.For(step.Callback);
        }
    }

    IEnumerator<Wait> PlayFocusedTapAction(Step step, bool isBackAttack)
    {
        return CloseUp(step, Tap());

        IEnumerator<Wait> Tap()
        {
            yield return Wait.For(WaitForNuviAttackComplete(PlayNuviTap(isBackAttack), "Nuvi tap"));
            yield return Wait.For(MoveToSlotAfterNuviAttack(step));
        }
    }

    IEnumerator<Wait> CloseUp(Step step, IEnumerator<Wait> strike)
    {
        var camera = Battle.CameraEffects;
        // Comes before the movement, which aims at local zero and so needs the target cell as
        // parent. Without a slot she keeps her parent.
        PrepareParentForAttackMove(step.Slot);
        yield return Wait.For(camera.PreparePlayerEnemyHitCameraFocus(GetEnemyHitCameraFocusTarget()));
        BeginEnemyHitSlowMotionWindow();
        EnterNuviSkeletonOnlyMode();
        try
        {
            yield return Wait.For(strike);
            // A strike shorter than the slow-motion window holds the close-up until the window has
            // run out.
            yield return Wait.For(WaitForEnemyHitSlowMotionWindow());
        }
        finally
        {
            // In a finally block, so that an exception or an early disposal of this routine still
            // gives back normal speed and her usual picture.
            EndEnemyHitSlowMotion();
            RestoreNuviSkeletonIdle();
            ExitNuviSkeletonOnlyMode();
            ResetNuviAnimatorVisualState();
        }
        // The camera stays close when the next cell of the path also calls for a strike, instead
        // of pulling out and in again.
        if (!ShouldKeepEnemyHitCameraFocusForNextMove(step.Index))
            yield return Wait.For(camera.RestorePlayerEnemyHitCameraFocus(EnemyHitRecoverDelay));
    }

    Node GetEnemyHitCameraFocusTarget() => Nuvi.OrNull()?.Node ?? Node;

    static bool ShouldTriggerEnemyHitCameraFocus(OneItem? item) => item is { IsMonster: true } || ShouldPlayTapAttack(item);

    /// <summary>
    /// With four selected cells, index 2 looks at cell 3, while index 3 has no next cell and gives
    /// false.
    /// </summary>
    static bool ShouldKeepEnemyHitCameraFocusForNextMove(int moveIndex) =>
        BattleRoot.Instance is { } battle
        && battle.CameraEffects.ShouldKeepPlayerEnemyHitCameraFocus()
        && moveIndex + 1 < battle.SelectedObj.Count
        && ShouldTriggerEnemyHitCameraFocus(battle.GetGridItem(battle.SelectedObj[moveIndex + 1]));

    /// <summary>
    /// Without a slot there is nowhere to glide, so only the bookkeeping and the callback of an
    /// arrival are run.
    /// </summary>
    IEnumerator<Wait> MoveToSlotAfterNuviAttack(Step step) => step.Slot is null ? AfterPlayerMoveOnce(step) : GlideIntoCell(step);

    /// <summary>She holds her place until the clip has got so far, and arrives just as it ends.</summary>
    IEnumerator<Wait> MoveToSlotDuringNuviAttack(Step step, TrackEntry? trackEntry, string warningLabel, float moveStartProgress)
    {
        var start = Node.LocalPosition;
        if (step.Slot is null)
        {
            yield return Wait.For(WaitForNuviAttackComplete(trackEntry, warningLabel));
        }
        else if (trackEntry is null)
        {
            Log.Warning($"{warningLabel} TrackEntry is missing. Falling back to timed attack move.");
            yield return Wait.For(MoveLocalToTargetOverDuration(start, Vector3.Zero, GetFallbackAttackMoveDuration()));
        }
        else
        {
            foreach (var progress in Follow(trackEntry, $"{warningLabel} wait timed out during attack move."))
            {
                // With a start at 1/3, clip progress of 1/3, 2/3 and 1 gives a t of 0, 0.5 and 1.
                // Earlier progress gives a negative t.
                var t = (progress - moveStartProgress) / MathF.Max(SmallestSpan, 1 - moveStartProgress);
                Node.LocalPosition = Vector3.Lerp(start, Vector3.Zero, Maths.SmoothStep(t));
                yield return Wait.Frame;
            }
        }
        // The last progress read may be short of 1, since Follow stops without yielding once the
        // clip has ended or timed out. This puts her exactly on the cell.
        if (step.Slot is not null)
            Node.LocalPosition = Vector3.Zero;
        yield return Wait.For(AfterPlayerMoveOnce(step));
    }

    IEnumerator<Wait> MoveLocalToTargetOverDuration(Vector3 startLocalPosition, Vector3 targetLocalPosition, float duration)
    {
        foreach (var t in SmoothGlide.Over(duration))
        {
            Node.LocalPosition = Vector3.Lerp(startLocalPosition, targetLocalPosition, t);
            yield return Wait.Frame;
        }
    }

    static IEnumerator<Wait> WaitForNuviAttackComplete(TrackEntry? trackEntry, string warningLabel)
    {
        if (trackEntry is null)
        {
            Log.Warning($"{warningLabel} TrackEntry is missing. Falling back to realtime wait.");
            // Real seconds, so that the slow motion does not stretch the wait to three times its
            // length.
            yield return Wait.RealSeconds(FallbackTapDuration);
            yield break;
        }
        foreach (var _ in Follow(trackEntry, $"{warningLabel} wait timed out."))
            yield return Wait.Frame;
    }

    /// <summary>The clip's progress from 0 to 1, to be read once a frame. A clip that never ends is given up with a warning.</summary>
    static IEnumerable<float> Follow(TrackEntry track, string timeoutWarning)
    {
        var span = MathF.Max(SmallestSpan, track.AnimationEnd - track.AnimationStart);
        // The time limit counts real time, so slow motion does not lengthen it. A track that has
        // already finished yields nothing.
        for (var elapsed = 0f; !track.IsFinished && track.TrackTime < track.AnimationEnd; elapsed += Time.RealDelta)
        {
            if (elapsed >= EnemyHitThumpTimeout)
            {
                Log.Warning($"{timeoutWarning} Animation: {track.Name}, TrackTime: {track.TrackTime}, AnimationEnd: {track.AnimationEnd}");
                yield break;
            }
            yield return Maths.Clamp01((track.TrackTime - track.AnimationStart) / span);
        }
    }
}
