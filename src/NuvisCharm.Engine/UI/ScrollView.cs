namespace NuvisCharm.Engine.UI;

/// <summary>
/// Moves content that hangs from its top edge up and down, by wheel or drag. It glides on after a
/// drag and springs back from beyond the ends, in real time.
/// </summary>
public sealed class ScrollView : UiComponent, IDragHandler, IWheelHandler, ILayout
{
    const float SpeedLeftAfterASecond = 0.05f;
    const float SpringRate = 14;
    const float OverscrollGive = 0.35f;
    const float RestingSpeed = 5;
    const float VelocitySmoothing = 0.5f;

    /// <summary>The lines of text that a notch of the wheel stands for.</summary>
    public const float LinesPerNotch = 3;

    /// <summary>Pixels left free above a child that is scrolled to.</summary>
    const float ChildLead = 16;

    float dragOrigin;
    float velocity;
    float previousOffset;
    bool isDragging;

    /// <summary>Anchored and pivoted at the top of its parent, which is the window that it is seen through.</summary>
    public RectNode? Content { get; set; }

    public Scrollbar? Scrollbar { get; set; }

    /// <summary>Pixels to a line of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40;

    /// <summary>Room kept above the content at the top, and below it at the bottom.</summary>
    public float EndMargin { get; set; }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? 1 - Offset / Range : 1;
        set => (Offset, velocity) = ((1 - value) * Range, 0);
    }

    float WindowHeight => (Content?.Parent as RectNode ?? Rect).Size.Y;
    float Range => MathF.Max(0, (Content?.Size.Y ?? 0) + 2 * EndMargin - WindowHeight);

    float Offset
    {
        get => Content?.AnchoredPosition.Y + EndMargin ?? 0;
        set => Content?.AnchoredPosition = Content.AnchoredPosition with { Y = value - EndMargin };
    }

    /// <summary>Brings a child of the content to the top, as far as the list reaches. Without one it goes to the start.</summary>
    public void ScrollTo(RectNode? child) => JumpTo(child is null ? 0 : -child.LocalPosition.Y - child.Bounds.Top - ChildLead);

    public void Arrange() => Scrollbar?.Show(WindowHeight / (WindowHeight + Range), Maths.Clamp01(NormalizedPosition));

    void JumpTo(float offset)
    {
        Offset = Math.Clamp(offset, 0, Range);
        velocity = 0;
    }

    void IWheelHandler.OnWheel(float notches) => JumpTo(Offset - notches * LinesPerNotch * ScrollSensitivity);

    void IDragHandler.OnBeginDrag(Vector2 screenPoint)
    {
        isDragging = true;
        dragOrigin = Node.ToLocal(screenPoint).Y - Offset;
        previousOffset = Offset;
    }

    void IDragHandler.OnDrag(Vector2 screenPoint)
    {
        var wanted = Node.ToLocal(screenPoint).Y - dragOrigin;
        Offset = float.Lerp(Math.Clamp(wanted, 0, Range), wanted, OverscrollGive);
    }

    void IDragHandler.OnEndDrag() => isDragging = false;

    // A flick that the window lost is no flick: the content stays where it was held, and only springs back from beyond an end.
    void IDragHandler.OnCancelDrag() => (isDragging, velocity) = (false, 0);

    protected override void OnCreated() => Control.CatchPointer(Node);
    protected override void OnDisabled() => (isDragging, velocity) = (false, 0);

    protected override void OnLateFrame()
    {
        var delta = Time.RealDelta;
        var overshoot = Offset - Math.Clamp(Offset, 0, Range);
        if (isDragging)
        {
            if (delta > 0)
                velocity = float.Lerp(velocity, (Offset - previousOffset) / delta, VelocitySmoothing);
            previousOffset = Offset;
        }
        else if (overshoot != 0)
        {
            velocity = 0;
            Offset -= MathF.Abs(overshoot) < 1 ? overshoot : overshoot * (1 - MathF.Exp(-SpringRate * delta));
        }
        else if (MathF.Abs(velocity) > RestingSpeed)
        {
            velocity *= MathF.Pow(SpeedLeftAfterASecond, delta);
            Offset += velocity * delta;
        }
    }
}
