namespace NuvisCharm.Furniture;

/// <summary>What some pieces cost together, in each currency.</summary>
public sealed class Bill(IReadOnlyList<FurnitureData> pieces)
{
    public int Coins { get; } = Sum(pieces, PriceType.Coin);
    public int ExtraCoins { get; } = Sum(pieces, PriceType.ExtraCoin);

    List<string> Ids => [.. pieces.Select(data => data.ID)];

    public bool IsCoveredBy(PlayerData player) => player.Money >= Coins && player.ExtraMoney >= ExtraCoins;

    /// <summary>Records the pieces as owned and takes their price. Both happen in one frame, and so are stored together.</summary>
    public void Pay(string failureLog, Action? onPaid = null) => WXManager.Required.AddFurniture(Ids, isRecorded =>
    {
        if (!isRecorded)
        {
            Log.Error(failureLog);
            return;
        }

        var player = GameData.Required.PlayerData;
        player.Money -= Coins;
        player.ExtraMoney -= ExtraCoins;
        GameData.Required.SavePlayerCurrency();
        EventManager.Instance?.Dispatch(new PlayerHudEvent(player));
        onPaid?.Invoke();
    });

    static int Sum(IEnumerable<FurnitureData> pieces, PriceType currency) =>
        pieces.Where(data => data.PriceType == currency).Sum(data => data.Price);
}
