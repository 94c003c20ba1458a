namespace NuvisCharm.Guide;

/// <summary>All that the guide needs of a running battle.</summary>
static class GuideBoard
{
    /// <summary>The tray's rim around the cells, as a share of a cell: battle/board is 1056 pixels square around 7 cells of 144.</summary>
    const float TrayRimPerCell = 24f / 144;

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

    /// <summary>A piece, a cell, or a step that stands on a cell.</summary>
    public static bool Holds(Node node) => BattleRoot.Instance is { } battle && node.IsWithin(battle.Node);

    /// <summary>A piece in the cell shows a number, such as a monster's strength.</summary>
    public static bool ShowsStrength(Node slot) => slot.Get<OneSlot>()?.GetItem() is { Data.HP: > 0 };

    /// <summary>The board on the screen, with the rim of its tray, wherever the camera has gone.</summary>
    public static Rect? ScreenArea()
    {
        if (Layout() is not ({ } cells, var cell))
            return null;
        var margin = cell * (0.5f + TrayRimPerCell);
        return new Rect(cells.Min - margin, cells.Size + 2 * margin);
    }

    /// <summary>How far apart the middles of neighbouring cells are on the screen.</summary>
    public static Vector2? CellSize() => Layout()?.Cell;

    /// <summary>Where the middles of the cells lie on the screen, and how far apart they are.</summary>
    static (Rect Middles, Vector2 Cell)? Layout()
    {
        if (BattleRoot.Instance is not { GridSize: > 1 and var size } battle
            || battle.GetSlot((0, 0)) is not { } first
            || battle.GetSlot((size - 1, size - 1)) is not { } last)
            return null;
        var (a, b) = (Camera.ScreenPointOf(first.Node), Camera.ScreenPointOf(last.Node));
        return (Rect.Spanning(a, b), Vector2.Abs(b - a) / (size - 1));
    }
}
