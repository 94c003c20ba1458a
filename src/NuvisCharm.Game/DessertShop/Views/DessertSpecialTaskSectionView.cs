/*
 * Holds a title and a body, with a Root node for switching the section.
 */
namespace NuvisCharm.DessertShop;

public sealed class DessertSpecialTaskSectionView : DessertShopViewBase
{
    public Node? Root { get; init; }
    public Label? TitleText { get; init; }
    public Label? BodyText { get; init; }
}
