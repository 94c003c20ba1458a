namespace NuvisCharm.Engine.UI;

/// <summary>A component that places or sizes rectangles. It is asked in every frame, so asking twice must change nothing.</summary>
public interface ILayout
{
    void Arrange();
}
