/*
 * Holds the parts of a progress display, with a Root node through which a caller can show or hide
 * the section.
 */
namespace NuvisCharm.DessertShop;

public sealed class DessertProgressSectionView : DessertShopViewBase
{
    public Node? Root { get; init; }
    public Label? TitleText { get; init; }
    public Label? HintText { get; init; }
    public Label? ValueText { get; init; }
    public Slider? ProgressSlider { get; init; }
    public Image? FillImage { get; init; }
}
