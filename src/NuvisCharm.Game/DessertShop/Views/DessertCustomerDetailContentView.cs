/*
 * Holds the parts of a customer's detail dialog, with the progress and special task sections as
 * nested views that carry parts of their own.
 */
namespace NuvisCharm.DessertShop;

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
