namespace NuvisCharm.Battle;

// A heroine with no first step. A turn, a booster, a resurrection or a loot landing late can each leave the board so,
// and the battle must never wait for ever on a move that cannot be made.
public sealed partial class BattleRoot
{
    const string BoxedInTitle = "无路可走";

    /// <summary>What an aim's need adds to the cost of freeing a piece, against 1 for one that shapes the board.</summary>
    const int NeededCost = 2;

    /// <summary>The battle has been lost because the heroine had no first step.</summary>
    public bool IsBoxedIn { get; private set; }

    /// <summary>
    /// She has no first step, and a booster in hand could give her one, so the battle waits for it: the idle hint points
    /// from that booster to where it would strike.
    /// </summary>
    public BoosterRescue? Rescue { get; private set; }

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
            return;
        if (HasFirstStep())
        {
            Rescue = null;
            return;
        }
        Rescue = FindRescue();
        if (Rescue is not null)
            return;
        IsBoxedIn = true;
        Fail(BoxedInTitle);
    }

    /// <summary>
    /// Any booster, aimed at a piece that no unmet aim needs; failing that, the hammer, which counts what it breaks and
    /// drops its loot, at a piece that an aim does not want for what it would grow into. The lollipop at a piece that an aim needs would take it out of reach, so that is no rescue at all.
    /// </summary>
    BoosterRescue? FindRescue() => FindRescue(mayTakeWhatAnAimNeeds: false) ?? FindRescue(mayTakeWhatAnAimNeeds: true);

    /// <param name="mayTakeWhatAnAimNeeds">
    /// Only a booster that counts what it takes, at any piece but one that an aim wants for what it grows into.
    /// </param>
    BoosterRescue? FindRescue(bool mayTakeWhatAnAimNeeds)
    {
        var skills = Hud.Skills;
        for (var i = 0; i < skills.Count; i++)
        {
            if (!skills[i].CanFreeHeroine || mayTakeWhatAnAimNeeds && !skills[i].CountsWhatItTakes)
                continue;
            foreach (var step in Neighbourhood.Ring)
            {
                // A breakable target also means that the booster finds somewhere to aim first.
                if (GetSlot(Player.GridPos + step) is { } slot && CanAimAt(slot) && slot.GetItem() is { Data.IsCanBroke: true } piece
                    && (mayTakeWhatAnAimNeeds ? !IsSpoiltByBreaking(piece) : !IsNeededByUnmetAim(piece)))
                    return new BoosterRescue(skills[i], slot.GridPos);
            }
        }
        return null;
    }

    /// <summary>
    /// Gives a resurrected heroine one first step, and takes no more than that: one piece beside her becomes a fresh candy.
    /// It is one that no unmet aim needs, where there is one, and one that does not shape the board where that can be;
    /// such a piece simply goes. A piece that an aim needs goes last, and one that it wants for what it grows into after
    /// all; it goes counted where an aim counts it, its loot rolled where an aim needs that; and loot with no candy to land on takes the fresh candy's place.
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
        (OneSlot? Slot, int Cost) best = (null, int.MaxValue);
        foreach (var step in Neighbourhood.Ring)
        {
            if (GetSlot(Player.GridPos + step) is not { } slot)
                continue;
            var cost = slot.GetItem() is { } piece ? CostOfFreeing(piece) : 0;
            if (cost < best.Cost)
                best = (slot, cost);
        }
        return best.Slot;
    }

    /// <summary>Counting a needed piece keeps its aim whole, but nothing keeps what a grub would grow into, so it goes last.</summary>
    int CostOfFreeing(OneItem piece) =>
        1 + (IsNeededByUnmetAim(piece) ? NeededCost : 0) + (IsSpoiltByBreaking(piece) ? NeededCost : 0) + (IsBoardShape(piece) ? 1 : 0);

    bool IsLootNeededByUnmetAim(OneItem piece)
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
