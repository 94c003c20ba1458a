/*
 * Gives tests a component whose hooks call a delegate on the spot, so the delegate can record the
 * hook, write preferences or throw from inside it. Tests compare the reported words literally, so
 * changing one breaks them.
 */
namespace NuvisCharm.Tests.Engine;

/// <summary>Reports each of its hooks by name.</summary>
sealed class Probe(Action<string>? report = null, int priority = 0) : Component
{
    public override int StartPriority => priority;

    protected override void OnCreated() => report?.Invoke("created");
    protected override void OnEnabled() => report?.Invoke("enabled");
    protected override void OnFirstFrame() => report?.Invoke("first");
    protected override void OnFixedStep() => report?.Invoke("fixed");
    protected override void OnFrame() => report?.Invoke("frame");
    protected override void OnAnimate() => report?.Invoke("animate");
    protected override void OnLateFrame() => report?.Invoke("late");
    protected override void OnCameraFrame() => report?.Invoke("camera");
    protected override void OnDisabled() => report?.Invoke("disabled");
    protected override void OnDestroyed() => report?.Invoke("destroyed");
    /// <summary>
    /// The argument is dropped: pausing and resuming report the same word, and so do losing and
    /// gaining focus below.
    /// </summary>
    protected override void OnPause(bool isPaused) => report?.Invoke("pause");
    protected override void OnFocus(bool hasFocus) => report?.Invoke("focus");
    protected override void OnQuit() => report?.Invoke("quit");

    /// <summary>
    /// Without a report the probe is a silent host, for instance for routines.
    /// </summary>
    public static Probe OnStage(Action<string>? report = null) => Stage.Add(new Node(nameof(Probe))).Add(new Probe(report));
}
