/*
 * Opens the task panel on a click and polls TaskRuntime for the number of claimable rewards.
 * Enabling the button draws it at once; after that OnFrame counts real time down and redraws
 * whenever the timer runs out.
 */
namespace NuvisCharm.Tasks;

/// <summary>The menu's way to the tasks. Its red dot counts the rewards that are waiting.</summary>
public sealed class TaskEntryButtonView : Component
{
    /// <summary>
    /// A floor for RefreshInterval, so that zero or a negative value does not count the tasks on
    /// every frame.
    /// </summary>
    const float ShortestInterval = 0.2f;
    const int MostShown = 99;

    float refreshTimer;

    public Button? OpenButton { get; init; }
    public Label? LabelText { get; init; }
    public Node? RedDotRoot { get; init; }
    public Label? RedDotText { get; init; }
    public string ButtonLabel { get; init; } = "任务";

    /// <summary>In real seconds.</summary>
    public float RefreshInterval { get; init; } = 1;

    public void OpenTaskPanel()
    {
        TaskPanelView.ShowOrCreate();
        RefreshState();
    }

    public void ApplyStaticText() => LabelText?.Text = ButtonLabel;

    public void RefreshState()
    {
        var count = TaskRuntime.Instance.GetClaimableCount();
        RedDotRoot?.Active = count > 0;
        // A count of 99 is shown as it is, and 100 becomes "99+".
        RedDotText?.Text = count > MostShown ? "99+" : count.ToString();
    }

    protected override void OnCreated() => OpenButton?.Clicked += OpenTaskPanel;
    protected override void OnDestroyed() => OpenButton?.Clicked -= OpenTaskPanel;

    protected override void OnEnabled()
    {
        refreshTimer = 0;
        ApplyStaticText();
        RefreshState();
    }

    protected override void OnFrame()
    {
        refreshTimer -= Time.RealDelta;
        if (refreshTimer > 0)
            return;
        // The timer restarts from the full interval, so one long frame causes one refresh, not
        // several.
        refreshTimer = MathF.Max(RefreshInterval, ShortestInterval);
        RefreshState();
    }
}
