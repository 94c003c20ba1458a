namespace NuvisCharm.Scenes;

/// <summary>Keeps its rectangle at a height that depends on what it shows.</summary>
public sealed class HeightFollower(Func<float> height) : UiComponent, ILayout
{
    public void Arrange() => Rect.Size = Rect.Size with { Y = height() };
}
