/*
 * Ties the inherited label to ExtraMoney and its stored key.
 */
namespace NuvisCharm.Shell;

public sealed class ExtraCoinUI(Label text) : CurrencyLabel(text)
{
    protected override string StoredKey => GameData.ExtraCoinKey;

    protected override int AmountOf(PlayerData data) => data.ExtraMoney;
}
