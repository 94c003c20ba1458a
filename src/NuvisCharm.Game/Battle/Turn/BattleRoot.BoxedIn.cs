namespace NuvisCharm.Battle;

// A heroine with no first step. A turn, a booster, a resurrection or a loot landing late can each leave the board so,
// and the battle must never wait for ever on a move that cannot be made.
public sealed partial class BattleRoot
{
    const string BoxedInTitle = "无路可走";

    /// <summary>The battle has been lost because the heroine had no first step.</summary>
    public bool IsBoxedIn { get; private set; }

    /// <summary>
    /// She has no first step, and a booster in hand could give her one, so the battle waits for it: the idle hint points
    /// from that booster to where it would strike.
    /// </summary>
    public BoosterRescue? Rescue { get; private set; }

    /// <summary>The board and the boosters in hand on which the rescue was last sought, while the battle waits.</summary>
    int? rescueSoughtOn;

    FreeingForecast Freeing => field ??= new FreeingForecast(this);

    /// <summary>The board has settled, and waits for the player to lead her.</summary>
    bool IsWaitingToBeLed =>
        BattleState == BattleState.Start && PlayerRound && CanMove && !IsDraging && !IsTurnRunning && !IsBoosterWorking
        && SkillUseCallback is null;

    /// <summary>
    /// In every frame, so that whatever settled the board is answered from here: with no first step the battle waits for a
    /// booster in hand that could free her, and is lost without one, as when the steps run out.
    /// </summary>
    void WatchForFirstStep()
    {
        if (!IsWaitingToBeLed)
        {
            rescueSoughtOn = null;
            return;
        }
        if (HasFirstStep())
        {
            Rescue = null;
            return;
        }
        // The answer holds for as long as nothing changes on the board or in hand.
        var stamp = RescueStamp();
        if (stamp == rescueSoughtOn)
            return;
        rescueSoughtOn = stamp;
        Rescue = FindRescue();
        if (Rescue is not null)
            return;
        IsBoxedIn = true;
        Fail(BoxedInTitle);
    }

    /// <summary>
    /// Of every booster in hand that could free her and every breakable piece beside her, the pair after which she has a
    /// first step and every aim in reach, ranked as the resurrection ranks the cells; the first such in the HUD's order and
    /// around her.
    /// </summary>
    BoosterRescue? FindRescue()
    {
        Freeing.Begin();
        (BoosterRescue? Rescue, long Cost) best = (null, long.MaxValue);
        var skills = Hud.Skills;
        for (var i = 0; i < skills.Count; i++)
        {
            if (!skills[i].CanFreeHeroine)
                continue;
            var way = skills[i].CountsWhatItTakes ? FreeingWay.Hammer : FreeingWay.Lollipop;
            foreach (var step in Neighbourhood.Ring)
            {
                // A breakable target also means that the booster finds somewhere to aim first.
                if (GetSlot(Player.GridPos + step) is { } slot && CanAimAt(slot) && slot.GetItem() is { Data.IsCanBroke: true } piece
                    && Freeing.Frees(way, slot.GridPos, out var cost) && Rank(cost, piece) < best.Cost)
                    best = (new BoosterRescue(skills[i], slot.GridPos), Rank(cost, piece));
            }
        }
        return best.Rescue;
    }

    int RescueStamp()
    {
        var stamp = new HashCode();
        stamp.Add(Player.GridPos);
        for (var x = 0; x < GridSize; x++)
        {
            for (var y = 0; y < GridSize; y++)
            {
                if (GetSlot((x, y))?.GetItem() is { } piece)
                    stamp.Add((piece, piece.ActionVersion, piece.Data.HP));
            }
        }
        var skills = Hud.Skills;
        for (var i = 0; i < skills.Count; i++)
            stamp.Add(skills[i].CurCount);
        return stamp.ToHashCode();
    }

    /// <summary>
    /// Gives a resurrected heroine one first step, and takes no more than that: one piece beside her becomes a fresh candy.
    /// It goes counted where an unmet aim counts it, its loot rolled where an aim needs that, and loot with no candy to
    /// land on takes the fresh candy's place. Of the cells after which every aim is still in reach, it takes the best by
    /// <see cref="Rank"/>; where there is none, nothing is freed.
    /// </summary>
    IEnumerator<Wait> FreeBoxedInHeroine()
    {
        if (HasFirstStep() || CellToFree() is not { } slot)
            yield break;

        if (slot.GetItem() is { } piece)
        {
            if (IsCountedByUnmetAim(piece.ItemData))
                AddScore(piece, isCheckWin: false);
            piece.HasBeenDestroy = true;
            if (IsLootNeededByUnmetAim(piece))
                RemoveDroppingLoot(piece);
            else
                ObjectPoolManager.Instance.ReturnObject(piece.Node);
            slot.ClearSlotBaseCache();
            yield return Wait.For(AwaitLooseEnds());
        }
        if (slot.IsEmpty && TakeItem(slot) is { } candy)
        {
            candy.Init(slot.GridPos, itemData: null);
            yield return Wait.For(StartRoutine(candy.Fall()));
        }
        RebuildPreparedAttackPreviews();
    }

    OneSlot? CellToFree()
    {
        Freeing.Begin();
        (OneSlot? Slot, long Cost) best = (null, long.MaxValue);
        foreach (var step in Neighbourhood.Ring)
        {
            if (GetSlot(Player.GridPos + step) is not { } slot || !Freeing.Frees(FreeingWay.Resurrection, slot.GridPos, out var cost))
                continue;
            var rank = Rank(cost, slot.GetItem());
            if (rank < best.Cost)
                best = (slot, rank);
        }
        return best.Slot;
    }

    /// <summary>
    /// Least lost to the aims first. Where that is even, a piece that no unmet aim counts on goes before one that it does,
    /// which is left for her to take, and a wall or the like goes only where nothing else would do as well.
    /// </summary>
    long Rank(long cost, OneItem? piece) =>
        4 * cost + (piece is not null && IsNeededByUnmetAim(piece.ItemData) ? 2 : 0) + (piece is not null && IsBoardShape(piece) ? 1 : 0);

    /// <summary>
    /// A resurrection would leave her a first step with every aim in reach, on the board as it will stand once the columns
    /// have fallen, as the resurrection lets them before it frees a cell.
    /// </summary>
    public bool CanResurrectionFreeHer()
    {
        Freeing.Begin(settleFirst: true);
        if (Freeing.HasFirstStepAlready())
            return true;
        foreach (var step in Neighbourhood.Ring)
        {
            if (GetSlot(Player.GridPos + step) is { } slot && Freeing.Frees(FreeingWay.Resurrection, slot.GridPos, out _))
                return true;
        }
        return false;
    }

    internal bool IsLootNeededByUnmetAim(OneItem piece)
    {
        var loots = LootsOf(piece.ItemData);
        for (var i = 0; i < loots.Count; i++)
        {
            if (loots[i].GetItemData is { } loot && IsNeededByUnmetAim(loot))
                return true;
        }
        return false;
    }

    bool IsCountedByUnmetAim(ItemData record) => FindAim(record) is var aim && aim >= 0 && aim < Aims.Count && !CheckAim(aim);

    static bool IsBoardShape(OneItem piece) => piece.Data is { IsCanBroke: false, IsCanFall: false };
}

/// <summary>A booster that could free a boxed-in heroine, and a cell beside her that it could be aimed at.</summary>
public readonly record struct BoosterRescue(OneSkill Booster, Cell Target);
