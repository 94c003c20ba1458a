/*
 * Works out the cells that a piece is about to strike, marks them with alarms on the board, and
 * answers whether the piece acts. PrepareAttack drops the last preview, chooses cells by the
 * current move type and passes them to Threaten, which fills nextSlotPosList and raises the
 * alarms. CheckMove goes by the type, by that preview or by the distance to the heroine, and
 * ConsumeAttackPreviewTargets gives the list to the attack and wipes the preview. The list,
 * HasNextSlotPos and the alarms have to change together, so changes go through Threaten and
 * ClearAttackPreview.
 */
using static NuvisCharm.Data.BattleMoveType;

namespace NuvisCharm.Battle;

// The cells that it threatens, and whether it acts.
public sealed partial class OneItem
{
    const int MostTargetDraws = 11;

    readonly List<Cell> nextSlotPosList = [];

    /// <summary>The attack preview: the cells that it threatens, in the order in which it will strike them.</summary>
    public IReadOnlyList<Cell> NextSlotPosList => nextSlotPosList;

    /// <summary>A preview has been worked out. That of a line or an area may hold no cell.</summary>
    public bool HasNextSlotPos { get; private set; }

    public bool IsPreparedAttack { get; private set; }

    bool HasLockedTargets => IsPreparedAttack && HasNextSlotPos;

    /// <summary>
    /// With two entries in MultiBattleMove, indices 0 and 1 read the list, and index 2 falls back
    /// to the piece's own type.
    /// </summary>
    public BattleMoveType GetCurMoveType() =>
        Data.CurMoveIdx < Data.MultiBattleMove.Count ? Data.MultiBattleMove[Data.CurMoveIdx].Type : Data.BattleMoveType;

    public bool ShouldLockAttackTargetBeforePlayerMove() => IsMonster && GetCurMoveType() == Check8Dir;

    public bool CheckMove(OnePlayer player)
    {
        var type = GetCurMoveType();
        if (IsMonster && ItemData.LiveRoundCount >= 0 && type is Venom or HPUp)
            return true;
        // This stands before the AlwaysActs test, so a touch mover of such a type still needs a
        // preview unless the type works underfoot.
        if (Data.MoveOnTouch && !type.WorksUnderfoot)
            return HasNextSlotPos;
        if (type.AlwaysActs)
            return true;
        if (type == None && !IsPreparedAttack)
            return false;
        return type == None && IsCandy ? HasNextSlotPos && nextSlotPosList.Count > 0 : CheckCanAttack(player.GridPos);
    }

    /// <summary>
    /// AttackDistance is the square of the reach: 4 reaches a distance of 2, and a piece without
    /// EnemyData reaches 1.
    /// </summary>
    public bool CheckCanAttack(Cell playerPos) => Cell.Distance(GridPos, playerPos) <= MathF.Sqrt(EnemyData?.AttackDistance ?? 1);

    public void PrepareAttack(bool isPrepared)
    {
        // Threaten only appends, so the old cells and alarms must go first.
        ClearAttackPreview(clearPrepared: !isPrepared);
        if (!isPrepared)
            return;

        IsPreparedAttack = true;
        if (IsCandy)
            Status = EnemyStatus.Angry;

        var type = GetCurMoveType();
        // Null means that the type is no line or area; an empty list still counts, and leaves a
        // preview without cells.
        if (LineOrAreaOf(type) is { } cells)
            Threaten(cells, showAlarms: !(Data.InitialMove && type.CoversAnArea));
        else if (type == None && IsCandy)
            AddUnstableSugarTarget(GridPos + BurstDirection(Data.SubType));
        else if (type == Check8Dir)
            Threaten(NextStep());
        else if (type is DontMoveAttack or JumpToAttack)
            Threaten(DrawTarget());
        else if (type == RandomSugarJumpAttack)
            PrepareAttackRandomSugar();
    }

    public void AddUnstableSugarTarget(Cell pos) => Threaten(pos);

    public void ClearAttackPreview(bool clearPrepared = true)
    {
        // Alarms are lowered before the list is emptied, since the list is the record of where
        // they are.
        foreach (var pos in nextSlotPosList)
            BattleRoot.Instance?.GetSlot(pos)?.SetAlarm(false, AlarmOwnerId);
        nextSlotPosList.Clear();
        HasNextSlotPos = false;
        IsPreparedAttack &= !clearPrepared;
    }

    /// <summary>Hands over the targets as an attack begins. All its alarms go off at that moment.</summary>
    public List<Cell> ConsumeAttackPreviewTargets()
    {
        List<Cell> targets = [.. nextSlotPosList];
        ClearAttackPreview();
        return targets;
    }

    /// <summary>Each colour of spoiled candy bursts to its own side: left, up, right, down.</summary>
    static Cell BurstDirection(int color) => color switch
    {
        1 => (0, -1),
        2 => (-1, 0),
        3 => (0, 1),
        4 => (1, 0),
        _ => (0, 0),
    };

    List<Cell>? LineOrAreaOf(BattleMoveType type) => type switch
    {
        StraightVerticalAttackNoMove or StraightVerticalAttackMove => Battle.GetSlotsByOneDir(GridPos, isHorizon: false, isVertical: true),
        StraightHorizontalAttackNoMove or StraightHorizontalAttackMove =>
            Battle.GetSlotsByOneDir(GridPos, isHorizon: true, isVertical: false),
        SlantAttackMove => Battle.GetSlotsByOneDir(GridPos, isHorizon: true, isVertical: true),
        AttackRow => Battle.GetSlotsRowOrColumn(GridPos, isHorizon: true, isVertical: false),
        AttackColumn => Battle.GetSlotsRowOrColumn(GridPos, isHorizon: false, isVertical: true),
        CrossAttackNoMove or CrossAttackMove => Battle.GetSlotsRowOrColumn(GridPos, isHorizon: true, isVertical: true),
        SearchAllNoMove => Battle.GetSlotsAllMap(GridPos, ItemData),
        HitOne => [GridPos],
        Around4NoMove => Battle.GetSlotsAround(GridPos),
        _ => null,
    };

    /// <summary>Any breakable piece, and itself only if the draws keep giving nothing else.</summary>
    Cell? DrawTarget()
    {
        // A null draw differs from GridPos and ends the loop at once. The piece's own cell is
        // turned down ten times and accepted on the eleventh draw.
        for (var draw = 1; ; draw++)
        {
            var pos = Battle.GetRandomPosByType(BattleRoot.Any, BattleRoot.Any, canBePlayer: false)?.GridPos;
            if (pos != GridPos || draw == MostTargetDraws)
                return pos;
        }
    }

    void PrepareAttackRandomSugar()
    {
        var target = Battle.FindRandomSlot((pos, piece) =>
            pos != GridPos && !Battle.IsHeroinesCell(pos) && Other(piece) is { IsCandy: true, Data.IsCanBroke: true });
        Threaten(target?.GridPos);
        // Without a target the flag is still false, so the candy loses the Angry status that
        // PrepareAttack gave it.
        Status = HasNextSlotPos ? EnemyStatus.Angry : EnemyStatus.None;
    }

    void Threaten(Cell? target)
    {
        // A missing or off-board target is dropped, and HasNextSlotPos stays false, unlike with an
        // empty list.
        if (target is { } pos && Battle.CheckInRange(pos))
            Threaten([pos], showAlarms: true);
    }

    void Threaten(List<Cell> cells, bool showAlarms)
    {
        nextSlotPosList.AddRange(cells);
        HasNextSlotPos = true;
        if (showAlarms)
            cells.ForEach(pos => Battle.GetSlot(pos)?.SetAlarm(true, AlarmOwnerId));
    }
}
