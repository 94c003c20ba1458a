/*
 * Runs a turn from the heroine's walk to the next player round. RoundProcess shuts input off, lets
 * PlayerMove walk the selected path, and closes the turn's score. It then ends in a loss if the
 * steps are spent with aims unmet; otherwise the pieces act, the columns fall and refill, and the
 * finished board brings a win or a new round. During the walk PlayerMoveCallback decides what each
 * piece does, through Collect and Touch. Its routines share CanMove, PlayerRound, CurStep and the
 * selected path.
 */
namespace NuvisCharm.Battle;

public sealed partial class BattleRoot
{
    /// <summary>However long a path is, walking it takes about this long at most.</summary>
    public const float MaxPlayerActionMoveTotalDuration = 1;

    /// <summary>The path length that a winning turn counts as, so that it earns the best reward.</summary>
    const int WinningPathLength = 99;

    const float Beat = 0.1f;
    const float PickupPause = 0.05f;
    const float CameraReturnTime = 0.2f;

    public static readonly Vector3 CameraRest = new(0, 0, -35);

    /// <summary>
    /// The resurrection waits on this before it touches the board, as a lost turn may still be
    /// running.
    /// </summary>
    Routine? turn;

    public bool IsTurnRunning => turn is { IsRunning: true };

    /// <summary>
    /// While dragging, a path of 10 cuts a default of 0.2 to 0.1, and a path of 3 leaves it at 0.2.
    /// An empty path divides to infinity, so the default stands.
    /// </summary>
    public float GetPlayerMoveDuration(float defaultDuration) =>
        IsDraging ? MathF.Min(defaultDuration, MaxPlayerActionMoveTotalDuration / SelectedCount) : defaultDuration;

    /// <summary>Only a plain candy is collected without breaking step.</summary>
    public static bool IsInstantPlayerCollect(OneItem item) =>
        item.Data is { Type: PieceTypes.Candy, BattleMoveType: BattleMoveType.None, MoveOnTouch: false }
        && !item.ItemData.IsEffectItem && !item.Data.ID.Contains(PieceIds.Bomb) && !item.Data.ID.Contains(PieceIds.Firecracker);

    IEnumerator<Wait> RoundProcess()
    {
        // WatchForFirstStep needs both flags, so it does not judge the board in the middle of a
        // turn.
        CanMove = PlayerRound = false;
        // Read before the walk, because PlayerMove empties the path.
        var selectedCount = SelectedCount;
        yield return Wait.For(PlayerMove());

        foreach (var slot in AllSlots())
            slot.ResetSelected();
        Hud.ShowGetItemPic(null);
        // Scored on the real path length; the winning length set below reaches only the round
        // skill and CreatEnemy.
        BattleScoreManager.Instance?.RoundEnd(selectedCount);
        if (CheckWin())
            selectedCount = WinningPathLength;
        yield return Wait.For(Player.CheckRoundSkill(selectedCount));
        SetPathColor(PathRules.NoColor);

        // A StepAim of 0 sets no limit. PlayerMove has already counted this walk, so with a
        // StepAim of 20 the twentieth walk is the last, and it loses only if an aim is still
        // unmet.
        if (Level is { StepAim: > 0 } level && CurStep >= level.StepAim && !CheckWin())
        {
            EndShieldTurn();
            GameFail();
            yield break;
        }

        // The pieces act before the columns fall, so that the gaps they leave are filled in the
        // same turn.
        yield return Wait.For(SlotItemsMove());
        yield return Wait.Seconds(Beat);
        yield return Wait.For(ItemFallAndFillEmptyStable());
        yield return Wait.For(CreatEnemy(selectedCount));
        yield return Wait.For(FinishBoard());
        CanMove = true;
        EndShieldTurn();

        // Collect scores without checking for a win, so aims met on the walk become one only here,
        // once the board has settled.
        if (CheckWin())
        {
            GameSuccess();
            yield break;
        }

        BeginPlayerRound();
        Hud.UITop?.TextCoin?.Node.Parent?.Active = false;
        Hud.UITop?.TextExtraCoin?.Node.Parent?.Active = false;
        ShowNextGuideSoon();
    }

    /// <summary>Spoils candies, fills what is still empty and shows what threatens in the coming turn.</summary>
    IEnumerator<Wait> FinishBoard()
    {
        // Spoiling comes before the last fill, and the previews after both, so that they show the
        // board that the next round opens on.
        yield return Wait.For(SugerOvercock(isInit: false, prepareInterval: Beat));
        yield return Wait.For(FillRemainingEmptySlots());
        RebuildPreparedAttackPreviews();
    }

    void BeginPlayerRound()
    {
        PlayerRound = true;
        BattleScoreManager.Instance?.RoundStart();
    }

    IEnumerator<Wait> PlayerMove()
    {
        Player.RoundStart();
        CurStep++;
        // Losing the last heart on the way empties the path, and the walk ends there.
        for (var i = 0; i < SelectedCount; i++)
        {
            // The piece is looked up before she sets off, so it may be gone when she arrives,
            // which the callback checks.
            var pos = SelectedObj[i];
            yield return Wait.For(Player.Move(i, pos, PlayerMoveCallback(GetGridItem(pos)), isLastMove: i == SelectedCount - 1));
        }
        EmptyPath();

        if (CameraBrain?.ActiveCamera is { } camera)
        {
            // Let go first, so that following her does not pull against the move back to rest.
            camera.Follow = null;
            yield return Wait.Frame;
            yield return Wait.For(EasingManager.Required.MoveRoutine3DWorld(camera.Node, CameraRest, CameraReturnTime, null));
        }
        yield return Wait.Seconds(Beat);
    }

    /// <summary>What happens to a piece when the heroine reaches it.</summary>
    IEnumerator<Wait> PlayerMoveCallback(OneItem? item)
    {
        if (item is null || item.HasBeenDestroy)
            yield break;

        var data = item.Data;
        // Such a piece is neither collected nor removed here; at most it acts when touched.
        if (!data.IsCanBroke || data.BattleMoveType == BattleMoveType.Summon)
        {
            if (data.MoveOnTouch)
                yield return Wait.For(item.Move(Player));
            yield break;
        }

        Collect(item);
        if (data.MoveOnTouch)
        {
            yield return Wait.Seconds(PickupPause);
            Touch(item);
            yield break;
        }

        // Marks the piece as gone, so that AttackItem passes it by from here on.
        item.HasBeenDestroy = true;
        if (item.IsMonster)
        {
            item.Boom(isVibrate: true, isPlaySound: true);
            item.FlyOffScreen();
        }
        // Asked while the piece still holds its own data, before it is handed back.
        var isInstant = IsInstantPlayerCollect(item);
        ReturnSlotObj(item);
        if (!isInstant)
            yield return Wait.Seconds(PickupPause);
    }

    void Collect(OneItem item)
    {
        if (item.Data.ID.Contains(PieceIds.Heal))
        {
            Player.Heal(1);
            ObjectPoolManager.Instance.GetObject(item.Data.MoveFx, Player.Node, false);
        }

        // RoundProcess checks for the win, so that the walk is not cut short by it.
        AddScore(item, isCheckWin: false);
        if (item.IsCandy)
        {
            Player.GetSuger(item);
            // This count also selects the spawn rule in force, so raising it can change what the
            // refill drops.
            AllSuger++;
        }
    }

    void Touch(OneItem item)
    {
        switch (item.Data.BattleMoveType)
        {
            case BattleMoveType.TouchHit:
                Player.GetHurt();
                ReturnSlotObj(item);
                break;
            case BattleMoveType.Paralysis or BattleMoveType.DoubleAtk:
                ReturnSlotObj(item);
                break;
            // Any other kind is not handed back here; it readies its attack instead.
            default:
                item.PrepareAttack(true);
                break;
        }
    }
}
