/*
 * Starts the shop, holds the objects it is run with, and ends it. On the first frame it loads the
 * records, binds the interface, then selects the first tab, draws the shelf and offers the offline
 * income, each step relying on the ones before. Without the main interface the component switches
 * itself off, whereas missing dialogs only cost a warning. Leaving is refused while business runs,
 * and held income is paid when the component is destroyed.
 */
namespace NuvisCharm.DessertShop;

/// <summary>Runs the dessert shop's scene. This file holds its start and its end.</summary>
public sealed partial class DessertShopPanel : Component
{
    /// <summary>
    /// The constructor hands these lists on while they are still empty. Load therefore refills the
    /// same instances; replacing them would leave a holder of the old reference with an empty list.
    /// </summary>
    readonly List<DessertRecipeData> recipes = [];
    readonly List<DessertCustomerData> customers = [];
    readonly ShopGrid grid = new();
    readonly ShelfDisplay shelf;
    readonly DessertModals modals;
    /// <summary>
    /// Stays false when the main interface could not be bound.
    /// </summary>
    bool isOpen;

    public DessertShopPanel()
    {
        shelf = new ShelfDisplay(recipes);
        // Called after a dismissal that leaves no dialog showing, not when one dialog replaces
        // another.
        modals = new DessertModals(onAllClosed: ShowUnclaimedSettlement);
        sales = new BusinessSales(recipes, customers);
        stage = new CustomerStage(this);
    }

    public DessertShopSceneRefs? SceneRefs { get; set; }
    public Template? RecipeItemPrefab { get; init; }
    public Template? InventoryItemPrefab { get; init; }
    public Template? CustomerItemPrefab { get; init; }
    public Template? RequirementItemPrefab { get; init; }
    public Template? BusinessRecordPrefab { get; init; }

    /// <summary>Left empty, it stands for all the recipes there are; likewise the customers.</summary>
    public IReadOnlyList<DessertRecipeData?> RecipeConfigs { get; set; } = [];

    public IReadOnlyList<DessertCustomerData?> CustomerConfigs { get; set; } = [];

    /// <summary>The back button.</summary>
    public void Cancel()
    {
        if (IsBusinessRunning)
        {
            modals.ShowMessage("营业中不能退出场景。");
            return;
        }
        UIManager.Instance.PlayerClickSound();
        LeaveForMenu();
    }

    protected override void OnFirstFrame()
    {
        // Must precede SelectTab, which builds its cards from these lists.
        LoadConfigs();
        isOpen = BuildUI();
        if (!isOpen)
            return;
        SelectTab(DessertTab.Recipes);
        shelf.RefreshSceneShelfSlots();
        TryShowOfflineIncomePopup();
    }

    // However the scene ends, by leaving or by closing the game, the takings so far are the player's.
    protected override void OnDestroyed() => DessertShopStorage.PayHeldBusinessIncome();

    /// <summary>
    /// Nulls and repeats are dropped first, so a configured list of nothing but nulls also falls
    /// back to all assets. The order is ordinal by id: "r10" comes before "r2".
    /// </summary>
    static void Load<T>(List<T> list, IEnumerable<T?> configured) where T : DessertShopEntry
    {
        var entries = configured.OfType<T>().Distinct().ToList();
        list.Clear();
        list.AddRange((entries.Count > 0 ? entries : Assets.LoadAll<T>()).OrderBy(entry => entry.ID, StringComparer.Ordinal));
    }

    void LoadConfigs()
    {
        Load(recipes, RecipeConfigs);
        Load(customers, CustomerConfigs);
    }

    bool BuildUI()
    {
        if (!TryBindFurnitureSceneUI(EnsureCanvasExists()))
        {
            Log.Error("DessertShopScene is missing dessert shop main UI references.");
            // The caller sees false and stops before anything draws on unbound parts.
            Enabled = false;
            return false;
        }
        if (!TryBindModalSceneUI())
        {
            Log.Warning("DessertShopScene is missing dessert shop modal references. " +
                "Main panel will still run, but modal windows will be unavailable until scene refs are rebound.");
        }
        return true;
    }

    /// <summary>
    /// A canvas made here is empty, so the named parts are then found only by the search through
    /// the whole stage.
    /// </summary>
    static Canvas EnsureCanvasExists() => Stage.Find<Canvas>() ?? Stage.Add(Canvas.Create("DessertShopCanvas").Node).Get<Canvas>()!;

    /// <summary>Binds the main interface, which is laid out like the furniture shop's.</summary>
    bool TryBindFurnitureSceneUI(Canvas canvas)
    {
        // References set from outside win; otherwise the component on this node is used, or added.
        var refs = SceneRefs ??= Node.GetOrAdd<DessertShopSceneRefs>();
        // The lookup by name runs only if something required is missing. If that fails too,
        // nothing has been bound yet.
        if (!refs.IsValid() && !refs.TryPopulateSceneRefsFromScene(canvas))
            return false;

        ConfigureBusinessProgressSlider();
        RefreshStartButtonVisualState();
        RefreshBusinessChanceLabel();
        grid.Bind(refs);
        shelf.Bind(refs);
        foreach (var tab in Enum.GetValues<DessertTab>())
            BindFurnitureToggle(tab);
        refs.StartButton?.SetListener(OnClickStartBusiness);
        refs.ShelfTitleText?.Text = "上架甜品";
        stage.BindBusinessCustomerStage(refs);
        // Decided last: even when a shelf slot is missing, the rest has been bound by now.
        return shelf.HasAllShelfSlotBindings();
    }

    bool TryBindModalSceneUI()
    {
        if (SceneRefs is not { } refs)
            return false;
        // Bound before the check, since DessertModals keeps the holder and reads each dialog from
        // it when needed. Dialogs found below are seen, and if some are missing the others can
        // still open.
        modals.Bind(refs);
        if (!refs.HasModalRefs() && !refs.TryPopulateModalRefsFromScene())
            return false;
        // Hides whatever dialogs the scene was saved with open.
        modals.CloseAllConfiguredModals();
        return true;
    }

    void LeaveForMenu()
    {
        ResetBusinessResult();
        AssetRuntime.LoadScene(SceneNames.Start);
    }
}
