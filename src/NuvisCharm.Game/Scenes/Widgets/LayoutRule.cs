namespace NuvisCharm.Scenes;

/// <summary>A rule of layout that only one widget needs.</summary>
public sealed class LayoutRule(Action arrange) : Component, ILayout
{
    public void Arrange() => arrange();
}
