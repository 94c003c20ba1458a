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

    /// <summary>From the opening of the win screen until its loot is granted.</summary>
    bool areLootsOwed;

    /// <summary>Builds a node with a <see cref="OneLootItem"/>.</summary>
    public Template? LootPrefab { get; init; }

    public AudioClip? CoinSound { get; init; }

    static PlayerData Player => GameData.Required.PlayerData;

    public static bool IsDessertMaterialLoot(ItemData? item) => BattleRoot.IsDessertCandyMaterial(item);

    /// <summary>Grants the win screen's loot, and then shows it arriving one entry after another.</summary>
    public IEnumerator<Wait> GetLoots(Action? callback)
    {
        SetWinButtonsInteractable(false);
        GrantOwedLoots();
        for (var i = 0; i < loots.Count; i++)
        {
            ShowArrival(loots[i], LootRow(i));
            yield return Wait.Seconds(SecondsPerLoot);
        }
        yield return Wait.Seconds(SecondsAfterLastLoot);
        callback?.Invoke();
    }

    /// <summary>A level that is won cannot be played again, so its loot is not left behind on the screen.</summary>
    protected override void OnQuit() => GrantOwedLoots();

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

    /// <summary>All in one frame and so in one commit: a game that ends while the coins fly has lost nothing.</summary>
    void GrantOwedLoots()
    {
        if (!areLootsOwed)
            return;
        areLootsOwed = false;
        loots.ForEach(Grant);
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
