namespace NuvisCharm.Engine.UI;

public interface IDragHandler
{
    void OnBeginDrag(Vector2 screenPoint);
    void OnDrag(Vector2 screenPoint);
    void OnEndDrag();
}
