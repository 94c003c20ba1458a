/*
 * Holds the parts of a quantity dialog: the recipe, its count, buttons for steps of one and five
 * either way, and a node for materials.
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
