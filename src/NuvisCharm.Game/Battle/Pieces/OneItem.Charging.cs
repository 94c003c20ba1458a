namespace NuvisCharm.Battle;

// Attacks on a line or an area, and the step into a cell.
public sealed partial class OneItem
{
    const float StepTime = 0.1f;

    /// <summary>Runs along the cells of its preview, or else shoots at them.</summary>
    public IEnumerator<Wait> CheckMulitiAimMove(OnePlayer player, bool isMove)
    {
        if (HasLockedTargets)
        {
            if (ConsumeAttackPreviewTargets() is not [_, ..] targets)
                yield break;
            yield return Wait.For(isMove ? ChargeAlong(targets, player) : ShootAt(targets, player));
            yield return Wait.For(AfterAttack(player));
            PrepareAttack(false);
            AdvanceMoveCycle();
            yield return Wait.Seconds(PauseAfterAiming);
        }
        else
        {
            yield return Wait.For(TakeAim());
        }
        yield return Wait.Frame;
    }

    /// <summary>
    /// Steps into a cell, and tells <paramref name="callback"/> whether it could. A weak, breakable
    /// piece does not stop it; what becomes of that piece is up to the callback.
    /// </summary>
    public IEnumerator<Wait> Move(Cell aimPos, Action<bool>? callback, float flyDuraction)
    {
        var isBarred = Node.GetInParents<OneSlot>() is null || aimPos == Battle.Player.GridPos;
        var standing = isBarred ? null : Battle.GetGridItem(aimPos);
        if (IsPushableBomb && standing is { IsPushableBomb: true })
        {
            callback?.Invoke(false);
            // The callback's blow may have set it off already.
            if (!standing.HasBeenDestroy)
                yield return Wait.For(standing.Move(Battle.Player));
            yield break;
        }

        if (isBarred || Battle.GetSlot(aimPos) is not { } slot || standing is { IsSturdy: true } or { Data.IsCanBroke: false })
        {
            callback?.Invoke(false);
            yield break;
        }

        var scale = Node.LocalScale;
        if (ItemData.IsCanPush)
            Battle.CameraEffects.StartPushObjectCameraFollow(Node);
        Node.SetParent(slot.Node);
        yield return Wait.For(StartRoutine(Motions.MoveRoutineLocal(Node, Vector2.Zero, flyDuraction, AfterMove(scale, aimPos, callback))));
    }

    public IEnumerator<Wait> AfterMove(Vector3 localScale, Cell aimPos, Action<bool>? callback)
    {
        Node.LocalScale = localScale;
        GridPos = aimPos;
        callback?.Invoke(true);
        yield return Wait.Frame;
    }

    IEnumerator<Wait> ChargeAlong(List<Cell> targets, OnePlayer player)
    {
        var version = ActionVersion;
        var isStop = false;
        for (var k = 0; k < targets.Count && !isStop && IsActionVersionValid(version); k++)
        {
            var pos = targets[k];
            Cell? behind = k > 0 ? targets[k - 1] : null;
            var standing = Battle.GetGridItem(pos);
            yield return Wait.For(StartRoutine(Move(pos, hasMoved =>
            {
                isStop = !hasMoved;
                if (Meet(pos, player, standing) is { } piece)
                    RunInto(piece);
                // The trail comes second: ice would be shattered by the candy that has just been run over.
                if (hasMoved && behind is { } left)
                    LeaveTrail(left);
            }, StepTime)));
        }
    }

    /// <summary>An attack arrives at a cell. It hurts the heroine there, if it can, or else answers the piece that it has met.</summary>
    OneItem? Meet(Cell pos, OnePlayer player, OneItem? stoodThere = null)
    {
        if (pos != player.GridPos)
            return Other(stoodThere) ?? OtherPieceAt(pos);
        if (Data.CanHitPlayer)
            player.GetHurt();
        return null;
    }

    void RunInto(OneItem piece)
    {
        if (ShowHit(piece) && piece.Data.HP <= 0)
            piece.FlyOffScreen();
        Strike(piece);
    }

    /// <summary>
    /// Scores the piece if this one works for the player. A candy is then collected; anything else that can break explodes.
    /// </summary>
    /// <returns>Whether it exploded.</returns>
    bool ShowHit(OneItem piece)
    {
        if (Data.CanGetSocre)
            Battle.AddScore(piece, isCheckWin: false);
        if (Data.CanGetSocre && piece.IsCandy)
        {
            CollectForHeroine(piece);
            return false;
        }

        if (piece.Data.IsCanBroke)
            piece.Boom(isVibrate: true, isPlaySound: true);
        return piece.Data.IsCanBroke;
    }
}
