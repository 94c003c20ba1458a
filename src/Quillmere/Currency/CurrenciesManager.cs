/*
 * Answers icon and name lookups by passing the ID to its database; an unknown currency gives null.
 */
namespace Quillmere.Currency;

public sealed class CurrenciesManager : OwnedManager<CurrenciesManager>
{
    public required CurrenciesDatabase Database { get; init; }

    public Sprite? GetIcon(string currencyId) => Database.GetCurrency(currencyId)?.Icon;
    public string? GetName(string currencyId) => Database.GetCurrency(currencyId)?.Name;
}
