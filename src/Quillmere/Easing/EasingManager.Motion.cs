namespace Quillmere.Easing;

// Motions are run by their callers, on game time. They take their first step in the frame in which
// they start, land exactly on the target, and complete in the frame after that.
public sealed partial class EasingManager
{
    const float FlyOutEndSpeed = 100;

    /// <summary>The fly-out's starting speed lies between this and <see cref="MaxSpeed"/>, in pixels a second.</summary>
    public float MinSpeed { get; init; } = 3000;

    public float MaxSpeed { get; init; } = 3400;

    /// <summary>Degrees a second.</summary>
    public float RotationSpeed { get; init; } = 360;

    /// <summary>Applied in every frame, like <see cref="ScaleAdd"/>.</summary>
    public float SpeedDecay { get; init; } = 0.98f;

    public float ScaleAdd { get; init; } = 1.006f;

    public IEnumerator<Wait> FlyRoutine(Node node, Vector2 targetPos, float flyDuration) => MoveRoutineWorld(node, targetPos, flyDuration);

    public IEnumerator<Wait> FlyRoutineLocal(Node node, Vector2 targetPos, float flyDuration) =>
        MoveRoutineLocal(node, targetPos, flyDuration);

    public IEnumerator<Wait> MoveRoutineLocal(Node node, Vector2 targetPos, float flyDuration, IEnumerator<Wait>? callback = null)
    {
        var start = node.LocalPosition.AsVector2();
        yield return Over(flyDuration, t => node.LocalPosition = Flat(Vector2.Lerp(start, targetPos, EasingFunctions.CubicIn(t))));
        yield return Wait.For(callback);
    }

    public IEnumerator<Wait> MoveRoutineWorld(Node node, Vector2 targetPos, float flyDuration, Action? callback = null)
    {
        var start = node.Position.AsVector2();
        yield return Over(flyDuration, t => node.Position = Flat(Vector2.Lerp(start, targetPos, EasingFunctions.CubicIn(t))));
        callback?.Invoke();
    }

    public IEnumerator<Wait> MoveRoutine3DWorld(Node node, Vector3 targetPos, float flyDuration, Action? callback = null)
    {
        var start = node.Position;
        yield return Over(flyDuration, t => node.Position = Vector3.Lerp(start, targetPos, EasingFunctions.CubicIn(t)));
        callback?.Invoke();
        yield return Wait.Frame;
    }

    /// <summary>A straight line with a sine hop on top of it.</summary>
    public IEnumerator<Wait> PerformJumpLocal(Node node, Vector2 targetPos, Action? callback, float jumpHeight, float jumpDuration)
    {
        var start = node.LocalPosition.AsVector2();
        yield return Over(jumpDuration, t =>
            node.LocalPosition = Flat(Vector2.Lerp(start, targetPos, t) + Vector2.UnitY * MathF.Sin(MathF.PI * t) * jumpHeight));
        node.LocalPosition = Flat(targetPos);
        callback?.Invoke();
    }

    /// <summary>Flings a picture off the screen in a random direction, and destroys it.</summary>
    public IEnumerator<Wait> FlyTOScreenOut(RectNode rect)
    {
        var direction = Maths.UnitOrZero(Rng.InsideUnitCircle());
        var speed = Rng.Range(MinSpeed, MaxSpeed);
        var spin = Rng.Value > 0.5f ? RotationSpeed : -RotationSpeed;
        while (true)
        {
            rect.AnchoredPosition += direction * speed * Time.Delta;
            rect.LocalRotation += spin * Time.Delta;
            rect.LocalScale *= ScaleAdd;
            speed *= SpeedDecay;
            if (speed <= FlyOutEndSpeed)
                break;
            yield return Wait.Frame;
        }
        rect.Destroy();
    }

    /// <summary>Whether any corner lies strictly inside the screen.</summary>
    public bool IsVisibleOnScreen(RectNode rect)
    {
        var area = rect.Bounds;
        Vector2[] corners = [area.Min, new(area.X, area.Top), area.Max, new(area.Right, area.Y)];
        return corners.Select(rect.ToWorld).Any(corner => corner is { X: > 0 and < Screen.Width, Y: > 0 and < Screen.Height });
    }

    static Vector3 Flat(Vector2 point) => new(point, 0);

    static Wait Over(float duration, Action<float> place) => Wait.For(Steps(duration, place));

    static IEnumerator<Wait> Steps(float duration, Action<float> place)
    {
        for (var timer = 0f; timer < duration;)
        {
            timer += Time.Delta;
            place(Maths.Clamp01(timer / duration));
            yield return Wait.Frame;
        }
    }
}
