/*
 * Names a currency for display; anything but Coin reads as purple coins.
 */
namespace NuvisCharm.Data;

public static class PriceTypeExtensions
{
    public static string CurrencyName(this PriceType currency) => currency == PriceType.Coin ? "金币" : "紫币";
}
