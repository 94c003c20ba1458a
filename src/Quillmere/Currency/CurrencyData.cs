/*
 * Describes one currency kind, which the database finds by its ID.
 */
namespace Quillmere.Currency;

public sealed class CurrencyData
{
    public string ID { get; init; } = "";
    public string Name { get; init; } = "";
    public Sprite? Icon { get; init; }
}
