namespace NuvisCharm.Battle;

// What the boosters and the rewards for a long path need of the board.
public sealed partial class BattleRoot
{
    const float ShowDepth = -2;

    /// <summary>Pays for the raised shield. It is kept apart from the aimed booster's callback, since both may wait at once.</summary>
    public Action? ShieldSpentCallback { get; set; }

    /// <summary>An aimed booster has been fired, and the board has not yet settled.</summary>
    public bool IsBoosterWorking { get; set; }

    /// <summary>Starts aiming a booster.</summary>
    public void UseSkill(Cell aimPos, Action<Cell> callback)
    {
        SkillUseCallback = callback;
        SkillAimPos = aimPos;
        ShowAim(GetSlot(aimPos)?.Node, isSkill: true);
    }

    public void CancelSkill()
    {
        SkillUseCallback = null;
        HideAim();
    }

    /// <summary>Uses the shield up if it has taken a hit. One that has not stays for the next turn.</summary>
    public void EndShieldTurn()
    {
        if (Player is not { IsRoundGetHurt: true } heroine)
            return;
        heroine.RoundEnd();
        heroine.Sheild(false);
        ShieldSpentCallback?.Invoke();
        ShieldSpentCallback = null;
    }

    public void SetObjToAimSlotPos(Node go, Cell aimPos)
    {
        if (GetSlot(aimPos) is { } slot)
            go.Position = slot.Node.Position with { Z = ShowDepth };
    }

    /// <summary>Lets a new piece fall on a cell. Until it lands it belongs to <paramref name="parent"/>.</summary>
    public IEnumerator<Wait> DropPiece(ItemData itemData, Cell pos, Node parent)
    {
        if (ObjectPoolManager.Instance.GetObject<OneItem>(ItemPrefab, parent) is not { } piece)
            yield break;
        piece.Init(pos, itemData);
        yield return Wait.For(piece.Fall());
    }
}
