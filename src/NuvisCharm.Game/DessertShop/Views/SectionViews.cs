/*
 * Holds the parts of the smaller pieces that dialogs are built from: a requirement row, a progress
 * section and a special task section. Each section has a Root, which a caller can pass to
 * ViewBinding.SetSectionVisible.
 */
namespace NuvisCharm.DessertShop;

public sealed class DessertRequirementRowView : DessertShopViewBase
{
    public Image? Icon { get; init; }
    public Label? NameText { get; init; }
    public Label? ValueText { get; init; }
}

public sealed class DessertProgressSectionView : DessertShopViewBase
{
    public Node? Root { get; init; }
    public Label? TitleText { get; init; }
    public Label? HintText { get; init; }
    public Label? ValueText { get; init; }
    public Slider? ProgressSlider { get; init; }
}

public sealed class DessertSpecialTaskSectionView : DessertShopViewBase
{
    public Node? Root { get; init; }
    public Label? TitleText { get; init; }
    public Label? BodyText { get; init; }
}
