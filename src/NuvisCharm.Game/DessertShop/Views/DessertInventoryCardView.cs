/*
 * Holds an icon, a name and a count, without the entry cards' button and lock.
 */
namespace NuvisCharm.DessertShop;

public sealed class DessertInventoryCardView : DessertShopViewBase
{
    public Image? Icon { get; init; }
    public Label? NameText { get; init; }
    public Label? CountText { get; init; }
}
