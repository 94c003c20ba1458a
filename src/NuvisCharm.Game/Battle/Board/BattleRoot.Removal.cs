namespace NuvisCharm.Battle;

// Taking a piece off the board, with the ice that it shatters and the loot that it drops.
public sealed partial class BattleRoot
{
    /// <summary>Jumps and blasts that run beside the turn. The columns fall only once these have ended.</summary>
    readonly Queue<Routine> looseEnds = new();

    /// <summary>A loot is rolled from 0 to 99, against chances in per cent.</summary>
    public const int LootRolls = 100;

    public static bool IsGroundEffectItem(OneItem? item) =>
        item?.Data is { Type: PieceTypes.Monster, BattleMoveType.CoversTheGround: true };

    public static bool IsGroundPoisonItem(OneItem? item) =>
        item?.Data is { Type: PieceTypes.Monster, BattleMoveType: BattleMoveType.Venom };

    public static bool IsGroundIceItem(OneItem? item) =>
        item is { HasBeenDestroy: false, Data: { Type: PieceTypes.Monster, LiveRoundCount: >= 0, BattleMoveType: BattleMoveType.HPUp } };

    public static ItemData? GetALoot(IReadOnlyList<OneItemLoot>? itemLoots) =>
        itemLoots is { Count: > 0 } ? LootFor(itemLoots, Rng.Range(0, LootRolls)) : null;

    /// <summary>The entry that a roll from 0 to 99 picks: the first whose chance, added to those before it, reaches the roll.</summary>
    public static ItemData? LootFor(IReadOnlyList<OneItemLoot> itemLoots, int roll)
    {
        var sum = 0;
        for (var i = 0; i < itemLoots.Count; i++)
        {
            sum += itemLoots[i].Chance;
            if (sum >= roll)
                return itemLoots[i].GetItemData;
        }
        return null;
    }

    /// <summary>Has the next fall wait for a routine that nobody else waits for.</summary>
    public void Track(Routine routine) => looseEnds.Enqueue(routine);

    /// <summary>Removes a piece and rolls for its loot. A piece that is already back in the pool is left alone.</summary>
    public void ReturnSlotObj(OneItem item)
    {
        if (!item.Node.Active)
            return;

        TryBreakAdjacentGroundIce(item);
        RemoveDroppingLoot(item);
    }

    /// <summary>Takes a piece off the board and rolls for its loot, and shatters nothing around it.</summary>
    void RemoveDroppingLoot(OneItem item)
    {
        var record = item.ItemData;
        var origin = GetSlot(item.GridPos);
        ObjectPoolManager.Instance.ReturnObject(item.Node);

        if (GetALoot(LootsOf(record)) is { } loot && origin is not null)
            DropLoot(loot, origin);
    }

    /// <summary>What breaking such a piece may drop: the level's own rule for it, where it has one.</summary>
    public IReadOnlyList<OneItemLoot> LootsOf(ItemData record) =>
        Level?.GetLootRule(record)?.Loots is { Count: > 0 } replacement ? replacement : record.Loots;

    public void TryBreakAdjacentGroundIce(OneItem? sourceItem)
    {
        if (sourceItem?.Data is null or { Type: PieceTypes.Monster })
            return;
        foreach (var ice in ItemsOn(Neighbourhood.Ring.Select(step => sourceItem.GridPos + step)).Where(IsGroundIceItem))
        {
            ice.HasBeenDestroy = true;
            ice.Boom(isVibrate: false, isPlaySound: true);
            ice.FlyOffScreen();
            ReturnSlotObj(ice);
        }
    }

    /// <summary>
    /// The loot leaps onto a candy off her path. Where no such candy stands, a coin or the like stays in the cell that the
    /// piece has left, in the place of the candy that would have come there, unless that cell belongs to her path. Only
    /// loot that she takes with a plain step may stand there: a monster, or a piece with strength, one that cannot be
    /// chosen or one that hardens, would wall her in again where a booster or a resurrection had just freed her.
    /// </summary>
    void DropLoot(ItemData record, OneSlot origin)
    {
        var target = GetRandomPosByType([.. SelectedObj], type: PieceTypes.Candy, subType: Any, canBePlayer: false, canBeItem: false)
            ?? (IsTakenByAStep(record) && IsFreeOffPath(origin) ? origin : null);
        if (target is null || TakeItem(origin) is not { } loot)
            return;

        loot.Init(target.GridPos, record);
        Track(StartRoutine(loot.LeapTo(target, () => LandLoot(loot, target))));
    }

    /// <summary>She takes it with a plain step: it may be chosen, it has no strength, and it is neither a monster nor one that hardens.</summary>
    public static bool IsTakenByAStep(ItemData record) =>
        record is { IsCanSelect: true, HP: <= 0 } && record.Type != PieceTypes.Monster && record.BattleMoveType != BattleMoveType.HPUp;

    bool IsFreeOffPath(OneSlot slot) => slot.IsEmpty && !IsHeroinesCell(slot.GridPos) && !SelectedObj.Contains(slot.GridPos);

    static void LandLoot(OneItem loot, OneSlot target)
    {
        // Somebody has taken the candy's place meanwhile, and must not vanish under a coin.
        if (target.Node.GetAllInChildren<SlotsBase>().Exists(piece => piece != loot && piece is OnePlayer or OneItem { IsMonster: true }))
            ObjectPoolManager.Instance.ReturnObject(loot.Node);
        else
            loot.DisplaceOthers(target);
    }
}
