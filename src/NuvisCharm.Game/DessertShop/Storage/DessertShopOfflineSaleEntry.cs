/*
 * Adds up one recipe's units and coins within an offline settlement.
 */
namespace NuvisCharm.DessertShop;

public sealed class DessertShopOfflineSaleEntry
{
    public string? RecipeId { get; set; }
    public int Count { get; set; }
    public int Income { get; set; }
}
