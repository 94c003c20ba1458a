/*
 * Turns pointer drags into a smoothed camera movement. OnFrame adds the drag to targetPosition,
 * and OnLateFrame then takes one spring step towards it and clamps the result. Clamping comes last
 * because the spring knows nothing of the bounds.
 */
namespace NuvisCharm.Battle;

/// <summary>Pans the camera on its node by dragging, within the scene's bounds.</summary>
public sealed class CameraMove : Component
{
    /// <summary>
    /// Keeps a SmoothTime of 0 from dividing by zero in the stiffness.
    /// </summary>
    const float ShortestSmoothTime = 0.0001f;

    Camera cam = null!;
    Vector2 targetPosition;
    Vector2 velocity;
    Vector2 dragOrigin;

    public float SceneMinY { get; init; } = -10;
    public float SceneMaxY { get; init; } = 10;
    public float SceneMinX { get; init; } = -10;
    public float SceneMaxX { get; init; } = 10;
    public float DragSpeed { get; init; } = 1;
    public float SmoothTime { get; init; } = 1;

    Vector2 Position
    {
        get => Node.Position.AsVector2();
        set => Node.Position = new Vector3(value, Node.Position.Z);
    }

    protected override void OnCreated() => (cam, targetPosition) = (Node.GetOrAdd<Camera>(), Position);

    protected override void OnFrame() => HandleDragInput();

    protected override void OnLateFrame()
    {
        ApplySmoothing();
        ClampPosition();
    }

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/> it accepts a view that is larger than the scene.</summary>
    static float Clamp(float value, float min, float max) => value < min ? min : MathF.Min(value, max);

    void HandleDragInput()
    {
        if (InputState.WasPressed(Key.PointerPrimary))
            dragOrigin = InputState.PointerPosition;
        if (!InputState.IsHeld(Key.PointerPrimary))
            return;
        // Origin minus pointer moves the camera against the drag, so the scene follows the
        // pointer. A size of 5 and a speed of 1 multiply the movement by 10.
        targetPosition += (dragOrigin - InputState.PointerPosition) * 2 * cam.OrthographicSize * DragSpeed;
        dragOrigin = InputState.PointerPosition;
    }

    /// <summary>One step of a critically damped spring, which never swings past its target.</summary>
    void ApplySmoothing()
    {
        var stiffness = 2 / MathF.Max(SmoothTime, ShortestSmoothTime);
        var decay = MathF.Exp(-stiffness * Time.Delta);
        var offset = Position - targetPosition;
        // With stiffness 2, offset 1, no velocity and a step of 0.1, drift is 0.2, decay about
        // 0.819 and the new offset about 0.98.
        var drift = (velocity + stiffness * offset) * Time.Delta;
        var newOffset = (offset + drift) * decay;
        var overshoots = Vector2.Dot(offset, newOffset) < 0;
        velocity = overshoots ? Vector2.Zero : (velocity - stiffness * drift) * decay;
        Position = overshoots ? targetPosition : targetPosition + newOffset;
    }

    void ClampPosition()
    {
        var size = cam.OrthographicSize;
        var x = Clamp(Position.X, SceneMinX + size, SceneMaxX - size);
        var y = Clamp(Position.Y, SceneMinY + size, SceneMaxY - size);
        // The target is brought back to the camera each frame, so after a drag only the velocity
        // carries the glide on.
        Position = targetPosition = new Vector2(x, y);
    }
}
