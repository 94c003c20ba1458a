/*
 * Enters its step in the level's chain when enabled, and then starts it through GuideManager when
 * a matching ShowGuidEvent arrives or Trigger is called directly.
 */
namespace NuvisCharm.Guide;

/// <summary>Holds a step, and starts it when it is asked for in the step's own level. Its node is what the step points at.</summary>
public sealed class GuideTrigger(GuideConfig? config) : Component
{
    public GuideConfig? Config => config;

    public void AddListener()
    {
        if (config is null)
            return;
        // Removed before it is added, so that repeated calls leave a single listener.
        StopListening();
        EventManager.Instance?.AddListener<ShowGuidEvent>(OnShowGuidEvent);
    }

    public void Trigger()
    {
        // A node that stands on no cell passes the position check; only a known, different cell
        // stops it.
        if (config is null || (config.CheckGridPos && GuideBoard.CellOf(Node) is { } cell && cell != config.GridPos))
            return;
        var guide = GuideManager.Instance;
        if (!guide.IsGuiding && config.ActiveLevel == GameManager.Instance?.CurLevel)
            guide.StartGuide(config, Node);
    }

    protected override void OnEnabled()
    {
        GuideStateService.RegisterGuideConfig(config);
        if (config is { InitialActive: true })
            AddListener();
    }

    protected override void OnDisabled() => StopListening();

    void StopListening() => EventManager.RemoveListenerIfExists<ShowGuidEvent>(OnShowGuidEvent);

    void OnShowGuidEvent(ShowGuidEvent e)
    {
        // Step 3 answers only to 3, but side guide 104 answers to the shared AllSideGuides, and
        // Trigger turns it away while another step runs.
        if (config is not null
            && e.GuidId == (GuideStateService.IsSideGuide(config.GuideID) ? ShowGuidEvent.AllSideGuides : config.GuideID))
            Trigger();
    }
}
