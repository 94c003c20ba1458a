namespace NuvisCharm.Battle;

// What follows an attack: a blast or spoiled candies around the piece, and a trail on the ground behind it.
public sealed partial class OneItem
{
    const float PauseAfterBlastHit = 0.1f;
    const float PauseAfterSpoiling = 0.2f;

    public IEnumerator<Wait> AfterAttack(OnePlayer player)
    {
        if (Data.CanGetSocre && Battle.CheckWin())
            Battle.GameSuccess();
        if (EnemyData is null)
            yield break;

        if (EnemyData.BattleAfterAtkEffect == BattleAfterAtkEffect.BoomGrid9)
            yield return Wait.For(SweepAround(IsCaughtInBlast, Blast, PauseAfterBlastHit));
        else if (EnemyData.BattleAfterAtkEffect == BattleAfterAtkEffect.Overcock)
            yield return Wait.For(SweepAround(IsCandyOfItsColor, candy => candy.PrepareAttack(true), PauseAfterSpoiling));
        yield return Wait.Frame;
    }

    public bool CheckCanAfterAttack(Cell aimPos) =>
        Battle.CheckInRange(aimPos) && Cell.Distance(GridPos, aimPos) <= MathF.Sqrt(EnemyData?.AfterAttackEffectDistance ?? 0);

    /// <summary>Leaves its trail on the cell from which it set out.</summary>
    public void ActAfterEachBattleMove() => LeaveTrail(GridPos);

    /// <summary>A pushable bomb is caught in its own blast too, which is how it comes to be scored.</summary>
    bool IsCaughtInBlast(OneItem piece) => piece.IsPushableBomb || piece.Data.IsCanBroke && piece != this;

    bool IsCandyOfItsColor(OneItem piece) => piece.IsCandy && piece.Data.SubType == Data.SubType;

    void Blast(OneItem target)
    {
        if (Data.CanGetSocre && !target.IsSturdy)
            Battle.AddScore(target, isCheckWin: false);
        Strike(target);
    }

    /// <summary>Goes over the nine cells around it, row by row, and shows its effect at the first piece that is hit.</summary>
    IEnumerator<Wait> SweepAround(Predicate<OneItem> isTarget, Action<OneItem> hit, float pause)
    {
        var effect = EnemyData?.AtkAfterFx;
        foreach (var offset in Neighbourhood.Block)
        {
            var pos = GridPos + offset;
            if (!CheckCanAfterAttack(pos) || Battle.GetGridItem(pos) is not { HasBeenDestroy: false } piece || !isTarget(piece))
                continue;
            EffectPlayer.Show(effect, Node.Position);
            effect = null;
            hit(piece);
            yield return Wait.Seconds(pause);
        }
    }

    void LeaveTrail(Cell pos)
    {
        int? groundIndex = EnemyData?.BattleAfterEachAtkEffect switch
        {
            BattleAfterAtkEffect.GroundFire => 0,
            BattleAfterAtkEffect.VenomZone => 1,
            BattleAfterAtkEffect.HpUpZone => 2,
            BattleAfterAtkEffect.ParalysisZone => 3,
            _ => null,
        };
        if (groundIndex is not { } index || Battle.GetSlot(pos) is not { IsEmpty: true } slot)
            return;

        var ground = Pool.GetObject<OneItem>(Battle.ItemPrefab, slot.Node);
        ground?.Init(pos, Battle.InitialItemDatas[index]);
        ground?.ChangeAnimation(AnimationStatus.FallOnGround);
    }
}
