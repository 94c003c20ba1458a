namespace NuvisCharm.Battle;

// What the monsters, the spawning and the boosters ask about the board. Nothing here changes a piece.
public sealed partial class BattleRoot
{
    /// <summary>In place of a piece type or a colour: it does not matter.</summary>
    public const int Any = -1;

    // The values of ItemData.ColorType.
    const int EveryColor = 0;
    const int CommonestColor = -1;
    const int PathColor = -2;

    const int TossUpPercent = 50;

    static readonly int[] CandyColors = [1, 2, 3, 4];

    /// <summary>The cell to which a chasing or fleeing monster would step.</summary>
    public Cell GetNextMoveGrid(Cell origPos, BattleMoveType type, out bool isNearPlayer, out bool isNextEmpty)
    {
        var toHeroine = Player.GridPos - origPos;
        var towards = new Cell(Math.Sign(toHeroine.X), Math.Sign(toHeroine.Y));
        var next = origPos + type switch
        {
            BattleMoveType.Check8Dir => towards,
            BattleMoveType.Check4Dir when Math.Abs(toHeroine.X) >= Math.Abs(toHeroine.Y) => towards with { Y = 0 },
            BattleMoveType.Check4Dir => towards with { X = 0 },
            { Flees: true } => StepAway(origPos, towards, mayGoDiagonally: type == BattleMoveType.Away8Dir),
            _ => default,
        };
        isNearPlayer = IsHeroinesCell(next);
        isNextEmpty = GetSlot(next) is { IsEmpty: true };
        return next;
    }

    /// <summary>
    /// A random cell that holds such a breakable piece and is not in <paramref name="randPosList"/>, to which it is added.
    /// </summary>
    public OneSlot? GetRandomPosByType(List<Cell>? randPosList, int type, int subType, bool canBePlayer, bool canBeItem)
    {
        var slot = FindRandomSlot((pos, piece) =>
            piece.Data.IsCanBroke
            && (type == Any || piece.Data.Type == type)
            && (subType == Any || piece.Data.SubType == subType)
            && (canBeItem || piece.Data.Type != PieceTypes.SceneItem)
            && (canBePlayer || !IsHeroinesCell(pos))
            && randPosList?.Contains(pos) != true);
        if (slot is not null)
            randPosList?.Add(slot.GridPos);
        return slot;
    }

    public OneSlot? GetRandomPosByType(int type, int subType, bool canBePlayer) =>
        GetRandomPosByType(null, type, subType, canBePlayer, canBeItem: true);

    public OneSlot? GetRandomCanAttackSlot(OneItem? actItem) => FindRandomSlot((pos, piece) => piece.IsCandy && pos != actItem?.GridPos);

    /// <summary>A random one of the cells whose piece passes the test.</summary>
    public OneSlot? FindRandomSlot(Func<Cell, OneItem, bool> test)
    {
        foreach (var pos in ShuffleUtility.GetShuffleSlotPos())
        {
            if (GetGridItem(pos) is { } piece && test(pos, piece))
                return GetSlot(pos);
        }
        return null;
    }

    public int GetCountBySubtype(int subType) => AllItems().Count(piece => piece.Data.SubType == subType);

    /// <summary>One ray towards the larger part of the board; with both flags it is diagonal.</summary>
    public List<Cell> GetSlotsByOneDir(Cell actPos, bool isHorizon, bool isVertical)
    {
        var columnStep = isHorizon ? TowardsLargerPart(actPos.Y) : 0;
        var rowStep = isVertical ? TowardsLargerPart(actPos.X) : 0;
        return isHorizon || isVertical ? [.. Ray(actPos, (rowStep, columnStep))] : [];
    }

    public List<Cell> GetSlotsRowOrColumn(Cell actPos, bool isHorizon, bool isVertical) =>
        [.. Neighbourhood.Sides.Where(step => step.X == 0 ? isHorizon : isVertical).SelectMany(step => Ray(actPos, step))];

    /// <summary>The cells of the breakable candies and monsters that a record's <see cref="ItemData.SkillUseType"/> selects.</summary>
    public List<Cell> GetSlotsAllMap(Cell actPos, ItemData userItemData)
    {
        // Of colours that are equally common, the last wins.
        var commonest = Enumerable.Reverse(CandyColors).MaxBy(GetCountBySubtype);
        bool IsSelected(ItemData record) => (userItemData.SkillUseType, userItemData.ColorType) switch
        {
            (SkillUseType.MaxColor, _) or (SkillUseType.Color, CommonestColor) => record.SubType == commonest,
            (SkillUseType.SameColor, _) or (SkillUseType.Color, PathColor) => record.SubType == CurSelectedType,
            (SkillUseType.Color, var colorType) => colorType == EveryColor,
            (SkillUseType.AllEnemy, _) => record.Type == PieceTypes.Monster,
            (SkillUseType.AllSuger, _) => record.Type == PieceTypes.Candy,
            _ => true,
        };

        return [.. AllSlots()
            .Where(slot => slot.GetItem()?.ItemData is { IsCanBroke: true, Type: not PieceTypes.SceneItem } record && IsSelected(record))
            .Select(slot => slot.GridPos)];
    }

    public List<Cell> GetSlotsAround(Cell actPos) => [.. Neighbourhood.Sides.Select(step => actPos + step).Where(IsOpenToAttack)];

    /// <summary>For all its name, the same four cells.</summary>
    public List<Cell> GetSlotsAround8(Cell actPos) => GetSlotsAround(actPos);

    /// <summary>The open step that ends farthest from the heroine, or none.</summary>
    Cell StepAway(Cell from, Cell towards, bool mayGoDiagonally) => Neighbourhood.Ring
        .Where(step => step != towards && (mayGoDiagonally || step.X == 0 || step.Y == 0))
        .Where(step => GetSlot(from + step) is { IsEmpty: false, IsEnemy: false })
        .DefaultIfEmpty()
        .MaxBy(step => Cell.Distance(from + step, Player.GridPos));

    bool IsOpenToAttack(Cell pos) => CheckInRange(pos) && GetGridItem(pos) is null or { Data.IsCanBroke: true };

    IEnumerable<Cell> Ray(Cell from, Cell step)
    {
        for (var pos = from + step; IsOpenToAttack(pos); pos += step)
            yield return pos;
    }

    /// <summary>From just past the middle, it is a toss-up.</summary>
    int TowardsLargerPart(int coordinate) => (coordinate - GridSize / 2) switch
    {
        <= 0 => 1,
        1 => Rng.Range(0, 100) <= TossUpPercent ? -1 : 1,
        _ => -1,
    };
}
