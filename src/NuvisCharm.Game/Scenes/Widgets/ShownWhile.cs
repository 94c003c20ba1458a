namespace NuvisCharm.Scenes;

/// <summary>Shows another node for as long as a condition holds.</summary>
public sealed class ShownWhile(Node shown, Func<bool> condition) : Component
{
    protected override void OnLateFrame() => shown.Active = condition();
}
