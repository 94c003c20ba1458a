namespace NuvisCharm.Scenes;

/// <summary>Sinks the control on its node while it is pressed, and swaps its picture while it is locked.</summary>
public sealed class PressView : Component
{
    const float SunkScale = 0.94f;
    const float ScalePerSecond = 1.2f;

    Control control = null!;
    Sprite? openFace;
    Vector3 restScale;
    float depth = 1;

    public Sprite? LockedFace { get; init; }

    protected override void OnCreated() => (control, restScale) = (Node.Get<Control>()!, Node.LocalScale);

    protected override void OnEnabled() => ShowLock();

    protected override void OnLateFrame()
    {
        Sink(control.IsPressed ? SunkScale : MathF.Min(1, depth + ScalePerSecond * Time.RealDelta));
        ShowLock();
    }

    protected override void OnDisabled() => Sink(1);

    void Sink(float newDepth)
    {
        // The control's owner may have scaled it meanwhile.
        if (Node.LocalScale != restScale * depth)
            restScale = Node.LocalScale;
        depth = newDepth;
        Node.LocalScale = restScale * depth;
    }

    void ShowLock()
    {
        if (LockedFace is null || Node.Get<Image>() is not { } face)
            return;
        if (face.Sprite != LockedFace)
            openFace = face.Sprite;
        face.Sprite = control.Interactable ? openFace : LockedFace;
    }
}
