/*
 * Takes a battle from its first frame to the first round of the player. PrepareBattle runs as one
 * routine: it resets flags and score, publishes the aims, builds the slots, fills them, and only
 * then opens the board to input. The later steps read Slots and the marks that CreateSlots has put
 * there, so their order matters. A cell's mark decides what stands on it at the start.
 */
namespace NuvisCharm.Battle;

public sealed partial class BattleRoot
{
    const float HeroineDropTime = 0.4f;
    const float GuideDelay = 0.5f;

    /// <summary>A random cell that the map leaves to chance. The map must have one.</summary>
    public Cell RandomPlayerPos()
    {
        // Draws again until it hits a marked cell, so each of them is equally likely. Without one
        // the loop would not end, and Slots must be there already.
        while (true)
        {
            var pos = RandomCell();
            if (GetSlot(pos)!.MapInitSlotType == LevelData.RandomCandyMark)
                return pos;
        }
    }

    static void ShowNextGuideSoon() => EasingManager.DoAfter(GuideDelay, () => GuideManager.Instance.TriggerGuideEvent(), false);

    Cell RandomCell() => new(Rng.Range(0, GridSize), Rng.Range(0, GridSize));

    IEnumerator<Wait> PrepareBattle()
    {
        // Ending here leaves BattleState at Prepare and does not reach the line that sets CanMove.
        if (GameManager.Instance is not { } game)
        {
            Log.Warning("PrepareBattle stopped because GameManager.Instance is missing.");
            yield break;
        }

        IsWin = IsBattleFailed = IsBoxedIn = false;
        ResetDessertMaterialProgress();
        BattleScoreManager.Instance?.BattleStart();
        GuideManager.CurGuidId = GuideStateService.GetCurrentGuideStep();
        PlayerRound = false;
        YellowStatus = YellowStatus.Idle;
        PublishAims(game);

        yield return Wait.For(CreateSlots(game));
        yield return Wait.For(CreatePlayerAndItems(game));
        yield return Wait.For(SugerOvercock(isInit: true, prepareInterval: 0));
        RebuildPreparedAttackPreviews();
        foreach (var booster in Hud.Skills)
            booster.Init();

        BattleState = BattleState.Start;
        CanMove = true;
        BeginPlayerRound();
        if (!CheckWin())
            ShowNextGuideSoon();
        Hud.ResurrectBtn?.Interactable = true;
        SetCheckImageVisible(true);
    }

    void PublishAims(GameManager game)
    {
        // Without any aims there is a single target: the level's AimScore, or 0 if there is no
        // level.
        var targets = game.CurLevelAims.Select(aim => aim.Value).DefaultIfEmpty(Level?.AimScore ?? 0);
        battleScoreEvent = new BattleScoreEvent(0, [.. targets.Select(target => new AimScoreItem { AimScore = target })]);
        AnnounceScore();
        Hud.RefreshLevelTxt();
        Hud.InitAimLayout();
    }

    IEnumerator<Wait> CreateSlots(GameManager game)
    {
        var slots = new OneSlot[GridSize, GridSize];
        for (var x = 0; x < GridSize; x++)
        {
            for (var y = 0; y < GridSize; y++)
            {
                slots[x, y] = ObjectPoolManager.Instance.GetObject<OneSlot>(TilePrefab, GridParent, true)!;
                slots[x, y].Init((x, y), game.GetSlotInitType(Level, (x, y)));
            }
        }
        // Assigned only once full, so that board queries do not meet a half-built board.
        Slots = slots;
        yield return Wait.Frame;
    }

    IEnumerator<Wait> CreatePlayerAndItems(GameManager game)
    {
        var heroinePos = FindHeroinePos();
        foreach (var slot in AllSlots())
        {
            if (slot.GridPos == heroinePos)
                CreatePlayer(slot);
            else
                CreateMapItem(game, slot);
        }
        yield return Wait.Frame;
    }

    Cell FindHeroinePos()
    {
        // The first mark wins, row by row from the top.
        if (AllSlots().FirstOrDefault(slot => slot.MapInitSlotType == LevelData.HeroineMark) is { } marked)
            return marked.GridPos;
        // The test for a random mark keeps RandomPlayerPos from looping for ever. With neither
        // mark she stands in the middle: a size of 7 would give (3, 3).
        return AllSlots().Any(slot => slot.MapInitSlotType == LevelData.RandomCandyMark) ? RandomPlayerPos() : (GridSize / 2, GridSize / 2);
    }

    void CreatePlayer(OneSlot slot)
    {
        Player = PlayerPrefab.Instantiate(slot.Node).Get<OnePlayer>()!;
        Player.Init(slot.GridPos);
        SelectionLine.RefreshSelectionLine();
        CurStep = 0;
        // Lifts her to the drop height, from which she flies to her slot's centre. The set-up does
        // not wait for her to land.
        Player.Node.Position = new Vector3(Player.Node.Position.X, ItemInitPos.Position.Y, 0);
        StartRoutine(EasingManager.Required.FlyRoutineLocal(Player.Node, Vector2.Zero, HeroineDropTime));
    }

    void CreateMapItem(GameManager game, OneSlot slot)
    {
        if (TakeItem(slot) is not { } item)
            return;

        item.Init(slot.GridPos, game.GetMapItemByChar(slot.MapInitSlotType, checkBan: false));
        // The override is searched by the ban-checked record, while the piece itself was set up
        // without that check.
        var unlessBanned = game.GetMapItemByChar(slot.MapInitSlotType, checkBan: true);
        if (Level?.OverrideItems.Find(entry => entry.ItemData == unlessBanned) is { } hpOverride)
        {
            item.Data.HP = hpOverride.OverrideHp;
            item.RefreshHPShow();
        }

        item.FallImmediate();
        // The last column sounds for the whole board, so there is at most one sound for each row.
        if (slot.GridPos.Y == GridSize - 1)
            PlayFallSound(item);
    }

    /// <summary>A blank piece from the pool, at a cell.</summary>
    OneItem? TakeItem(OneSlot slot, bool isSetParent = true) =>
        ObjectPoolManager.Instance.GetObject<OneItem>(ItemPrefab, slot.Node, isSetParent);

    static void PlayFallSound(OneItem item) => AudioManager.Instance.PlaySound(item.FallAudioSource);
}
