/*
 * Gathers the contents of three dialogs: choosing a quantity, a recipe's details and a customer's
 * details. The views carry references and no behaviour; their parts are set at construction and
 * may be null, which the helpers in ViewBinding tolerate. Both detail dialogs use the same
 * progress and special task section types.
 */
namespace NuvisCharm.DessertShop;

public sealed class DessertQuantityPopupContentView : DessertShopViewBase
{
    public Image? RecipeIcon { get; init; }
    public Label? NameText { get; init; }
    public Label? CountText { get; init; }
    public Button? DeltaMinusFive { get; init; }
    public Button? DeltaMinusOne { get; init; }
    public Button? DeltaPlusOne { get; init; }
    public Button? DeltaPlusFive { get; init; }
    public Node? MaterialsRoot { get; init; }
}

public sealed class DessertRecipeDetailContentView : DessertShopViewBase
{
    public Image? RecipeIcon { get; init; }
    public Label? NameText { get; init; }
    public Label? SummaryText { get; init; }
    /// <summary>
    /// Null if the dialog has no such section, so its inner parts need a null check first.
    /// </summary>
    public DessertProgressSectionView? ProgressSection { get; init; }
    public Node? RequirementsRoot { get; init; }
    public DessertSpecialTaskSectionView? SpecialTaskSection { get; init; }
}

public sealed class DessertCustomerDetailContentView : DessertShopViewBase
{
    public Image? CustomerIcon { get; init; }
    public Label? NameText { get; init; }
    public Label? SummaryText { get; init; }
    public DessertProgressSectionView? ProgressSection { get; init; }
    public Label? DescText { get; init; }
    public Node? DetailsRoot { get; init; }
    public DessertSpecialTaskSectionView? SpecialTaskSection { get; init; }
}
