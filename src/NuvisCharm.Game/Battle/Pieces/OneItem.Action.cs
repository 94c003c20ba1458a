using static NuvisCharm.Data.BattleMoveType;

namespace NuvisCharm.Battle;

// One action from start to end, and the explosions, which take no time. An action is run by its
// caller and not on the piece, so that it goes on when the piece leaves the board half way through.
public sealed partial class OneItem
{
    const float PauseAfterAction = 0.1f;
    const float PauseAfterAiming = 0.05f;

    /// <summary>The <see cref="ActionVersion"/> at which the action that is now running began.</summary>
    int? actingVersion;

    bool IsActing => actingVersion == ActionVersion;

    public IEnumerator<Wait> Move(OnePlayer player)
    {
        // A bomb that is already going off is not set off again, so every chain of bombs ends.
        if (IsActing)
            yield break;

        var version = ActionVersion;
        actingVersion = version;
        try
        {
            MoveAnim();
            Age();
            yield return Wait.For(Act(player));
            if (IsActionVersionValid(version) && (Data.ReturnAfterMove || Data.LiveRoundCount == 0))
                Remove();
            yield return Wait.Seconds(PauseAfterAction);
        }
        finally
        {
            if (actingVersion == version)
                actingVersion = null;
        }
    }

    public void ResolveUnstableSugarExplosion(OnePlayer player, IEnumerable<Cell>? targetPosList)
    {
        foreach (var pos in targetPosList ?? [])
        {
            if (pos == player.GridPos)
                player.GetHurt();
            else if (OtherPieceAt(pos) is { } target)
                Strike(target);
        }
    }

    static void CollectForHeroine(OneItem candy)
    {
        Battle.AllSuger++;
        Battle.Player.GetSuger(candy);
    }

    /// <summary>A piece with a life count shrinks as it runs out.</summary>
    void Age()
    {
        if (ItemData.LiveRoundCount < 0)
            return;
        Data.LiveRoundCount--;
        foreach (var model in MonsterRoot.Children)
            model.Children[0].LocalScale = initialScale * Data.LiveRoundCount / ItemData.LiveRoundCount;
    }

    IEnumerator<Wait> Act(OnePlayer player)
    {
        var type = GetCurMoveType();
        if (type == None)
            Explode(player);
        else if (type == HitSelf)
            BurstOpen();
        else if (type == HitOne)
            BlastOwnCell();

        yield return Wait.For(type switch
        {
            { Chases: true } => Check8DirMove(player),
            { Flees: true } => CheckAway8DirMove(player),
            { Shoots: true } => CheckMulitiAimMove(player, isMove: false),
            { Charges: true } => CheckMulitiAimMove(player, isMove: true),
            DontMoveAttack => CheckNoMoveAttack(player),
            JumpToAttack => CheckJumpToAttack(player),
            RandomSugarJumpAttack => CheckRandomSugarJumpAttack(player),
            PushObj => PushObjMove(player, isCanChangeDir: true),
            PushObj2 => PushObjMove(player, isCanChangeDir: false),
            BattleMoveType.Summon => Summon(player, isMove: false),
            _ => null,
        });
    }

    void Explode(OnePlayer player)
    {
        var targets = IsCandy ? ConsumeAttackPreviewTargets() : [player.GridPos];
        Boom(isVibrate: true, isPlaySound: true);
        ResolveUnstableSugarExplosion(player, targets);
        Remove();
    }

    void BurstOpen()
    {
        Boom(isVibrate: true, isPlaySound: true);
        Remove();
    }

    void BlastOwnCell()
    {
        ClearAttackPreview();
        Boom(isVibrate: true, isPlaySound: false);
        if (!Data.CanGetSocre || Battle.GetSlot(GridPos) is not { } slot)
            return;

        foreach (var target in OthersIn(slot))
        {
            if (target is { IsCandy: true, IsSturdy: false })
                CollectForHeroine(target);
            else
                StrikeAndScatter(target);
            if (target.Data.HP <= 0)
                Battle.AddScore(target, isCheckWin: false);
            target.Remove();
        }
    }

    void Strike(OneItem target) => Battle.AttackItem(target, checkBroke: true, AttackDamage);

    void StrikeAndScatter(OneItem target)
    {
        Strike(target);
        if (target.Data is { IsCanBroke: true, HP: <= 0 })
            target.FlyOffScreen();
    }

    /// <summary>Goes on to the next action of its cycle, if it has one.</summary>
    void AdvanceMoveCycle() => Data.CurMoveIdx++;

    /// <summary>An attacker without targets spends its action on choosing them.</summary>
    IEnumerator<Wait> TakeAim()
    {
        PrepareAttack(true);
        yield return Wait.Seconds(PauseAfterAiming);
    }

    OneItem? OtherPieceAt(Cell pos) => Other(Battle.GetGridItem(pos));

    /// <summary>The piece, unless it is this one or has been removed.</summary>
    OneItem? Other(OneItem? piece) => piece is { HasBeenDestroy: false } && piece != this ? piece : null;
}
