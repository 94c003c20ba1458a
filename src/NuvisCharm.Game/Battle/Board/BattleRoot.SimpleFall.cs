/*
 * Refills the board one column at a time with a row pointer that climbs from the bottom.
 * ItemFallAndFillEmpty moves each piece that can fall to the pointer's row, TopUpColumn spawns
 * into the empty cells from there upwards, and RefreshFillEffectItems then replaces the pieces
 * that pass on an effect. CanMove is left to the caller.
 */
namespace NuvisCharm.Battle;

// The simpler refill, which no turn uses: pieces fall past whatever cannot fall, instead of resting on it.
public sealed partial class BattleRoot
{
    public IEnumerator<Wait> ItemFallAndFillEmpty()
    {
        for (var y = 0; y < GridSize; y++)
        {
            if (!Column(y).Any(slot => slot.IsEmpty || IsFillRefreshItem(slot.GetItem())))
                continue;

            var write = GridSize - 1;
            foreach (var piece in Column(y).Reverse().Select(slot => slot.Item).OfType<SlotsBase>().ToList())
            {
                if (!piece.IsAlive)
                {
                    Log.Error("出错了");
                    break;
                }
                if (!piece.IsCanFall)
                    continue;

                // Rows held by fixed pieces are passed over. With 7 rows and a fixed piece in row
                // 4, falling pieces land in 6, 5, 3 and so on.
                while (GetSlot((write, y))!.Item is { IsCanFall: false })
                    write--;
                var initialPos = piece.Node.LocalPosition;
                piece.Node.SetParent(GetSlot((write, y))!.Node);
                // The iterator keeps this row although write goes down below, and its body does
                // not run until it is stepped.
                var landing = AfterItemFall(piece, write, initialPos, y);
                yield return Wait.For(EasingManager.Required.MoveRoutineLocal(piece.Node, initialPos.AsVector2(), SettleTime, landing));
                write--;
            }

            yield return Wait.For(TopUpColumn(y, write));
            yield return Wait.For(RefreshFillEffectItems(y));
        }
        yield return Wait.Frame;
    }

    static IEnumerator<Wait> AfterItemFall(SlotsBase piece, int writePointer, Vector3 initialPos, int y)
    {
        // A piece that stayed in its cell has not landed anew, so it gets no OnGround.
        if (piece.GridPos == (writePointer, y))
            yield break;
        piece.Node.LocalPosition = initialPos;
        piece.GridPos = (writePointer, y);
        (piece as OneItem)?.OnGround();
    }

    IEnumerator<Wait> TopUpColumn(int y, int fromRow)
    {
        for (var x = fromRow; x >= 0; x--)
        {
            // Fixed pieces may still stand above the pointer, so occupied cells are skipped.
            if (GetSlot((x, y)) is not { IsEmpty: true } slot || TakeItem(slot, isSetParent: false) is not { } item)
                continue;

            item.Init(slot.GridPos, DrawFillItem());
            var fall = StartRoutine(item.Fall());
            if (x == 0)
                PlayFallSound(item);
            // Only the top piece of the last column is waited for, as the last drop to start. The
            // others fall while the work goes on.
            if (x == 0 && y == GridSize - 1)
                yield return Wait.For(fall);
        }
    }
}
