namespace NuvisCharm.Shell;

/// <summary>Keeps one label showing one currency: the stored amount at first, then whatever is announced.</summary>
public abstract class CurrencyLabel(Label text) : Component
{
    protected abstract string StoredKey { get; }

    protected abstract int AmountOf(PlayerData data);

    protected override void OnEnabled() => EventManager.Instance?.AddListener<PlayerHudEvent>(OnPlayerHud);
    protected override void OnFirstFrame() => text.Text = $"{Preferences.GetInt(StoredKey)}";
    protected override void OnDisabled() => EventManager.RemoveListenerIfExists<PlayerHudEvent>(OnPlayerHud);

    void OnPlayerHud(PlayerHudEvent hud) => text.Text = $"{AmountOf(hud.Data)}";
}
