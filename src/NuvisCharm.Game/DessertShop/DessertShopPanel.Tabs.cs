/*
 * Fills the shop's one grid with the cards of the selected tab. A tab change, whether by toggle or
 * by code, goes through SelectTab, which clears the grid and builds it again from the loaded
 * records and from what DessertShopStorage holds at that moment. A card is thus a snapshot: after
 * a change in stock or progress it shows old figures until RefreshShelfAndTab or SelectTab runs.
 * BindEntryCard does the part that recipe and customer cards have in common, and the Create
 * methods add the rest.
 */
using static NuvisCharm.DessertShop.ViewBinding;

namespace NuvisCharm.DessertShop;

// The four tabs and their cards.
public sealed partial class DessertShopPanel
{
    /// <summary>The shop's palette: the wood of its frames, its lettering, a go-ahead and a refusal.</summary>
    public static readonly Color Brown = Color.Rgb(0x76452D);
    public static readonly Color DarkBrown = Color.Rgb(0x543322);
    public static readonly Color Green = Color.Rgb(0x87D000);
    public static readonly Color DisabledGray = Color.Rgb(0xA5A096);

    static readonly Color Silhouette = Color.Black with { A = 0.78f };

    /// <summary>What lies behind a card's picture, from common to mythic.</summary>
    static readonly uint[] RarityColors = [0xFFEFCF, 0xD5F2C2, 0xCBE6FF, 0xE6D4FF, 0xFFE08F, 0xFFC6D6];

    /// <summary>
    /// Starts as Recipes, the enum's zero value, so the first SelectTab(Recipes) counts as
    /// selecting the current tab again.
    /// </summary>
    public DessertTab CurrentTab { get; private set; }

    public static string GetRarityTag(DessertShopRarity rarity) => DessertShopProgression.GetRarityName(rarity);

    /// <summary>
    /// The first obstacle found decides the text. A recipe for level 16 that is also unbought reads
    /// "第16关解锁" until that level is reached, and only then shows its price.
    /// </summary>
    public static string GetRecipeStatusText(DessertRecipeData recipe)
    {
        if (recipe.IsLocked)
            return "暂未开放";
        if (!recipe.IsUnlockedByLevel)
            return $"第{recipe.UnlockLevel}关解锁";
        if (!DessertShopStorage.IsRecipeUnlocked(recipe))
            return $"{GetRarityTag(recipe.Rarity)}  解锁 x{recipe.UnlockPrice}";

        var level = DessertShopStorage.GetRecipeProgress(recipe).Level;
        // Comes before the materials check, so a shelved recipe shows its count even when there is
        // nothing left to make another.
        if (DessertShopStorage.GetShelfCount(recipe) is > 0 and var shelved)
            return $"Lv.{level}    上架x{shelved}";
        return DessertShopStorage.HasMaterialsForDelta(recipe, 1) ? $"Lv.{level}  可上架" : $"Lv.{level}  材料不足";
    }

    public static string GetCustomerCardStatus(DessertCustomerData customer) =>
        $"{GetRarityTag(customer.Rarity)}  Lv.{DessertShopStorage.GetCustomerProgress(customer).Level}  " +
        $"购{BusinessSales.GetCustomerMinPurchaseCount(customer)}-{BusinessSales.GetCustomerMaxPurchaseCount(customer)}";

    /// <summary>Selecting the current tab builds it anew, and leaves it scrolled as it is.</summary>
    public void SelectTab(DessertTab tab)
    {
        // The grid is left alone while business runs, whoever asks.
        if (IsBusinessRunning)
            return;
        // Must be compared before CurrentTab is overwritten, or the grid would never scroll back
        // to the top.
        if (tab != CurrentTab)
            grid.ScrollToTop();
        CurrentTab = tab;
        // Needed when code rather than a click selects the tab, since the toggles would otherwise
        // still mark the old one.
        SyncTabToggleState(tab);
        grid.ClearGrid();
        switch (tab)
        {
            case DessertTab.Recipes: BuildRecipeGrid(); break;
            case DessertTab.Inventory: BuildInventoryGrid(); break;
            case DessertTab.Customers: BuildCustomerGrid(); break;
            default: BuildBusinessResultGrid(); break;
        }
    }

    /// <summary>
    /// The caller passes status and lock, because a recipe is locked by its availability and a
    /// customer by what is stored.
    /// </summary>
    static void BindEntryCard(DessertEntryCardView card, DessertShopEntry entry, string status, bool isLocked, Action showDetails)
    {
        BindImage(card.Icon, entry.Icon);
        BindText(card.NameText, entry.DisplayName);
        BindText(card.StatusText, status);
        SetObjectActive(card.LockMark, isLocked);
        // Auto is 0 and Common 1, so Rare (3) takes index 2. Recipes and customers never read as
        // Auto, which keeps the index within 0 to 5.
        card.Backing?.Color = Color.Rgb(RarityColors[entry.Rarity - DessertShopRarity.Common]);
        // Stays clickable on a locked card too, so its details can be read beforehand.
        card.DetailButton?.Interactable = true;
        card.DetailButton?.SetListener(showDetails);
    }

    /// <summary>
    /// The tab's number is the position of its toggle, so the enum and the children of TabGroup
    /// must keep the same order. A missing child gives null.
    /// </summary>
    Toggle? ToggleOf(DessertTab tab) => SceneRefs?.TabGroup?.Children.ElementAtOrDefault((int)tab)?.Get<Toggle>();

    void BindFurnitureToggle(DessertTab tab)
    {
        if (ToggleOf(tab) is not { Node.Active: true } toggle)
            return;
        toggle.SetListener(isOn =>
        {
            // The toggle that is switched off reports as well, and must not select its own tab.
            if (isOn)
                SelectTab(tab);
        });
    }

    void SyncTabToggleState(DessertTab selected)
    {
        // Setting without notifying keeps the listeners from calling SelectTab again from within
        // itself.
        foreach (var tab in Enum.GetValues<DessertTab>())
            ToggleOf(tab)?.SetIsOnWithoutNotify(tab == selected);
    }

    /// <summary>
    /// While business runs only the shelf is redrawn, because SelectTab returns at once.
    /// </summary>
    void RefreshShelfAndTab()
    {
        shelf.RefreshShelf();
        SelectTab(CurrentTab);
    }

    void BuildRecipeGrid() => BuildCards(recipes, CreateRecipeCard);

    /// <summary>
    /// Lists what the recipes call for, not what is in stock: a material used by two recipes gets
    /// one card, and one the player lacks still appears with its count.
    /// </summary>
    void BuildInventoryGrid() =>
        BuildCards(recipes.SelectMany(recipe => recipe.Ingredients).Select(ingredient => ingredient.Item).Distinct(), CreateInventoryCard);

    void BuildCustomerGrid() => BuildCards(customers, CreateCustomerCard);

    void BuildCards<T>(IEnumerable<T> subjects, Action<T> createCard)
    {
        grid.ConfigureGridForCards();
        foreach (var subject in subjects)
            createCard(subject);
    }

    /// <summary>
    /// If no card can be made, this recipe is skipped and the others are still built.
    /// </summary>
    void CreateRecipeCard(DessertRecipeData recipe)
    {
        if (CreatePrefabView<DessertRecipeCardView>(RecipeItemPrefab, grid.GridContent, "Recipe_" + recipe.ID) is not { } card)
            return;
        BindEntryCard(card, recipe, GetRecipeStatusText(recipe), !recipe.IsAvailable, () => ShowRecipeRequirementPopup(recipe));
        // Set on locked cards too, so OnClickRecipe is also reached for recipes that are not
        // available.
        PrepareCardButton(card.Node)?.SetListener(() => OnClickRecipe(recipe));

        // A price mark appears only once the recipe can be bought and until it is, and the price
        // type picks at most one of the two.
        var isForSale = recipe.IsAvailable && !DessertShopStorage.IsRecipeUnlocked(recipe);
        SetObjectActive(card.CoinMark, isForSale && recipe.UnlockPriceType == PriceType.Coin);
        SetObjectActive(card.ExtraCoinMark, isForSale && recipe.UnlockPriceType == PriceType.ExtraCoin);
        SetObjectActive(card.ShelvedMark, DessertShopStorage.GetShelfCount(recipe) > 0);
    }

    void CreateInventoryCard(ItemData item)
    {
        if (CreatePrefabView<DessertInventoryCardView>(InventoryItemPrefab, grid.GridContent, "Inventory_" + item.ID) is not { } card)
            return;
        BindImage(card.Icon, item.Icon);
        BindText(card.NameText, item.ID);
        BindText(card.CountText, $"x {DessertShopStorage.GetMaterialCount(item)}");
        PrepareCardButton(card.Node);
    }

    void CreateCustomerCard(DessertCustomerData customer)
    {
        if (CreatePrefabView<DessertCustomerCardView>(CustomerItemPrefab, grid.GridContent, "Customer_" + customer.ID) is not { } card)
            return;
        var isUnlocked = DessertShopStorage.IsCustomerUnlocked(customer);
        var status = isUnlocked ? GetCustomerCardStatus(customer) : "未解锁";
        BindEntryCard(card, customer, status, !isUnlocked, () => ShowCustomerIntroPopup(customer));
        // A locked customer shows as a dark shape, though BindEntryCard has already written the
        // name.
        card.Icon?.Color = isUnlocked ? Color.White : Silhouette;
        PrepareCardButton(card.Node);
    }
}
