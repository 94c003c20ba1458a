namespace NuvisCharm.Battle;

// The two actions that take their strength from the heroine's attack: sliding away from her, and summoning.
public sealed partial class OneItem
{
    const float SlideTime = 0.5f;
    const float CameraReturnTime = 0.18f;

    /// <summary>Slides away from the heroine, a cell for each point of her attack, until something stops it.</summary>
    public IEnumerator<Wait> PushObjMove(OnePlayer player, bool isCanChangeDir)
    {
        var (version, length) = (ActionVersion, Battle.NetAtk);
        var direction = GridPos - player.GridPos;
        var isStop = false;
        // A bomb that a blow has set off is already leaving the board, and explodes where it stood.
        for (var i = 0; i < length && !isStop && IsActionVersionValid(version); i++)
        {
            if (isCanChangeDir)
                direction = (Bounce(GridPos.X, direction.X), Bounce(GridPos.Y, direction.Y));
            var aim = GridPos + direction;
            if (!Battle.CheckInRange(aim))
                break;

            var standing = Battle.GetGridItem(aim);
            yield return Wait.For(Move(aim, hasMoved =>
            {
                isStop = !hasMoved;
                if (Meet(aim, player, standing) is { } piece)
                    SlideInto(piece);
            }, SlideTime));
        }

        yield return Wait.For(AfterAttack(player));
        RefreshPushArrow(GridPos, isShow: false);
        yield return Wait.For(Battle.CameraEffects.RestorePushObjectCameraFollow(CameraReturnTime));
        yield return Wait.Frame;
    }

    /// <summary>Throws one of each of its pieces for each point of the heroine's attack, onto cells off her path.</summary>
    public IEnumerator<Wait> Summon(OnePlayer player, bool isMove)
    {
        var count = Math.Max(0, Battle.NetAtk);
        List<Cell> taken = [.. Battle.SelectedObj];
        Routine? lastLeap = null;
        foreach (var record in ItemData.SummonObjs.SelectMany(record => Enumerable.Repeat(record, count)))
        {
            if (Battle.GetRandomPosByType(taken, BattleRoot.Any, BattleRoot.Any, canBePlayer: false, canBeItem: false) is not { } slot)
                break;
            if (Pool.GetObject<OneItem>(Battle.ItemPrefab, Node.Parent) is not { } summoned)
                continue;
            summoned.Init(slot.GridPos, record);
            lastLeap = Battle.StartRoutine(summoned.LeapTo(slot, () => summoned.ArriveSummoned(slot)));
        }

        yield return Wait.For(lastLeap);
        yield return Wait.Frame;
    }

    static int Bounce(int coordinate, int step) => coordinate + step < 0 || coordinate + step >= Battle.GridSize ? -step : step;

    void SlideInto(OneItem piece)
    {
        // What shrugs off the blow, such as a wall, or a chest without its key, is not scored.
        var scores = Data.CanGetSocre && !piece.IsSturdy && (piece.Data.IsCanBroke || piece.IsPushableBomb);
        if (Data.ID == PieceIds.Key && piece.Data.ID == PieceIds.Chest)
        {
            Unlock(piece);
        }
        else if (scores && piece.IsCandy)
        {
            Battle.AddScore(piece, isCheckWin: false);
            CollectForHeroine(piece);
            piece.Remove();
        }
        else
        {
            if (scores)
                Battle.AddScore(piece, isCheckWin: false);
            StrikeAndScatter(piece);
        }
        RefreshSelected(false);
    }

    void Unlock(OneItem chest)
    {
        Battle.AddScore(chest, isCheckWin: false);
        EffectPlayer.Show(Battle.Player.GetChestFX, chest.Node.Position);
        chest.Remove();
        Data.ReturnAfterMove = true;
    }

    void ArriveSummoned(OneSlot slot)
    {
        if (Data.InitialMove)
            Battle.Track(Battle.StartRoutine(Move(Battle.Player)));
        else
            DisplaceOthers(slot);
    }
}
