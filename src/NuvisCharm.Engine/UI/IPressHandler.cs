namespace NuvisCharm.Engine.UI;

// An event goes to the nearest enabled handler of its kind at or above the graphic under the pointer.

public interface IPressHandler
{
    void OnPointerDown() { }
    void OnPointerUp() { }

    /// <summary>Pressed and released over this handler, with no drag between.</summary>
    void OnPointerClick() { }
}
