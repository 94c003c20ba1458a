/*
 * Writes the stamina count and the countdown into two labels, from its first frame until it is
 * destroyed. StaminaSystem sends the events behind both; the count is read back from it, while the
 * countdown arrives as finished text.
 */
namespace NuvisCharm.Stamina;

/// <summary>Shows the stamina, and the time to the next point while one is on its way.</summary>
public sealed class StaminaUI(Label staminaCountTxt, Label recoverCounterTxt) : Component
{
    protected override void OnFirstFrame()
    {
        // Shown once directly, since values announced before the listeners were added did not
        // reach this component.
        ShowCount();
        EventManager.Instance?.AddListener<RefreshStaminaEvent>(OnStamina);
        EventManager.Instance?.AddListener<RefreshStaminaRecoverTimeEvent>(OnRecoverTime);
    }

    protected override void OnDestroyed()
    {
        EventManager.RemoveListenerIfExists<RefreshStaminaEvent>(OnStamina);
        EventManager.RemoveListenerIfExists<RefreshStaminaRecoverTimeEvent>(OnRecoverTime);
    }

    void ShowCount()
    {
        if (StaminaSystem.Instance is not { } stamina)
            return;
        staminaCountTxt.Text = $"{stamina.CurrentStamina}/{stamina.MaxStamina}";
        if (stamina.CurrentStamina >= stamina.MaxStamina)
            recoverCounterTxt.Text = "";
    }

    /// <summary>
    /// The event's number is ignored, because StaminaSystem sends it for a new maximum as well as
    /// for a new count.
    /// </summary>
    void OnStamina(RefreshStaminaEvent _) => ShowCount();
    void OnRecoverTime(RefreshStaminaRecoverTimeEvent time) => recoverCounterTxt.Text = time.NextRecoverTime;
}
