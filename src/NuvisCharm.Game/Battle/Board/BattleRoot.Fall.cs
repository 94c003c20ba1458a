/*
 * Refills the board after pieces have gone. Fill locks the input around
 * ItemFallAndFillEmptyStable, which cuts each column into segments and has SettleSegment pack the
 * pieces downwards and spawn new ones above them. The drops run side by side in one shared list,
 * and once they have ended, the pieces that pass on an effect are replaced and a last sweep fills
 * what is still empty. Ground poison counts as a hole: whatever covers it consumes it, and a candy
 * that does so becomes a prepared attack.
 */
namespace NuvisCharm.Battle;

// Columns settle one piece at a time, and new pieces drop in together. Whatever cannot fall splits its column.
public sealed partial class BattleRoot
{
    const float SettleTime = 0.03f;
    /// <summary>
    /// Compared with a squared length, so it stands for a distance of 0.00001.
    /// </summary>
    const float InPlaceDistanceSquared = 1e-10f;
    const int FrostHp = 2;

    /// <summary>A piece that the fall replaces, passing its effect on to what comes in its place.</summary>
    public static bool IsFillRefreshItem(OneItem? item) =>
        item?.Data.BattleMoveType is BattleMoveType.Venom or BattleMoveType.HPUp && !IsGroundEffectItem(item);

    public IEnumerator<Wait> Fill()
    {
        CanMove = false;
        yield return Wait.For(ItemFallAndFillEmptyStable());
        RebuildPreparedAttackPreviews();
        CanMove = true;
    }

    public IEnumerator<Wait> ItemFallAndFillEmptyStable()
    {
        // Loot may still be leaping towards a candy, and settling now would move that candy away
        // from under it.
        yield return Wait.For(AwaitLooseEnds());

        var falls = new List<Routine>();
        for (var y = 0; y < GridSize; y++)
        {
            for (var bottom = GridSize - 1; bottom >= 0; bottom--)
            {
                var segment = new List<OneSlot>();
                // Stops at a blocked cell or above the top row, and the outer loop then steps over
                // that cell. With 7 rows and row 3 blocked, the segments are rows 6, 5, 4 and rows
                // 2, 1, 0.
                while (GetSlot((bottom, y)) is { } slot && !IsFallBlockedSlot(slot))
                {
                    segment.Add(slot);
                    bottom--;
                }
                yield return Wait.For(SettleSegment(segment, falls));
            }
        }

        foreach (var fall in falls)
            yield return Wait.For(fall);
        yield return Wait.For(RefreshFillEffectItems());
        yield return Wait.For(FillRemainingEmptySlots());
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> MoveSlotBaseTo(SlotsBase? slotBase, Cell targetPos)
    {
        if (slotBase is null || GetSlot(targetPos) is not { } target)
            yield break;
        // A piece already at rest is left alone, without a landing. One that is in its slot but
        // off centre still glides back.
        var isInSlot = slotBase.GridPos == targetPos && slotBase.Node.Parent == target.Node;
        if (isInSlot && slotBase.Node.LocalPosition.LengthSquared() < InPlaceDistanceSquared)
            yield break;

        var item = slotBase as OneItem;
        // Remembered because the preview is cleared for the move and the attack is prepared again
        // in the new cell.
        var wasPrepared = item is { IsPreparedAttack: true };
        if (wasPrepared)
            item!.ClearAttackPreview();

        // Must come before the piece enters the slot, while the poison is still the item found
        // there.
        var coversPoison = TryConsumeGroundPoison(targetPos);
        slotBase.Node.SetParent(target.Node);
        yield return Wait.For(EasingManager.Required.MoveRoutineLocal(slotBase.Node, Vector2.Zero, SettleTime, null));
        slotBase.Node.LocalPosition = Vector3.Zero;
        slotBase.GridPos = targetPos;

        item?.OnGround();
        // A prepared piece of any kind stays prepared, but poison only prepares candies.
        if (item is { HasBeenDestroy: false } && (wasPrepared || coversPoison && item.IsCandy))
            item.PrepareAttack(true);
    }

    /// <summary>
    /// True only if poison was removed. It goes straight back to the pool, so it drops no loot and
    /// shatters no ice.
    /// </summary>
    public bool TryConsumeGroundPoison(Cell pos)
    {
        if (GetGridItem(pos) is not { } poison || !IsGroundPoisonItem(poison))
            return false;
        poison.HasBeenDestroy = true;
        ObjectPoolManager.Instance.ReturnObject(poison.Node);
        // Otherwise the slot could go on reporting the piece that is back in the pool.
        GetSlot(pos)!.ClearSlotBaseCache();
        return true;
    }

    public OneItem? SpawnFillItem(Cell pos)
    {
        if (GetSlot(pos) is not { } slot || IsHeroinesCell(pos))
            return null;

        var coversPoison = TryConsumeGroundPoison(pos);
        if (TakeItem(slot) is not { } item)
        {
            Log.Warning($"Board refill failed to spawn item at {pos}.");
            return null;
        }

        item.Init(pos, DrawFillItem());
        if (coversPoison && item.IsCandy)
            item.PrepareAttack(true);
        return item;
    }

    public IEnumerator<Wait> RefreshFillEffectItems()
    {
        for (var y = 0; y < GridSize; y++)
            yield return Wait.For(RefreshFillEffectItems(y));
    }

    /// <summary>The safety net: no cell is left empty.</summary>
    public IEnumerator<Wait> FillRemainingEmptySlots()
    {
        var falls = new List<Routine>();
        foreach (var slot in Enumerable.Range(0, GridSize).SelectMany(Column).Where(slot => slot.IsEmpty))
        {
            Log.Warning($"Board refill fallback filled empty slot {slot.GridPos}.");
            if (SpawnFillItem(slot.GridPos) is { } item)
                falls.Add(StartRoutine(item.Fall()));
        }
        foreach (var fall in falls)
            yield return Wait.For(fall);
    }

    /// <summary>
    /// Ground poison does not block even if it cannot fall itself, as falling pieces cover it.
    /// </summary>
    bool IsFallBlockedSlot(OneSlot? slot) =>
        slot is null || IsHeroinesCell(slot.GridPos) || slot.Item is { IsCanFall: false } && !IsGroundPoisonItem(slot.GetItem());

    static bool IsHole(OneSlot slot) => slot.IsEmpty || IsGroundPoisonItem(slot.GetItem());

    /// <summary>From the top.</summary>
    IEnumerable<OneSlot> Column(int y) => Enumerable.Range(0, GridSize).Select(x => Slots![x, y]);

    /// <summary>Null leaves the piece to pick a random candy.</summary>
    ItemData? DrawFillItem()
    {
        // Starts at 0 for each draw, so no count carries over from one piece to the next.
        var spawnCount = 0;
        return Level?.GetSpawnItem(AllSuger, ref spawnCount);
    }

    /// <param name="segment">Cells of one column that nothing blocks, from the bottom.</param>
    IEnumerator<Wait> SettleSegment(List<OneSlot> segment, List<Routine> falls)
    {
        // A segment with nothing to fill or replace is left as it is, and so is an empty one.
        if (!segment.Exists(slot => IsHole(slot) || IsFillRefreshItem(slot.GetItem())))
            yield break;

        // Index of the next cell to fill, from the bottom. If rows 6, 5, 4, 3 have a hole at 5,
        // the pieces go to 6, 5 and 4, write ends at 3, and only row 3 gets a new piece.
        var write = 0;
        // Listed before anything moves, because each move changes what the slots hold.
        foreach (var piece in segment.Where(slot => !IsHole(slot)).Select(slot => slot.Item!).ToList())
        {
            if (!piece.Node.IsActiveOnStage)
                continue;
            yield return Wait.For(MoveSlotBaseTo(piece, segment[write].GridPos));
            write++;
        }

        foreach (var slot in segment[write..])
        {
            if (SpawnFillItem(slot.GridPos) is not { } item)
                continue;
            // Only started here; the caller waits for the list once all columns have been handled.
            falls.Add(StartRoutine(item.Fall()));
            // The last cell is the topmost, so a segment sounds once at most.
            if (slot == segment[^1])
                PlayFallSound(item);
        }
    }

    IEnumerator<Wait> RefreshFillEffectItems(int y)
    {
        foreach (var slot in Column(y))
        {
            if (slot.GetItem() is not { } item || !IsFillRefreshItem(item))
                continue;

            // Read before Init, which gives the piece another record.
            var effect = item.ItemData.BattleMoveType;
            item.Init(slot.GridPos, DrawFillItem());
            yield return Wait.For(item.Fall());
            if (effect == BattleMoveType.Venom && item.IsCandy)
                item.PrepareAttack(true);
            else if (effect == BattleMoveType.HPUp)
                item.ChangeHp(FrostHp);
        }
    }
}
