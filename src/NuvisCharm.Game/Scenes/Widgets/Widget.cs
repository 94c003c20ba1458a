namespace NuvisCharm.Scenes;

/// <summary>A rectangle or a component on one, so that both can stand in one list of children.</summary>
public readonly record struct Widget(RectNode Rect)
{
    public static implicit operator Widget(RectNode rect) => new(rect);
    public static implicit operator Widget(Component component) => new((RectNode)component.Node);
}
