/*
 * Holds the parts of one log row, a system text beside a customer's icon, texts and coins; any may
 * be null.
 */
namespace NuvisCharm.DessertShop;

/// <summary>A row of the business log.</summary>
public sealed class DessertBusinessRecordView : DessertShopViewBase
{
    public Label? SystemText { get; init; }
    public Image? CustomerIcon { get; init; }
    public Label? MainText { get; init; }
    public Label? DetailText { get; init; }
    public Image? CoinIcon { get; init; }
    public Label? CoinText { get; init; }
}
