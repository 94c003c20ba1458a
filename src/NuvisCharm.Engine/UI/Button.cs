namespace NuvisCharm.Engine.UI;

public sealed class Button : Control
{
    public event Action? Clicked;

    /// <summary>Replaces all listeners by this one, or by none.</summary>
    public void SetListener(Action? listener) => Clicked = listener;

    protected override void OnClick() => Clicked?.Invoke();
}
