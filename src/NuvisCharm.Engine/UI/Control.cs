namespace NuvisCharm.Engine.UI;

/// <summary>Something to press. How it looks when pressed or locked is left to a view that watches it.</summary>
public abstract class Control : UiComponent, IPressHandler
{
    /// <summary>Raised by every click, whatever listeners the control has. It is for the control's own feedback.</summary>
    public event Action? Activated;

    public bool Interactable { get; set; } = true;
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, and inside no locked canvas group.</summary>
    public bool AcceptsInput
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return Interactable;
        }
    }

    void IPressHandler.OnPointerDown() => IsPressed = AcceptsInput;
    void IPressHandler.OnPointerUp() => IsPressed = false;

    void IPressHandler.OnPointerClick()
    {
        if (!AcceptsInput)
            return;
        Activated?.Invoke();
        OnClick();
    }

    /// <summary>Makes the node's whole rectangle take the pointer, through an unseen image if it shows nothing itself.</summary>
    internal static void CatchPointer(Node node)
    {
        var graphic = node.Get<Graphic>() ?? node.Add(new Image { Color = Color.Clear });
        graphic.RaycastTarget = true;
    }

    protected virtual void OnClick() { }

    protected override void OnCreated() => CatchPointer(Node);
    protected override void OnDisabled() => IsPressed = false;
}
