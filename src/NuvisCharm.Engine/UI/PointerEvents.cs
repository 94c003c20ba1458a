namespace NuvisCharm.Engine.UI;

/// <summary>Finds the graphic under the pointer, and turns presses, drags and the wheel into events for its handlers.</summary>
public sealed class PointerEvents
{
    /// <summary>Screen pixels that a press may wander and still be a click.</summary>
    const float DragThreshold = 24;

    static readonly PerRun<PointerEvents> Run = new(() => new PointerEvents());

    IPressHandler? pressed;
    IDragHandler? dragged;
    Vector2 pressPoint;
    bool isDragging;
    Node? selected;

    /// <summary>The control that a screen has put forward as the next thing to press.</summary>
    public static Node? Selected
    {
        get => Current.selected.OrNull();
        set => Current.selected = value;
    }

    /// <summary>A graphic takes the pointer where it is now.</summary>
    public static bool IsPointerOverUi => Raycast(InputState.PointerPosition) is not null;

    internal static PointerEvents Current => Run.Value;

    /// <summary>The topmost graphic that takes the pointer at a point of the screen.</summary>
    public static Graphic? Raycast(Vector2 screenPoint) => Search(screenPoint, null);

    /// <summary>Fills the list with every such graphic, topmost first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        Search(screenPoint, results);
    }

    /// <summary>The handler that a press at this point would reach.</summary>
    public static T? HandlerAt<T>(Vector2 screenPoint) where T : class
    {
        for (var node = Raycast(screenPoint)?.Node; node is not null; node = node.Parent)
        {
            if (Running(node.Get<T>()) is { } handler)
                return handler;
        }
        return null;
    }

    internal void Dispatch() => Log.Guard(this, static self => self.Route(InputState.PointerPosition));

    static T? Running<T>(T? handler) where T : class => handler is Component { IsActiveAndEnabled: true } ? handler : null;

    static Graphic? Search(Vector2 point, List<Graphic>? all)
    {
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(point))
            return null;
        var canvases = Canvas.BackToFront;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (Search(canvases[i].Node, point, all) is { } hit)
                return hit;
        }
        return null;
    }

    static Graphic? Search(Node node, Vector2 point, List<Graphic>? all)
    {
        if (!IsReachable(node, point))
            return null;
        for (var i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (Search(node.ChildList[i], point, all) is { } hit)
                return hit;
        }

        if (node.Get<Graphic>() is not { } graphic || !TakesPointer(graphic, point))
            return null;
        all?.Add(graphic);
        return all is null ? graphic : null;
    }

    static bool IsReachable(Node branch, Vector2 point) =>
        branch.Active
        && branch.Get<CanvasGroup>() is not { Enabled: true, BlocksRaycasts: false }
        && (RectMask.On(branch) is not { } mask || mask.Rect.ContainsScreenPoint(point));

    static bool TakesPointer(Graphic graphic, Vector2 point) =>
        graphic is { Enabled: true, RaycastTarget: true }
        && graphic.Rect.ContainsScreenPoint(point)
        && graphic.IsRaycastLocationValid(point);

    void Route(Vector2 point)
    {
        if (InputState.Wheel != 0)
            HandlerAt<IWheelHandler>(point)?.OnWheel(InputState.Wheel);

        if (InputState.WasPressed(Key.PointerPrimary))
            Press(point);
        else if (InputState.WasReleased(Key.PointerPrimary) || InputState.WasCancelled(Key.PointerPrimary))
            Release(point, isCancelled: InputState.WasCancelled(Key.PointerPrimary));
        else if (Running(dragged) is { } handler)
            Drag(handler, point);
    }

    void Press(Vector2 point)
    {
        pressed = HandlerAt<IPressHandler>(point);
        dragged = HandlerAt<IDragHandler>(point);
        pressPoint = point;
        isDragging = false;
        pressed?.OnPointerDown();
    }

    void Drag(IDragHandler handler, Vector2 point)
    {
        if (!isDragging)
        {
            if (Vector2.Distance(point, pressPoint) < DragThreshold)
                return;
            isDragging = true;
            pressed?.OnPointerUp();
            pressed = null;
            handler.OnBeginDrag(pressPoint);
        }
        handler.OnDrag(point);
    }

    /// <param name="isCancelled">The window lost the pointer: what it held comes up unclicked, and a drag is called off.</param>
    void Release(Vector2 point, bool isCancelled)
    {
        var wasPressed = pressed;
        var wasDragged = isDragging ? dragged : null;
        (pressed, dragged) = (null, null);
        if (isCancelled)
            wasDragged?.OnCancelDrag();
        else
            wasDragged?.OnEndDrag();
        wasPressed?.OnPointerUp();
        if (!isCancelled && wasPressed is not null && HandlerAt<IPressHandler>(point) == wasPressed)
            wasPressed.OnPointerClick();
    }
}
