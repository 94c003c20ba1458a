namespace NuvisCharm.Shell;

// Listing loot, and granting it.
public sealed partial class UIManager
{
    const float SecondsPerLoot = 0.2f;
    const float SecondsAfterLastLoot = 1;

    static readonly Dictionary<string, SkillType> BoosterByLootId = new()
    {
        ["回血道具"] = SkillType.Heal,
        ["波板糖"] = SkillType.ChangeColor,
        ["锤子奖励"] = SkillType.Eliminate,
        ["盾牌奖励"] = SkillType.Sheild,
    };

    /// <summary>Builds a node with a <see cref="OneLootItem"/>.</summary>
    public Template? LootPrefab { get; init; }

    public AudioClip? CoinSound { get; init; }

    static PlayerData Player => GameData.Required.PlayerData;

    public static bool IsDessertMaterialLoot(ItemData? item) => BattleRoot.IsDessertCandyMaterial(item);

    /// <summary>
    /// Grants nothing: it shows the win screen's loot arriving, one entry after another, and then calls back. The loot was
    /// granted when the screen opened, and what a doubling adds in the frame that its ad paid.
    /// </summary>
    public IEnumerator<Wait> GetLoots(Action? callback)
    {
        SetWinButtonsInteractable(false);
        for (var i = 0; i < loots.Count; i++)
        {
            ShowArrival(loots[i], LootRow(i));
            yield return Wait.Seconds(SecondsPerLoot);
        }
        yield return Wait.Seconds(SecondsAfterLastLoot);
        callback?.Invoke();
    }

    static List<OneItemLoot> MaterialLoots(float multiplier) => BattleRoot.Instance?.BuildDessertMaterialLoots(multiplier) ?? [];

    static void StoreCoins() => Preferences.SetInt(GameData.CoinKey, Player.Money);

    static void Grant(OneItemLoot loot)
    {
        var item = loot.GetItemData!;
        if (item.ID == PieceIds.Coin)
            Player.Money += loot.Count;
        else if (item.ID == PieceIds.ExtraCoin)
            Player.ExtraMoney += loot.Count;
        else if (BoosterByLootId.TryGetValue(item.ID, out var booster))
            Preferences.SetInt(booster.CountKey(), Preferences.GetInt(booster.CountKey()) + loot.Count);
        else if (IsDessertMaterialLoot(item))
            DessertShopStorage.AddMaterial(item, loot.Count);
    }

    /// <summary>
    /// In the frame that stores the win, and so in its commit: the level and its loot stand or fall together, however the
    /// game ends. The counters learn of it only as it arrives.
    /// </summary>
    static void GrantLoots(List<OneItemLoot> granted)
    {
        granted.ForEach(Grant);
        GameData.Required.SavePlayerCurrency();
    }

    void ShowArrival(OneItemLoot loot, Node? row)
    {
        var item = loot.GetItemData!;
        if (item.ID == PieceIds.Coin)
            FlyToCounter(loot.Count, GemSprite, row, UITop?.TextCoin);
        else if (item.ID == PieceIds.ExtraCoin)
            FlyToCounter(loot.Count, item.Icon, row, UITop?.TextExtraCoin);
    }

    /// <summary>The counters learn of the coins when the last of them lands.</summary>
    void FlyToCounter(int count, Sprite? sprite, Node? row, Label? counter)
    {
        if (count <= 0 || row is null || counter is null)
            Announce();
        else
            FlyCoins(count, counter.Rect, Announce,
                onLanded => SpriteFlyEffect.Instance.StartFlyEffect(sprite, row, counter.Rect, onLanded));

        void Announce()
        {
            if (count > 0)
                AudioManager.Instance.PlayOneShot(GameManager.Instance?.AudioSourceObj?.Get<AudioSource>(), CoinSound);
            EventManager.Instance?.Dispatch(new PlayerHudEvent(Player));
        }
    }

    Node? LootRow(int index) => LootsContent?.Children.ElementAtOrDefault(index);

    /// <summary>Replaces a list and its rows.</summary>
    void ListLoots(IEnumerable<OneItemLoot> newLoots, List<OneItemLoot> list, Node? content)
    {
        foreach (var row in content?.Children.ToArray() ?? [])
            ObjectPoolManager.Instance.ReturnObject(row);
        list.Clear();

        foreach (var loot in newLoots.Where(loot => loot.GetItemData is not null))
        {
            list.Add(loot);
            if (content is null || ObjectPoolManager.Instance.GetObject<OneLootItem>(LootPrefab, content) is not { } row)
                continue;
            row.Node.LocalScale = Vector3.One;
            row.SetData(loot);
        }
    }
}
