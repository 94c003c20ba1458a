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

    public static bool IsDessertMaterialLoot(ItemData? item) => item is { Type: PieceTypes.Candy, SubType: > 0, IsEffectItem: false };

    /// <summary>Grants the win screen's loot, one entry after another.</summary>
    public IEnumerator<Wait> GetLoots(Action? callback)
    {
        SetWinButtonsInteractable(false);
        for (var i = 0; i < loots.Count; i++)
        {
            Grant(loots[i], LootRow(i));
            yield return Wait.Seconds(SecondsPerLoot);
        }
        yield return Wait.Seconds(SecondsAfterLastLoot);
        callback?.Invoke();
    }

    static List<OneItemLoot> MaterialLoots(float multiplier) => BattleRoot.Instance?.BuildDessertMaterialLoots(multiplier) ?? [];

    static void StoreCoins() => Preferences.SetInt(GameData.CoinKey, Player.Money);
    static void StoreExtraCoins() => Preferences.SetInt(GameData.ExtraCoinKey, Player.ExtraMoney);

    /// <summary>The store and the counters learn of the coins when the last of them lands.</summary>
    void PayOut(int count, Sprite? sprite, Node? row, Label? counter, Action store)
    {
        if (count <= 0 || row is null || counter is null)
            Settle();
        else
            FlyCoins(count, counter.Rect, Settle, onLanded => SpriteFlyEffect.Instance.StartFlyEffect(sprite, row, counter.Rect, onLanded));

        void Settle()
        {
            store();
            if (count > 0)
                AudioManager.Instance.PlayOneShot(GameManager.Instance?.AudioSourceObj?.Get<AudioSource>(), CoinSound);
            EventManager.Instance?.Dispatch(new PlayerHudEvent(Player));
        }
    }

    void Grant(OneItemLoot loot, Node? row)
    {
        var item = loot.GetItemData!;
        if (item.ID == PieceIds.Coin)
        {
            Player.Money += loot.Count;
            PayOut(loot.Count, GemSprite, row, UITop?.TextCoin, StoreCoins);
        }
        else if (item.ID == PieceIds.ExtraCoin)
        {
            Player.ExtraMoney += loot.Count;
            PayOut(loot.Count, item.Icon, row, UITop?.TextExtraCoin, StoreExtraCoins);
        }
        else if (BoosterByLootId.TryGetValue(item.ID, out var booster))
        {
            Preferences.SetInt(booster.CountKey(), Preferences.GetInt(booster.CountKey()) + loot.Count);
        }
        else if (IsDessertMaterialLoot(item))
        {
            DessertShopStorage.AddMaterial(item, loot.Count);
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
