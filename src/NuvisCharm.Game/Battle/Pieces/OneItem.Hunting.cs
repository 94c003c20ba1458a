namespace NuvisCharm.Battle;

// Chasing, fleeing, eating and evolving.
public sealed partial class OneItem
{
    const float BiteDelay = 0.15f;
    const float PounceDelay = 0.1f;
    const float PounceTime = 0.02f;
    const float PauseAfterEating = 0.01f;
    const int CandyColors = 4;

    /// <summary>One step after the heroine. Only a chaser that has locked its target steps into an empty cell.</summary>
    public IEnumerator<Wait> Check8DirMove(OnePlayer player)
    {
        if (!HasLockedTargets)
            yield return Wait.For(BiteOrEat(NextStep(), player));
        else if (ConsumeAttackPreviewTargets() is [var pos, ..])
            yield return Wait.For(Battle.GetSlot(pos) is { IsEmpty: true } ? Move(pos, null, StepTime) : BiteOrEat(pos, player));
    }

    public IEnumerator<Wait> CheckAway8DirMove(OnePlayer player) => BiteOrEat(NextStep(), player);

    public IEnumerator<Wait> CheckNoMoveAttack(OnePlayer player)
    {
        if (!HasLockedTargets)
        {
            yield return Wait.For(TakeAim());
            yield break;
        }

        foreach (var pos in ConsumeAttackPreviewTargets())
        {
            // Nothing travels to the meal, so only its bursting shows the player where it was.
            if (OtherPieceAt(pos) is { Data.IsCanBroke: true } meal)
                meal.Boom(isVibrate: false, isPlaySound: true);
            yield return Wait.For(EnemyEatSuger(pos));
        }
        AdvanceMoveCycle();
    }

    /// <summary>Eats the piece at a cell in the way of its kind: from where it stands, by jumping on it, or by walking in.</summary>
    public IEnumerator<Wait> EnemyEatSuger(Cell pos)
    {
        if (Battle.GetSlot(pos) is not { } slot)
            yield break;

        var version = ActionVersion;
        var target = slot.GetItem();
        var type = GetCurMoveType();
        if (type is BattleMoveType.DontMoveAttack or BattleMoveType.Around4NoMove)
        {
            Eat(target);
        }
        else if (type == BattleMoveType.JumpToAttack)
        {
            Node.SetParent(slot.Node);
            ActAfterEachBattleMove();
            yield return Wait.For(LeapTo(slot, () => SettleOn(target, pos)));
        }
        else if (target is { IsSturdy: false, Data.IsCanBroke: true })
        {
            Node.SetParent(slot.Node);
            ChangeAnimation(AnimationStatus.Attack);
            yield return Wait.Seconds(PounceDelay);
            yield return Wait.For(StartRoutine(Motions.MoveRoutineLocal(Node, Vector2.Zero, PounceTime, AterItemMove(target, pos))));
        }

        yield return Wait.FixedStep;
        if (IsActionVersionValid(version))
            yield return Wait.For(CheckEvo());
        yield return Wait.Seconds(PauseAfterEating);
    }

    public IEnumerator<Wait> AterItemMove(OneItem? nextPosItem, Cell pos)
    {
        SettleOn(nextPosItem, pos);
        yield return Wait.Frame;
    }

    /// <summary>A monster that has eaten enough becomes the next of its line; a colourless one takes the colour that it ate most.</summary>
    public IEnumerator<Wait> CheckEvo()
    {
        if (EnemyData is not { NextLevelExp: > 0 } monster || monster.CurExp < monster.NextLevelExp)
            yield break;

        if (Data.SubType != 0)
            yield return Wait.For(Evolve(monster.NextLevelDatas[0]));
        else if (FavouriteColor(monster.AteItems) is { } color)
            yield return Wait.For(Evolve(monster.NextLevelDatas.FirstOrDefault(next => next.SubType == color)));
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> Evolve(EnemyData? aimData)
    {
        Init(GridPos, aimData);
        yield return Wait.For(Fall());
        yield return Wait.Frame;
    }

    /// <summary>Of two colours eaten equally often, the one that got there first.</summary>
    static int? FavouriteColor(List<RuntimeItemData> eaten)
    {
        var counts = new int[CandyColors + 1];
        var favourite = 0;
        foreach (var color in eaten.Select(piece => piece.SubType).Where(color => color is > 0 and <= CandyColors))
        {
            counts[color]++;
            if (counts[color] > counts[favourite])
                favourite = color;
        }
        return favourite > 0 ? favourite : null;
    }

    Cell NextStep() => Battle.GetNextMoveGrid(GridPos, GetCurMoveType(), out _, out _);

    IEnumerator<Wait> BiteOrEat(Cell pos, OnePlayer player)
    {
        if (pos == player.GridPos)
        {
            yield return Wait.Seconds(BiteDelay);
            player.GetHurt();
        }
        else if (Battle.GetSlot(pos) is { IsEmpty: false })
        {
            yield return Wait.For(EnemyEatSuger(pos));
        }
    }

    void SettleOn(OneItem? prey, Cell pos)
    {
        Node.LocalPosition = Vector3.Zero;
        Eat(prey);
        GridPos = pos;
    }

    /// <summary>Walls, chests and keys have no hit points to protect them, but are not food.</summary>
    void Eat(OneItem? prey)
    {
        if (Other(prey) is not { Data.IsCanBroke: true } meal)
            return;
        EnemyData?.CurExp += 1;
        // The meal's own data will be filled anew when its pooled copy becomes another piece.
        EnemyData?.AteItems.Add(meal.Data.Copy());
        meal.Remove();
    }
}
