/*
 * Finds currency kinds by exact ID; the first match wins, and an unknown ID gives null.
 */
namespace Quillmere.Currency;

/// <summary>The catalogue of currency kinds.</summary>
public sealed class CurrenciesDatabase : Asset
{
    public List<CurrencyData> Currencies { get; init; } = [];

    public CurrencyData? GetCurrency(string id) => Currencies.Find(currency => currency.ID == id);
}
