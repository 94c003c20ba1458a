/*
 * Plays the heroine's skeleton clips in answer to events that her animator raises. On creation it
 * finds the skeleton and fills a table from event name to handler; an event then runs its handler,
 * which hands a clip to the skeleton's controller. Poses that do not last go through PlayThenRest,
 * which adds the loop to fall back to. EnableHit and DisableHit play no clip: they switch the hit
 * shader key on the renderers below this node.
 */
namespace NuvisCharm.Battle;

/// <summary>Turns the events of the heroine's animator into clips of her skeleton. Each event is named after its handler.</summary>
public sealed class AnimatorEvents : Component
{
    const float ThumpSpeed = 3;
    const float ThumpFromBehindSpeed = 2.5f;

    Skeleton? skeleton;

    Animator? Animator => Node.GetInChildren<Animator>(includeInactive: true);
    SkeletonAnimController? Controller => skeleton?.Node.GetOrAdd<SkeletonAnimController>();

    public void NuViIdle() => Controller?.PlayAnimation(NuviClips.Idle);

    public void NuViCharge() => PlayThenRest(NuviClips.Cheer);

    public void NuViChargeUp() => Controller?.PlayAnimation(NuviClips.ChargeUp, NuviClips.ChargeHold);

    public void NuViChargeHold() => Controller?.PlayAnimation(NuviClips.ChargeHold);

    public void NuViChargeDown() => PlayThenRest(NuviClips.ChargeDown);

    public void NuViAtk() => PlayThenRest(NuviClips.Tap);

    public void NuViAtk2()
    {
        skeleton?.TimeScale = ThumpSpeed;
        PlayThenRest(NuviClips.Thump);
    }

    public void NuViAtkBack()
    {
        // OnePlayer.TriggerAttack sets this bool before it fires the trigger. Only the last move
        // adds a rest loop; otherwise the tap clip is passed alone.
        if (Animator?.GetBool(NuviParameters.IsLastMove) == true)
            PlayThenRest(NuviClips.TapFromBehind);
        else
            Controller?.PlayAnimation(NuviClips.TapFromBehind);
    }

    public void NuViAtk2Back()
    {
        skeleton?.TimeScale = ThumpFromBehindSpeed;
        PlayThenRest(NuviClips.ThumpFromBehind);
    }

    public void NuViHurt()
    {
        // Must come before PlayThenRest, which reads this bool at once: the hurt clip is then
        // followed by Weak, not Idle.
        Animator?.SetBool(NuviParameters.Weak, true);
        PlayThenRest(NuviClips.Hurt);
    }

    public void NuViWeak() => Controller?.PlayAnimation(NuviClips.Weak);

    public void NuViLose() => Controller?.PlayAnimation(NuviClips.Lose);

    public void NuViHammer() => PlayThenRest(NuviClips.CallHammer);

    public void EnableHit()
    {
        foreach (var renderer in Node.GetAllInChildren<Renderer>())
            SpriteShaderManager.Instance.EnableShaderKey(renderer, Material.HitEffectKeyword);
    }

    public void DisableHit()
    {
        foreach (var renderer in Node.GetAllInChildren<Renderer>())
            SpriteShaderManager.Instance.DisableShaderKey(renderer, Material.HitEffectKeyword);
    }

    protected override void OnCreated()
    {
        skeleton = Node.GetInChildren<Skeleton>(includeInactive: true);
        Action[] handlers =
        [
            NuViIdle, NuViCharge, NuViChargeUp, NuViChargeHold, NuViChargeDown, NuViAtk, NuViAtk2, NuViAtkBack, NuViAtk2Back,
            NuViHurt, NuViWeak, NuViLose, NuViHammer, EnableHit, DisableHit,
        ];
        // The method's own name is the key, so renaming a handler changes the event it answers,
        // and a new handler must also join the array.
        var handlersByName = handlers.ToDictionary(handler => handler.Method.Name);
        Animator?.EventRaised += name => handlersByName[name]();
    }

    /// <summary>
    /// The rest loop is chosen when the clip starts, not when it ends.
    /// </summary>
    void PlayThenRest(string clip) => Controller?.PlayAnimation(clip, NuviClips.Rest(Animator));
}
