namespace NuvisCharm.Engine.UI;

/// <summary>
/// Like drags and the wheel, a press goes to the nearest enabled handler of its kind at or above the graphic under the pointer.
/// </summary>
public interface IPressHandler
{
    void OnPointerDown() { }
    void OnPointerUp() { }

    /// <summary>Pressed and released over this handler, with no drag between.</summary>
    void OnPointerClick() { }
}
