namespace NuvisCharm.DessertShop;

/// <summary>A row of the business log: a purchase, a visit without one, or a message alone.</summary>
/// <param name="Income">Coins, the tip included.</param>
public sealed record PurchaseRecord(
    DessertCustomerData? Customer = null,
    DessertRecipeData? Recipe = null,
    int Quantity = 0,
    int Income = 0,
    int TipIncome = 0,
    int AffectionChange = 0,
    string Message = "")
{
    public bool IsSystemRow => Message.Length > 0 && Customer is null && Recipe is null;
}
