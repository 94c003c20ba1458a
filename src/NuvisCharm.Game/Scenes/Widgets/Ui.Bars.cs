namespace NuvisCharm.Scenes;

// The player's counters.
public static partial class Ui
{
    /// <summary>Coins and purple coins, 510 x 76, keeping themselves up to date.</summary>
    public static RectNode CurrencyBar() =>
        Row(38, Counter("icons/coin", out _, 236), Counter("icons/purple-coin", out _, 236)).Named("Currency Bar");
}
