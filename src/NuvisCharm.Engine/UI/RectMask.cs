namespace NuvisCharm.Engine.UI;

/// <summary>Cuts off what its children show, and take of the pointer, outside its rectangle.</summary>
public sealed class RectMask : UiComponent
{
    internal static RectMask? On(Node node) => node.Get<RectMask>() is { Enabled: true } mask ? mask : null;
}
