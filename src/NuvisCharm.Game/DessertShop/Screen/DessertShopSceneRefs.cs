/*
 * Holds the references through which the shop reaches its scene, in two groups: the main interface
 * and the dialogs. Each group has a check and a lookup by name. DessertShopPanel asks the check
 * first and runs the lookup only if it fails; the lookup overwrites the group and returns the
 * check's new verdict. The names are matched exactly, so renaming an object in a scene that relies
 * on them means changing the text here as well.
 */
using static NuvisCharm.DessertShop.SceneLookup;

namespace NuvisCharm.DessertShop;

/// <summary>The parts of the shop's scene. A scene either sets them, or gives its objects the names that are looked up here.</summary>
public sealed class DessertShopSceneRefs : Component
{
    const string ScrollViewName = "ScrollViewAll";
    const string CaptionName = "Text (Legacy)";

    public RectNode? DownRoot { get; set; }
    public ScrollView? MainScrollView { get; set; }
    public RectNode? GridContent { get; set; }
    public RectNode? TabGroup { get; set; }
    public Button? StartButton { get; set; }
    public Label? StartButtonTitleText { get; set; }
    public Label? StartButtonChanceText { get; set; }
    public Slider? StartButtonProgressSlider { get; set; }
    public IReadOnlyList<Node?> HiddenScrollViews { get; set; } = [];
    public IReadOnlyList<Node?> ShelfSlots { get; set; } = [];
    public IReadOnlyList<DessertShelfSlotView?> ShelfSlotViews { get; set; } = [];
    public Label? ShelfTitleText { get; set; }
    public Node? BusinessCustomerStage { get; set; }
    public SpriteRenderer? CurrentCustomerRenderer { get; set; }
    public SpriteRenderer? IncomingCustomerRenderer { get; set; }

    public Node? ModalRoot { get; set; }
    public PopUpPanel? MessageModal { get; set; }
    public PopUpPanel? ConfirmModal { get; set; }
    public PopUpPanel? BusinessSettlementModal { get; set; }
    public PopUpPanel? CustomerDetailModal { get; set; }
    public PopUpPanel? RecipeDetailModal { get; set; }
    public PopUpPanel? QuantityModal { get; set; }
    public PopUpPanel? OfflineIncomeModal { get; set; }
    public DessertCustomerDetailContentView? CustomerDetailContent { get; set; }
    public DessertRecipeDetailContentView? RecipeDetailContent { get; set; }
    public DessertQuantityPopupContentView? QuantityContent { get; set; }

    /// <summary>
    /// Covers what the panel cannot start without. The shelf title, the customer stage and its
    /// renderers are left out, so their absence does not stop the shop. Slots are only counted
    /// here; their views are checked by HasAllShelfSlotViews.
    /// </summary>
    public bool IsValid() =>
        ShelfSlots.Count >= DessertShopStorage.ShelfSlotCount
        && AllPresent(DownRoot, MainScrollView, GridContent, TabGroup)
        && AllPresent(StartButton, StartButtonTitleText, StartButtonChanceText, StartButtonProgressSlider);

    /// <summary>
    /// The three content views are as necessary as the popups that contain them.
    /// </summary>
    public bool HasModalRefs() =>
        AllPresent(ModalRoot, MessageModal, ConfirmModal, BusinessSettlementModal, OfflineIncomeModal)
        && AllPresent(CustomerDetailModal, CustomerDetailContent, RecipeDetailModal, RecipeDetailContent, QuantityModal, QuantityContent);

    /// <summary>
    /// Slots beyond the needed number are ignored, and a list that is too short fails because the
    /// count falls short.
    /// </summary>
    public bool HasAllShelfSlotViews() =>
        ShelfSlotViews.Take(DessertShopStorage.ShelfSlotCount).Count(view => view is not null) == DessertShopStorage.ShelfSlotCount;

    public bool TryPopulateSceneRefsFromScene(Canvas? canvas)
    {
        // This component's own node serves as the lower panel if the scroll view lies below it;
        // otherwise the panel is sought by name.
        var down = Node is RectNode own && FindChildRecursive<Node>(own, ScrollViewName) is not null
            ? own
            : FindSceneRectTransform(canvas, "UIDown");
        // Gives up before the first assignment, so references that were already set survive.
        if (down is null || FindSceneRectTransform(canvas, "AimHud") is not { } shelf)
            return false;

        DownRoot = down;
        MainScrollView = FindChildRecursive<ScrollView>(down, ScrollViewName);
        // Later lookups start from earlier results, so the order must stay. A parent that was not
        // found yields null here instead of an exception, and IsValid reports it at the end.
        GridContent = FindChildRecursive<RectNode>(MainScrollView?.Node, "Content");
        TabGroup = FindChildRecursive<RectNode>(down, "ToggleGroup");
        StartButton = FindChildRecursive<Button>(down, "ButtonSave");
        // Only direct children are considered, because the caption's name is a general one that
        // may occur deeper down as well.
        StartButtonTitleText = FindDirectChild<Label>(StartButton?.Node, CaptionName);
        StartButtonChanceText = FindChildRecursive<Label>(StartButton?.Node, "BusinessChanceLabel");
        StartButtonProgressSlider = FindDirectChild<Slider>(StartButton?.Node, "Slider");
        // Matches "ScrollView1", "ScrollView2" and so on, but not the main "ScrollViewAll".
        HiddenScrollViews = FindNumbered(down, "ScrollView");

        // A missing number leaves a null in its place, so "Aim3" is at index 2 whether or not
        // "Aim2" exists.
        ShelfSlots = FindNumbered(shelf, "Aim");
        // Runs parallel to ShelfSlots: the same index means the same slot, and a null slot gives a
        // null view.
        ShelfSlotViews = [.. ShelfSlots.Select(slot => slot?.GetInChildren<DessertShelfSlotView>(includeInactive: true))];
        // The title is a sibling of the shelf, hence the search from the shelf's parent.
        ShelfTitleText = FindDirectChild<Label>(shelf.Parent, CaptionName);

        BusinessCustomerStage = FindSceneTransform("BusinessCustomerStage");
        CurrentCustomerRenderer = FindChildRecursive<SpriteRenderer>(BusinessCustomerStage, "CurrentCustomer");
        IncomingCustomerRenderer = FindChildRecursive<SpriteRenderer>(BusinessCustomerStage, "IncomingCustomer");
        return IsValid();
    }

    /// <summary>
    /// Assigns every reference even if some are not found, so a false result still leaves the
    /// dialogs that exist within reach of DessertModals.
    /// </summary>
    public bool TryPopulateModalRefsFromScene()
    {
        ModalRoot = FindSceneTransform("DessertShopModalRoot");
        MessageModal = FindSceneModal("DessertShopMessageModal");
        ConfirmModal = FindSceneModal("DessertShopConfirmModal");
        BusinessSettlementModal = FindSceneModal("DessertShopBusinessSettlementModal");
        CustomerDetailModal = FindSceneModal("DessertShopCustomerDetailModal");
        RecipeDetailModal = FindSceneModal("DessertShopRecipeDetailModal");
        QuantityModal = FindSceneModal("DessertShopQuantityModal");
        OfflineIncomeModal = FindSceneModal("DessertShopOfflineIncomeModal");
        // Content is sought inside its own popup, including inactive nodes, since a dialog may be
        // hidden at this point.
        CustomerDetailContent = CustomerDetailModal?.Node.GetInChildren<DessertCustomerDetailContentView>(includeInactive: true);
        RecipeDetailContent = RecipeDetailModal?.Node.GetInChildren<DessertRecipeDetailContentView>(includeInactive: true);
        QuantityContent = QuantityModal?.Node.GetInChildren<DessertQuantityPopupContentView>(includeInactive: true);
        return HasModalRefs();
    }

    /// <summary>
    /// Takes objects of any type, so nodes, components and views can be checked in one call.
    /// </summary>
    static bool AllPresent(params object?[] parts) => Array.TrueForAll(parts, part => part is not null);

    /// <summary>
    /// Numbers start at 1, and the result has ShelfSlotCount places, with null for each name not
    /// found.
    /// </summary>
    static Node?[] FindNumbered(Node parent, string stem) =>
        [.. Enumerable.Range(1, DessertShopStorage.ShelfSlotCount).Select(number => FindChildRecursive<Node>(parent, stem + number))];
}
