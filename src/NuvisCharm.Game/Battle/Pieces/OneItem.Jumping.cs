namespace NuvisCharm.Battle;

// The attacks that come through the air.
public sealed partial class OneItem
{
    /// <summary>On a board with next to nothing to eat, a jumper gives up after this many hops.</summary>
    public const int MostHops = 8;

    const float CrouchTime = 0.08f;
    const float ShortestJumpTime = 0.1f;

    /// <summary>Bounces off the heroine and off what it cannot eat, until it lands on a cell where it can stay.</summary>
    public IEnumerator<Wait> CheckJumpToAttack(OnePlayer player)
    {
        if (!HasLockedTargets)
        {
            yield return Wait.For(TakeAim());
            yield break;
        }

        var version = ActionVersion;
        for (var hops = 0; hops < MostHops && ConsumeAttackPreviewTargets() is [var pos, ..] && Battle.GetSlot(pos) is { } slot; hops++)
        {
            var occupant = Other(slot.GetItem());
            if (pos != player.GridPos
                && occupant is null or { IsSturdy: false, Data: { IsCanBroke: true, Type: not PieceTypes.SceneItem } })
            {
                yield return Wait.For(EnemyEatSuger(pos));
                AdvanceMoveCycle();
                yield return Wait.For(AfterAttack(player));
                yield break;
            }

            yield return Wait.For(LeapTo(slot, pos == player.GridPos ? player.GetHurt : () => Trample(occupant)));
            if (!IsActionVersionValid(version))
                yield break;
            PrepareAttack(true);
        }

        // Hops leave its GridPos alone, so the cell from which it set out is still its own.
        if (Battle.GetSlot(GridPos) is { } home && Node.Parent != home.Node)
            yield return Wait.For(LeapTo(home));
    }

    public IEnumerator<Wait> CheckRandomSugarJumpAttack(OnePlayer player)
    {
        if (!HasLockedTargets || ConsumeAttackPreviewTargets() is not [var pos, ..]
            || Battle.GetSlot(pos) is not { } slot || Other(slot.GetItem()) is not { IsCandy: true } candy)
        {
            yield return Wait.For(TakeAim());
            yield break;
        }

        var version = ActionVersion;
        Status = EnemyStatus.None;
        ChangeAnimation(AnimationStatus.Attack);
        yield return Wait.Seconds(CrouchTime);
        if (!IsActionVersionValid(version))
            yield break;

        ChangeAnimation(AnimationStatus.Fall);
        var duration = Data.MoveDelayTime > 0 ? MathF.Max(Data.MoveDelayTime, ShortestJumpTime) : JumpTime;
        yield return Wait.For(LeapTo(slot, () => SettleOn(candy, pos), duration));
        if (!IsActionVersionValid(version))
            yield break;

        yield return Wait.FixedStep;
        yield return Wait.For(CheckEvo());
        yield return Wait.For(AfterAttack(player));
        AdvanceMoveCycle();
    }

    /// <summary>Wears a sturdy piece down, but never destroys it.</summary>
    void Trample(OneItem? occupant)
    {
        if (Other(occupant) is not { IsSturdy: true } sturdy)
            return;
        sturdy.ChangeHp(-1);
        sturdy.Flinch();
    }
}
