/*
 * Builds one card for each furniture record, filters the cards by tab and refreshes them when the
 * furniture in use changes. On the first frame it takes copies of the active pieces and the room
 * layout, which Cancel later writes back. Save goes straight to CommitAndLeave if nothing in use
 * is unpaid, and otherwise opens the purchase popup, which calls CommitAndLeave itself after
 * payment. Both ways out load the start scene.
 */
namespace NuvisCharm.Furniture;

/// <summary>
/// The furniture shop's screen. Whatever the player tries out lives only in memory, until Save buys
/// and stores it or Cancel puts the room back as it was.
/// </summary>
public sealed class FurnitureShopPanel : Component
{
    readonly List<OneShopItem2> oneShopItems = [];
    FurnitureShopType curSelectedType;
    PlayerActiveFurnitureData? playerActiveFurnitureDataCopy;
    FurnitureLayoutData? furnitureLayoutDataCopy;

    /// <summary>The screen's scroll views, of which the first lists the cards.</summary>
    public required IReadOnlyList<ScrollView> Svs { get; init; }

    /// <summary>The tabs, in the order of <see cref="FurnitureShopType"/>.</summary>
    public required IReadOnlyList<Toggle> Toggles { get; init; }

    /// <summary>A card, carrying a <see cref="OneShopItem2"/>.</summary>
    public required Template ShopItemPrefab { get; init; }

    public BuyFurniturePopupPanel? BuyFurniturePopupPanel { get; init; }

    /// <summary>A screen without a scroll view has nowhere to list the cards.</summary>
    ScrollView? CardList => Svs.Count > 0 ? Svs[0] : null;

    /// <summary>
    /// Static, so that the popup can finish without a reference to this panel. Both the slots and
    /// the layout are saved before the scene is left.
    /// </summary>
    public static void CommitAndLeave()
    {
        GameData.Instance?.PlayerActiveFurnitureData.Save();
        FurniturePlacer.Instance?.SaveFurnitureLayout();
        AssetRuntime.LoadScene(SceneNames.Start);
    }

    /// <summary>
    /// A placer in the scene answers for the room. Without one, the ids come from the active
    /// furniture data, and those with no matching record are dropped.
    /// </summary>
    public static List<FurnitureData> GetNeedBuyFurnitures()
    {
        if (FurniturePlacer.Instance is { } placer)
            return placer.GetNeedBuyFurniture();
        return GameData.Instance is { } player
            ? [.. player.PlayerActiveFurnitureData.GetNeedBuyFurniture().Select(player.FindFurniture).OfType<FurnitureData>()]
            : [];
    }

    public void Save()
    {
        PlayClick();
        // The pattern matches a list with at least one piece, so an empty one commits at once.
        if (GetNeedBuyFurnitures() is not [_, ..] need)
        {
            CommitAndLeave();
            return;
        }

        BuyFurniturePopupPanel?.Node.Active = true;
        BuyFurniturePopupPanel?.Init(need);
    }

    public void Cancel()
    {
        PlayClick();
        GameData.Instance?.PlayerActiveFurnitureData.CopyFrom(playerActiveFurnitureDataCopy);
        // The room is emptied before the copied layout is applied, so that pieces tried out do not
        // remain among the restored ones.
        FurniturePlacer.Instance?.ClearAllFurniture();
        FurniturePlacer.Instance?.ApplyLayout(furnitureLayoutDataCopy, interactive: true);
        AssetRuntime.LoadScene(SceneNames.Start);
    }

    public void DebugUnlockAllFurniture()
    {
        GameData.Instance?.OwnAllFurniture();
        RefreshShopItems();
    }

    protected override void OnCreated()
    {
        BindToggles();
        InitContents();
    }

    protected override void OnFirstFrame() => CaptureOriginalState();
    protected override void OnEnabled() => EventManager.Instance?.AddListener<RefreshFurnitureEvent>(OnFurnitureChanged);
    protected override void OnDisabled() => EventManager.RemoveListenerIfExists<RefreshFurnitureEvent>(OnFurnitureChanged);

    static void PlayClick() => UIManager.Instance.PlayerClickSound();

    void BindToggles()
    {
        foreach (var (index, toggle) in Toggles.Index())
        {
            toggle.ValueChanged += isOn =>
            {
                // A toggle also reports being switched off. Reacting to that would select the tab
                // being left.
                if (isOn)
                    SelectTab((FurnitureShopType)index);
            };
        }
    }

    void SelectTab(FurnitureShopType tab)
    {
        curSelectedType = tab;
        PlayClick();
        RefreshShopItemVisibility();
        CardList?.NormalizedPosition = 1;
    }

    void InitContents()
    {
        oneShopItems.Clear();
        if (CardList is not { } cards)
            return;
        foreach (var data in GameData.Instance?.FurnitureDatas ?? [])
        {
            // An instance without the card component is skipped, so every entry in the list can be
            // refreshed and filtered.
            if (ShopItemPrefab.Instantiate(cards.Content).Get<OneShopItem2>() is not { } row)
                continue;
            oneShopItems.Add(row);
            row.SetData(data);
        }
        RefreshShopItemVisibility();
    }

    void CaptureOriginalState()
    {
        playerActiveFurnitureDataCopy = GameData.Instance?.PlayerActiveFurnitureData.Clone();
        // The layout is loaded before it is captured, so the copy that Cancel restores describes
        // the loaded room and not one still to be filled.
        FurniturePlacer.Instance?.LoadFurnitureLayout();
        furnitureLayoutDataCopy = FurniturePlacer.Instance?.CaptureLayout();
    }

    void OnFurnitureChanged(RefreshFurnitureEvent change) => RefreshShopItems();

    void RefreshShopItems()
    {
        // Cards hidden by the tab are refreshed too, so they are up to date when their tab is
        // chosen.
        foreach (var row in oneShopItems)
            row.Refresh();
    }

    void RefreshShopItemVisibility()
    {
        foreach (var row in oneShopItems)
            row.Node.Active = curSelectedType == FurnitureShopType.All || curSelectedType == row.FurnitureData?.ShopType;
    }
}
