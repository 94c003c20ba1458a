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
    /// drops its loot. The lollipop at a piece that an aim needs would take it out of reach, so that is no rescue at all.
    /// </summary>
    BoosterRescue? FindRescue()
    {
        var skills = Hud.Skills;
        foreach (var isNeedOfAnAimAllowed in (ReadOnlySpan<bool>)[false, true])
        {
            for (var i = 0; i < skills.Count; i++)
            {
                if (!skills[i].CanFreeHeroine || isNeedOfAnAimAllowed && !skills[i].CountsWhatItTakes)
                    continue;
                foreach (var step in Neighbourhood.Ring)
                {
                    // A breakable target also means that the booster finds somewhere to aim first.
                    if (GetSlot(Player.GridPos + step) is { } slot && CanAimAt(slot) && slot.GetItem() is { Data.IsCanBroke: true } piece
                        && (isNeedOfAnAimAllowed || !IsNeededByUnmetAim(piece)))
                        return new BoosterRescue(skills[i], slot.GridPos);
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Gives a resurrected heroine one first step, and takes no more than that: one piece beside her becomes a fresh candy.
    /// It is one that no unmet aim needs, as itself or as its loot, where there is one; or else it counts and drops its
    /// loot as if she had broken it, so that no aim goes out of reach; and one that does not shape the board where that can be.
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
            // Broken as her step would break it, so that the loot an aim waits for still comes.
            if (IsLootNeededByUnmetAim(piece))
                RemoveDroppingLoot(piece);
            else
                ObjectPoolManager.Instance.ReturnObject(piece.Node);
            slot.ClearSlotBaseCache();
            yield return Wait.For(AwaitLooseEnds());
        }
        if (TakeItem(slot) is { } candy)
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

    int CostOfFreeing(OneItem piece) => 1 + (IsNeededByUnmetAim(piece) ? 2 : 0) + (IsBoardShape(piece) ? 1 : 0);

    /// <summary>An unmet aim counts the piece, or something that breaking it may drop.</summary>
    bool IsNeededByUnmetAim(OneItem piece) => IsCountedByUnmetAim(piece.ItemData) || IsLootNeededByUnmetAim(piece);

    bool IsLootNeededByUnmetAim(OneItem piece) =>
        LootsOf(piece.ItemData).Any(loot => loot.GetItemData is { } record && IsCountedByUnmetAim(record));

    bool IsCountedByUnmetAim(ItemData record) => FindAim(record) is var aim && aim >= 0 && aim < Aims.Count && !CheckAim(aim);

    static bool IsBoardShape(OneItem piece) => piece.Data is { IsCanBroke: false, IsCanFall: false };
}

/// <summary>A booster that could free a boxed-in heroine, and a cell beside her that it could be aimed at.</summary>
public readonly record struct BoosterRescue(OneSkill Booster, Cell Target);
