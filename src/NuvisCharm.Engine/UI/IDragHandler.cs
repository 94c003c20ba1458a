namespace NuvisCharm.Engine.UI;

public interface IDragHandler
{
    void OnBeginDrag(Vector2 screenPoint);
    void OnDrag(Vector2 screenPoint);
    void OnEndDrag();

    /// <summary>The window lost the pointer in the middle of the drag. Unless the handler says otherwise, the drag just ends.</summary>
    void OnCancelDrag() => OnEndDrag();
}
