/*
 * Holds the parts of a recipe's detail dialog; progress and special task are nested views, while
 * requirements have only a plain node.
 */
namespace NuvisCharm.DessertShop;

public sealed class DessertRecipeDetailContentView : DessertShopViewBase
{
    public Image? RecipeIcon { get; init; }
    public Label? NameText { get; init; }
    public Label? SummaryText { get; init; }
    public DessertProgressSectionView? ProgressSection { get; init; }
    public Node? RequirementsRoot { get; init; }
    public DessertSpecialTaskSectionView? SpecialTaskSection { get; init; }
}
