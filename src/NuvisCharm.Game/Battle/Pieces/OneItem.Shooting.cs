/*
 * Carries a piece's shots from effect to hit. ShootAt starts one ShootAndResolveAim routine for
 * each target and returns when the shots have ended; each runs Shoot, which shows the effect and
 * calls back at the moment of impact. The callback damages what stands there, or leaves a candy to
 * be eaten once the shot routine is over. The action version read at the start goes with each
 * shot, so that a piece removed or reused during a flight hits nothing.
 */
namespace NuvisCharm.Battle;

// Shots, and the effects that show them.
public sealed partial class OneItem
{
    const float ShotSpeed = 50;
    const float DropSpeed = 2 * ShotSpeed;
    const float MuzzleEffectTime = 2;

    /// <summary>How long a projectile outlasts its flight if its shooter leaves the board and cannot take it back.</summary>
    const float StrayShotTime = 0.3f;

    static readonly Vector3 ShotHeight = new(0, 0.5f, 0);
    static readonly Vector3 DropHeight = new(0, 30, 0);

    /// <summary>A monster eats a weak candy that it has hit; any other hit does damage.</summary>
    public IEnumerator<Wait> ShootAndResolveAim(Cell aimPos, OnePlayer player, int version)
    {
        var shouldEat = false;
        yield return Wait.For(StartRoutine(Shoot(aimPos, () =>
        {
            if (!IsActionVersionValid(version) || Meet(aimPos, player) is not { } piece)
                return;
            ShowHit(piece);
            shouldEat = IsMonster && piece is { IsCandy: true, IsSturdy: false };
            if (!shouldEat)
                Strike(piece);
        })));

        // Time may have passed since the hit, so version and cell are checked again. Eating waits
        // until here because the callback cannot yield.
        if (shouldEat && IsActionVersionValid(version) && Battle.GetGridItem(aimPos) is not null)
            yield return Wait.For(EnemyEatSuger(aimPos));
    }

    /// <summary>Shows the shot, and calls back as it hits. One at the heroine hits at once, unseen.</summary>
    public IEnumerator<Wait> Shoot(Cell aimPos, Action? callback)
    {
        if (Data.MoveFx is not { } effect)
        {
            callback?.Invoke();
            yield break;
        }
        // Leaves without the callback, so a shooter that is in no slot hits nothing.
        if (Node.GetInParents<OneSlot>() is not { } ownSlot)
            yield break;

        if (Battle.GetSlot(aimPos) is { } aimSlot && (aimPos != Battle.Player.GridPos || callback is null))
        {
            var aim = aimSlot.Node.Position;
            switch (Data.FxShowPos)
            {
                case FxShowPos.SelfToAim:
                    yield return Wait.For(FlyProjectile(effect, ownSlot.Node.Position + ShotHeight, aim + ShotHeight, ShotSpeed));
                    break;
                case FxShowPos.TopToAim:
                    yield return Wait.For(FlyProjectile(effect, aim + DropHeight, aim + ShotHeight, DropSpeed));
                    break;
                case FxShowPos.Self:
                    EffectPlayer.Show(effect, Node.Position)?.Lifetime = MuzzleEffectTime;
                    break;
                case FxShowPos.Aim:
                    EffectPlayer.Show(effect, aim);
                    break;
                default:
                    yield break;
            }
        }
        callback?.Invoke();
    }

    static IEnumerator<Wait> FlyProjectile(Effect effect, Vector3 from, Vector3 to, float speed)
    {
        if (EffectPlayer.Show(effect, from) is not { } projectile)
            yield break;
        // At 50 units a second, a flight over 10 units takes 0.2 seconds.
        var duration = Vector3.Distance(from, to) / speed;
        projectile.Lifetime = duration + StrayShotTime;
        yield return Wait.For(Motions.MoveRoutineWorld(projectile.Node, to.AsVector2(), duration, projectile.End));
    }

    IEnumerator<Wait> ShootAt(List<Cell> targets, OnePlayer player)
    {
        var (version, delay) = (ActionVersion, Data.MoveDelayTime);
        List<Routine> shots = [];
        foreach (var pos in targets)
        {
            shots.Add(StartRoutine(ShootAndResolveAim(pos, player, version)));
            // A delay of 0 fires the shots one after another, a positive one staggers their
            // starts, and a negative one starts them together. With 0.2 and three targets they
            // start at 0, 0.2 and 0.4 seconds.
            if (delay == 0 || shots.Count == targets.Count)
                yield return Wait.For(shots[^1]);
            else if (delay > 0)
                yield return Wait.Seconds(delay);
        }

        // Staggered shots may still be in flight when the last one ends.
        foreach (var shot in shots)
            yield return Wait.For(shot);
    }
}
