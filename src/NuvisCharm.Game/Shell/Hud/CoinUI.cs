/*
 * Ties the inherited label to Money and its stored key.
 */
namespace NuvisCharm.Shell;

public sealed class CoinUI(Label text) : CurrencyLabel(text)
{
    protected override string StoredKey => GameData.CoinKey;

    protected override int AmountOf(PlayerData data) => data.Money;
}
