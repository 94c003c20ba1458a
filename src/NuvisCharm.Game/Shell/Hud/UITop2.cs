/*
 * Shows the stored amounts on the first frame, then those of each PlayerHudEvent.
 */
namespace NuvisCharm.Shell;

/// <summary>The coins and purple coins of the menu and the shops.</summary>
public sealed class UITop2 : Component
{
    public Label? TextCoin { get; init; }
    public Label? TextExtraCoin { get; init; }

    protected override void OnFirstFrame()
    {
        // Stays subscribed until destruction, not just while enabled, so amounts announced in
        // between are not missed.
        EventManager.Instance?.AddListener<PlayerHudEvent>(OnPlayerHud);
        Show(Preferences.GetInt(GameData.CoinKey), Preferences.GetInt(GameData.ExtraCoinKey));
    }

    protected override void OnDestroyed() => EventManager.RemoveListenerIfExists<PlayerHudEvent>(OnPlayerHud);

    void OnPlayerHud(PlayerHudEvent hud) => Show(hud.Data.Money, hud.Data.ExtraMoney);

    /// <summary>
    /// Either label may be absent and is then skipped.
    /// </summary>
    void Show(int coins, int extraCoins)
    {
        TextCoin?.Text = $"{coins}";
        TextExtraCoin?.Text = $"{extraCoins}";
    }
}
