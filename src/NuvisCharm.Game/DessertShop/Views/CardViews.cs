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

public sealed class DessertRecipeCardView : DessertEntryCardView
{
    public Node? ShelvedMark { get; init; }

    /// <summary>The status gives the unlock price as a bare number; these say which coins it means.</summary>
    public Node? CoinMark { get; init; }

    public Node? ExtraCoinMark { get; init; }
}

public sealed class DessertCustomerCardView : DessertEntryCardView;

public sealed class DessertInventoryCardView : DessertShopViewBase
{
    public Image? Icon { get; init; }
    public Label? NameText { get; init; }
    public Label? CountText { get; init; }
}
