namespace NuvisCharm.DessertShop;

/// <summary>The card of a recipe or a customer.</summary>
public abstract class DessertEntryCardView : DessertShopViewBase
{
    public Image? Icon { get; init; }
    public Button? DetailButton { get; init; }
    public Label? NameText { get; init; }
    public Label? StatusText { get; init; }

    /// <summary>Takes the colour of the rarity.</summary>
    public Image? Backing { get; init; }

    public Node? LockMark { get; init; }
}
