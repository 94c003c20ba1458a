/*
 * Hands guide calls over to the one GuideRuntime and holds no step state of its own beyond a
 * per-run number. OnScreenClicked differs: it only publishes an event, and turns no page.
 */
namespace NuvisCharm.Guide;

/// <summary>The rest of the game's way to the guide. The work is done by the <see cref="GuideRuntime"/>.</summary>
public sealed class GuideManager : Singleton<GuideManager>
{
    /// <summary>
    /// GuideStateService begins the main chain here: CanTrigger asks for no earlier step before
    /// this id, and it is the current step when none is stored.
    /// </summary>
    public const int FirstGuidId = -20;

    static readonly PerRun<int> StepAtBattleStart = new();

    public static GuideManager Instance => FindOrCreate(static () => new GuideManager(), "GuideManagerFacade");

    /// <summary>
    /// Setting this changes neither the running step nor the stored one.
    /// </summary>
    public static int CurGuidId
    {
        get => StepAtBattleStart.Value;
        set => StepAtBattleStart.Value = value;
    }

    public GuideConfig? CurGuide => GuideRuntime.Instance.CurrentGuide;
    public bool IsGuiding => GuideRuntime.Instance.IsGuiding;

    protected override bool IsKept => true;

    public void StartGuide(GuideConfig? config, Node? target) => GuideRuntime.Instance.StartGuide(config, target);
    public void TriggerGuideEvent() => GuideRuntime.Instance.TriggerGuideEvent();
    public void EndGuide() => GuideRuntime.Instance.EndGuide();
    public void SkipAllGuide() => GuideRuntime.Instance.SkipAllGuide();
    public bool GuideCanBeTrigger(int id) => GuideRuntime.Instance.GuideCanBeTrigger(id);
    public bool IsGuideCompleted(int id) => GuideRuntime.Instance.IsGuideCompleted(id);
    public void ShowIdlePathHint(IReadOnlyList<Cell>? grids) => GuideRuntime.Instance.ShowIdlePathHint(grids);
    public void HideIdlePathHint() => GuideRuntime.Instance.HideIdlePathHint();
    public void OnScreenClicked() => GuideEventHub.Publish(GuideRuntimeEvent.OverlayClicked(this));

    /// <summary>
    /// The runtime adds the scene bridge when it registers, so scene loads are followed before the
    /// first forwarded call.
    /// </summary>
    protected override void OnRegistered() => GuideRuntime.EnsureExists();
}
