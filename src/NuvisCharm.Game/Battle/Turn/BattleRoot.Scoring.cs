/*
 * Keeps several tallies as pieces are collected: AddScore raises the dessert count, the turn's
 * base points in BattleScoreManager and the one aim that FindAim picks, while a piece that no aim
 * counts goes to PickUp. The heroine's walk comes here through Collect with the win check off, and
 * RoundProcess settles the win itself. AttackItem wears a piece down and hands it to ReturnSlotObj
 * once it has no HP left. The dessert count lasts until it is reset, and BuildDessertMaterialLoots
 * turns it into loot.
 */
namespace NuvisCharm.Battle;

// Counting pieces toward the aims and the dessert materials, and dealing damage to them.
public sealed partial class BattleRoot
{
    /// <summary>
    /// A float, so that a part of five still rounds up to a whole material: 11 candies of one kind
    /// make 3 (2.2 rounded up), and at a half share 2 (1.5 rounded up).
    /// </summary>
    const float CandiesPerMaterial = 5;

    readonly Dictionary<ItemData, int> eliminatedCandyCounts = [];

    /// <summary>The progress of each of the level's aims, in their order.</summary>
    public IReadOnlyList<AimScoreItem> Aims => battleScoreEvent.AimScoreItems;

    public static bool IsDessertCandyMaterial(ItemData? itemData) =>
        itemData is { Type: PieceTypes.Candy, SubType: > 0, IsEffectItem: false };

    /// <summary>Flies a coin to its counter, and credits and stores it when it lands.</summary>
    public static void CollectCoin(Node source, PriceType kind)
    {
        var isPurple = kind == PriceType.ExtraCoin;
        var counter = isPurple ? Hud.UITop?.TextExtraCoin : Hud.UITop?.TextCoin;
        // RoundProcess hides the coin counters as it opens the next round, so the one being paid
        // into is shown again first.
        counter?.Node.Parent?.Active = true;
        SpriteFlyEffect.Instance.StartFlyEffect(isPurple ? Hud.ExtraGemSprite : Hud.GemSprite, source, counter?.Rect, () =>
        {
            // Looked up on landing; with no game data by then, the coin is not credited.
            if (GameData.Instance is not { } data)
                return;
            if (isPurple)
                data.PlayerData.ExtraMoney++;
            else
                data.PlayerData.Money++;
            data.SavePlayerCurrency();
            EventManager.Instance?.Dispatch(new PlayerHudEvent(data.PlayerData));
        });
    }

    /// <summary>
    /// An index past the end counts as unmet. A negative one, which FindAim gives for no match,
    /// must be kept out by the caller.
    /// </summary>
    public bool CheckAim(int idx) => idx < Aims.Count && Aims[idx].Score >= Aims[idx].AimScore;

    /// <summary>
    /// True for a level without aims, as All is on an empty range.
    /// </summary>
    public bool CheckWin() => Enumerable.Range(0, Aims.Count).All(CheckAim);

    public void AddScore(OneItem? item, bool isCheckWin)
    {
        // Without aims nothing below runs, so neither base points nor dessert candies are tallied.
        if (item is null || Aims.Count == 0)
            return;

        var record = item.ItemData;
        RecordDessertMaterialProgress(record);
        BattleScoreManager.Instance?.AddBaseScore(record.BaseScore);
        var effect = record.IsEffectItem ? Player.GetItemFX : Player.GetSugerFX;
        if (record.ID.Contains(PieceIds.Chest))
            effect = Player.GetChestFX;
        ObjectPoolManager.Instance.GetObject(effect, item.Node, false);

        var aim = FindAim(record);
        // FindAim searches the level's own list, while Aims comes from the score event, so the
        // index is checked against Aims before use.
        if (aim >= 0 && aim < Aims.Count)
        {
            var counter = Hud.UITop?.AimLayout?.Children.ElementAtOrDefault(aim) as RectNode;
            SpriteFlyEffect.Instance.StartFlyEffect(item.ShowSprite?.Sprite, item.Node, counter, null);
            // Counted at once rather than when the sprite lands, so that a CheckWin right after
            // sees it.
            Aims[aim].Score++;
        }
        else
        {
            PickUp(item);
        }

        AnnounceScore();
        if (isCheckWin && CheckWin())
            GameSuccess();
    }

    /// <summary>The one way in which damage reaches a piece.</summary>
    public void AttackItem(OneItem item, bool checkBroke, int damage)
    {
        // With checkBroke, an unbreakable piece is spared unless it is a pushable bomb; without
        // it, only a piece already destroyed is.
        if (item.HasBeenDestroy || checkBroke && !item.Data.IsCanBroke && !item.IsPushableBomb)
            return;

        if (item.Data.HP > 0)
        {
            // A hit takes at least one point, even when the damage given is 0.
            item.ChangeHp(-Math.Max(1, damage));
            item.Flinch();
        }
        if (item.Data.HP > 0)
            return;

        // Set before the bomb's move starts, so that a further hit on this piece stops at the
        // first check.
        item.HasBeenDestroy = true;
        if (item.IsPushableBomb)
            Track(StartRoutine(item.Move(Player)));
        item.FlyOffScreen();
        ReturnSlotObj(item);
    }

    public void RecordDessertMaterialProgress(ItemData itemData)
    {
        if (IsDessertCandyMaterial(itemData))
            eliminatedCandyCounts[itemData] = eliminatedCandyCounts.GetValueOrDefault(itemData) + 1;
    }

    public void ResetDessertMaterialProgress() => eliminatedCandyCounts.Clear();

    /// <param name="multiplier">The share that the player keeps: all after a win, half after a loss.</param>
    public List<OneItemLoot> BuildDessertMaterialLoots(float multiplier) =>
    [
        .. eliminatedCandyCounts
            .OrderBy(tally => tally.Key.SubType)
            .Select(tally => new OneItemLoot
            {
                GetItemData = tally.Key,
                Count = (int)MathF.Ceiling(Maths.Clamp01(multiplier) * MathF.Ceiling(tally.Value / CandiesPerMaterial)),
                Chance = 100,
            })
            .Where(loot => loot.Count > 0),
    ];

    /// <summary>An aim that names the piece comes before one that counts its type.</summary>
    public static int FindAim(ItemData record)
    {
        // Without a GameManager the list is empty and the answer is -1, as for a piece that no aim
        // counts.
        var aims = GameManager.Instance?.CurLevelAims.ToList() ?? [];
        // With a candy-type aim first and an aim naming this very candy second, the answer is 1,
        // not 0.
        var named = aims.FindIndex(aim => aim.AimItem == record);
        return named >= 0 ? named : aims.FindIndex(aim => aim.AimType == record.Type);
    }

    void PickUp(OneItem item)
    {
        // A heal only flies its picture here; Collect has already given the heart.
        var id = item.Data.ID;
        if (id.Contains(PieceIds.Coin))
            CollectCoin(Node, PriceType.Coin);
        else if (id.Contains(PieceIds.ExtraCoin))
            CollectCoin(Node, PriceType.ExtraCoin);
        else if (id.Contains(PieceIds.Heal))
            SpriteFlyEffect.Instance.StartFlyEffect(item.ShowSprite?.Sprite, Node, Hud.UITop?.HeartsParent as RectNode, null);
        else
            item.FlyOffScreen();
    }
}
