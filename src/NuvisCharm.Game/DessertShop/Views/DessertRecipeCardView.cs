namespace NuvisCharm.DessertShop;

public sealed class DessertRecipeCardView : DessertEntryCardView
{
    public Node? ShelvedMark { get; init; }

    /// <summary>The status gives the unlock price as a bare number; these say which coins it means.</summary>
    public Node? CoinMark { get; init; }

    public Node? ExtraCoinMark { get; init; }
}
