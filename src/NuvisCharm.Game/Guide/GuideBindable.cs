namespace NuvisCharm.Guide;

/// <summary>Gives a widget a key by which steps can highlight it, and wait for it to be shown, hidden or clicked.</summary>
public sealed class GuideBindable(string bindingKey) : Component, IPressHandler
{
    Button? button;

    public string BindingKey => bindingKey;
    public bool EmitShowHideEvents { get; init; } = true;
    public bool EmitPointerClickEvents { get; init; } = true;

    /// <summary>A custom event that each click publishes as well.</summary>
    public string CustomClickEventKey { get; init; } = "";

    bool AnnouncesItself => EmitShowHideEvents && BindingKey.Length > 0;

    public void NotifyClickEvent()
    {
        if (BindingKey.Length > 0)
            GuideEventHub.Publish(GuideRuntimeEvent.BindingClicked(BindingKey, this));
        if (CustomClickEventKey.Length > 0)
            GuideEventHub.Publish(GuideRuntimeEvent.Custom(CustomClickEventKey, BindingKey, this));
    }

    public void NotifyButtonClicked()
    {
        if (EmitPointerClickEvents)
            NotifyClickEvent();
    }

    // A button on the same node takes the pointer first, and passes the click on by its event.
    void IPressHandler.OnPointerClick() => NotifyButtonClicked();

    protected override void OnCreated() => button = Node.Get<Button>();

    protected override void OnEnabled()
    {
        GuideTargetResolver.Register(this);
        if (AnnouncesItself)
            GuideEventHub.Publish(GuideRuntimeEvent.BindingShown(BindingKey, this));
        button?.Activated += NotifyButtonClicked;
    }

    protected override void OnDisabled()
    {
        button?.Activated -= NotifyButtonClicked;
        GuideTargetResolver.Unregister(this);
        if (AnnouncesItself)
            GuideEventHub.Publish(GuideRuntimeEvent.BindingHidden(BindingKey, this));
    }
}
