/*
 * Holds the icon, name and value of one requirement row.
 */
namespace NuvisCharm.DessertShop;

public sealed class DessertRequirementRowView : DessertShopViewBase
{
    public Image? Icon { get; init; }
    public Label? NameText { get; init; }
    public Label? ValueText { get; init; }
}
