namespace NuvisCharm.Guide;

/// <summary>All that the guide needs of a running battle.</summary>
static class GuideBoard
{
    public static bool IsRunning => BattleRoot.Instance is not null;
    public static bool IsOver => BattleRoot.Instance is { BattleState: BattleState.End };

    /// <summary>An aimed booster keeps the board shut, and under the mask it could be neither fired nor put away.</summary>
    public static void CancelAiming()
    {
        if (BattleRoot.Instance is { SkillUseCallback: not null, CurSkillData: { } aimed })
            UIManager.Instance.Skills.FirstOrDefault(booster => booster.SkillData == aimed)?.CancelSelect();
    }

    /// <summary>False if input is off already, as in the middle of a turn: then it is not the guide's to switch on again.</summary>
    public static bool TryLockInput()
    {
        if (BattleRoot.Instance is not { CanMove: true } battle)
            return false;
        battle.CanMove = false;
        return true;
    }

    public static void UnlockInput() => BattleRoot.Instance?.CanMove = !IsOver;

    public static Node? SlotAt(Cell cell) => BattleRoot.Instance?.GetSlot(cell)?.Node;

    public static Cell? CellOf(Node node) => node.GetInParents<OneSlot>()?.GridPos;
}
