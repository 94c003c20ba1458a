namespace NuvisCharm.Scenes;

// The player's counters, which keep themselves up to date.
public static partial class Ui
{
    /// <summary>Coins and purple coins, 510 x 76.</summary>
    public static RectNode CurrencyBar() =>
        Row(38, Counter("icons/coin", out var coins, 236), Counter("icons/purple-coin", out var extraCoins, 236))
            .Named("Currency Bar")
            .With(new UITop2 { TextCoin = coins, TextExtraCoin = extraCoins });

    /// <summary>Stamina, with the time to the next point hanging below it.</summary>
    public static Image StaminaBar() =>
        Counter("icons/stamina", out var count, 236).Named("Stamina")
            .Holding(Plate("", out var countdown, 140).At(Anchor.Bottom, 22, -24).As(out var plate))
            .With(new StaminaUI(count, countdown))
            .With(new ShownWhile(plate.Node, () => countdown.Text.Length > 0));
}
