/*
 * Holds a slot's icon and count, which can be reassigned after construction, unlike the other
 * views' parts.
 */
namespace NuvisCharm.DessertShop;

public sealed class DessertShelfSlotView : DessertShopViewBase
{
    public Image? Icon { get; set; }
    public Label? CountText { get; set; }
}
