namespace NuvisCharm.Battle;

/// <summary>
/// Has the flying pictures drawn on its own canvas. On the interface's they would fade out with it
/// for the close-up of a strike, which is just when a monster is sent flying.
/// </summary>
public sealed class FlightCanvas : UiComponent
{
    protected override void OnFirstFrame() => SpriteFlyEffect.Instance.TargetCanvas = Node.Get<Canvas>();
}
