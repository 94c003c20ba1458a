/*
 * Decides how the heroine enters or strikes the next cell of the path, and carries that step out.
 * Move gathers the facts into a Step and picks a branch by the item in the cell: a thump for a
 * monster, a tap for an object, a plain slide otherwise. These branches lead to
 * AfterPlayerMoveOnce, which updates her grid position and the selection line and then runs the
 * step's callback. The callback is an iterator that can run only once, so when a step is split in
 * two, one half carries null instead.
 */
namespace NuvisCharm.Battle;

// One step of the walk: she slides onto a candy, taps an object and thumps a monster.
public sealed partial class OnePlayer
{
    const int SlowSpeed = 1;
    const int FastSpeed = 2;
    const float DefaultMoveDuration = 0.16f;
    const float SlowMoveDuration = 0.12f;
    const float FastMoveDuration = 0.08f;
    const float DefaultEnemyMoveDuration = 0.24f;
    const float SlowEnemyMoveDuration = 0.2f;
    const float FastEnemyMoveDuration = 0.16f;

    static readonly string[] TapAttackKeywords = [PieceIds.Bomb, PieceIds.Firecracker, "箱", "Box", "Chest"];

    public float GetMoveDuration(bool isEnemy)
    {
        // The player's speed setting picks the row; a value other than 1 or 2 gets the default
        // durations.
        var duration = Preferences.GetInt(SettingWindows.AnimSpeedKey, SettingWindows.DefaultAnimSpeed) switch
        {
            SlowSpeed => isEnemy ? SlowEnemyMoveDuration : SlowMoveDuration,
            FastSpeed => isEnemy ? FastEnemyMoveDuration : FastMoveDuration,
            _ => isEnemy ? DefaultEnemyMoveDuration : DefaultMoveDuration,
        };
        // The battle may adjust only her own moves; an enemy's duration is returned as it stands.
        return !isEnemy && BattleRoot.Instance is { } battle ? battle.GetPlayerMoveDuration(duration) : duration;
    }

    /// <param name="i">The step's index in the path.</param>
    /// <param name="callback">Runs at the moment when she arrives or strikes.</param>
    public IEnumerator<Wait> Move(int i, Cell aimPos, IEnumerator<Wait>? callback, bool isLastMove)
    {
        if (Node.GetInParents<OneSlot>() is not { } ownSlot)
        {
            Log.Error("GetComponentInParent<OneSlot>() == null");
            yield break;
        }
        ownSlot.ResetSelected();
        FaceTo(aimPos);

        var aimSlot = Battle.GetSlot(aimPos);
        var aimItem = aimSlot?.GetItem();
        // Worked out before she moves, because it compares the target with her present GridPos.
        var isBackAttack = IsBackAttackMove(aimPos);
        var isTap = ShouldPlayTapAttack(aimItem);
        // Her scale is taken here, before a change of parent can affect it.
        var step = new Step(i, aimSlot, aimPos, Node.LocalScale, callback, PlayAttackFx: isTap || ShouldPlayCollectAttackFx(aimItem));

        // Monsters are tested first, so the branches below deal only with other items or an empty
        // cell.
        if (aimItem is { IsMonster: true })
        {
            yield return Wait.For(HitEnemyThenMoveToSlot(step, isLastMove, isBackAttack));
        }
        else if (aimItem is { Data: { IsCanBroke: false, BattleMoveType: var moveType } })
        {
            aimItem.RefreshSelected(false);
            // With no slot and her own GridPos, she taps from where she stands and the arrival
            // code leaves her position unchanged. The step's callback runs here.
            yield return Wait.For(PlayFocusedTapAction(step with { Slot = null, Pos = GridPos, PlayAttackFx = false }, isBackAttack));
            // The && binds first: TouchHit lets her walk in even on the last move, MultiSelect
            // only when more moves follow. The slide drops the callback, which the tap has already
            // run, but keeps the attack effect that the tap left out.
            if (moveType == BattleMoveType.TouchHit || moveType == BattleMoveType.MultiSelect && !isLastMove)
                yield return Wait.For(Slide(step with { Callback = null }));
        }
        else
        {
            yield return Wait.For(isTap ? PlayFocusedTapAction(step, isBackAttack) : Slide(step));
        }
    }

    /// <summary>
    /// An empty cell or a monster gives false. For other items one reason is enough: it cannot be
    /// broken, its move type asks for a touch or a push, it can be pushed, or its ID holds a
    /// keyword.
    /// </summary>
    static bool ShouldPlayTapAttack(OneItem? item) =>
        item is { IsMonster: false, Data: var data }
        && (!data.IsCanBroke
            || data.BattleMoveType is BattleMoveType.TouchHit or BattleMoveType.PushObj or BattleMoveType.PushObj2
            || item.ItemData.IsCanPush
            || ContainsTapAttackKeyword(data.ID));

    /// <summary>
    /// Matches part of an ID and ignores case, so "woodenbox" is found through "Box".
    /// </summary>
    static bool ContainsTapAttackKeyword(string id) =>
        TapAttackKeywords.Any(keyword => id.Contains(keyword, StringComparison.OrdinalIgnoreCase));

    static bool ShouldPlayCollectAttackFx(OneItem? item) =>
        item is { Data: { Type: PieceTypes.Candy, IsCanBroke: true, BattleMoveType: BattleMoveType.None, MoveOnTouch: false } };

    /// <summary>Striking straight up the board, she is seen from behind.</summary>
    bool IsBackAttackMove(Cell aimPos) => aimPos.X < GridPos.X && aimPos.Y == GridPos.Y;

    IEnumerator<Wait> Slide(Step step)
    {
        PrepareParentForAttackMove(step.Slot);
        yield return Wait.For(StartRoutine(GlideIntoCell(step)));
    }

    /// <summary>
    /// The goal is the parent's origin, so PrepareParentForAttackMove must have put her under the
    /// target slot first.
    /// </summary>
    IEnumerator<Wait> GlideIntoCell(Step step) =>
        EasingManager.Required.MoveRoutineLocal(Node, Vector2.Zero, GetMoveDuration(isEnemy: false), AfterPlayerMoveOnce(step));

    IEnumerator<Wait> AfterPlayerMoveOnce(Step step)
    {
        // Undoes any change of scale that came with the new parent.
        Node.LocalScale = step.Scale;
        // Updated before the callback runs, so that the callback finds her already in the new
        // cell.
        GridPos = step.Pos;
        // The line is redrawn from the next step on: after step 2 it starts at index 3.
        Battle.SelectionLine.RefreshSelectionLineFromIndex(step.Index + 1);
        if (step.PlayAttackFx)
            PlayAttackFx(step.Pos);
        yield return Wait.For(step.Callback);
    }

    void PrepareParentForAttackMove(OneSlot? aimSlot)
    {
        if (aimSlot is not null)
            Node.SetParent(aimSlot.Node);
    }

    void PlayAttackFx(Cell aimPos)
    {
        if (Battle.GetSlot(aimPos) is { } slot)
            EffectPlayer.Show(AttackFX, slot.Node.Position);
    }

    /// <param name="Slot">The cell that she enters, or null when she strikes from where she stands.</param>
    /// <param name="Pos">Where she stands afterwards.</param>
    /// <param name="Scale">Her own scale, which entering a cell must not change.</param>
    sealed record Step(int Index, OneSlot? Slot, Cell Pos, Vector3 Scale, IEnumerator<Wait>? Callback, bool PlayAttackFx);
}
