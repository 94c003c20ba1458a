namespace Quillmere.Easing;

/// <summary>
/// A tween. Its first value comes one frame after it starts, and its last frame ends on exactly
/// the end value. Without a duration it delivers the end value at once.
/// </summary>
public abstract class EasingCoroutine<T> : EmptyCoroutine
{
    protected EasingCoroutine(T from, T to, float duration, float delay, Action<T> callback)
    {
        Delay = delay;
        FinishAfter(Wait.For(Tween(from, to, duration, callback)));
    }

    public abstract T Lerp(T a, T b, float t);

    IEnumerator<Wait> Tween(T from, T to, float duration, Action<T> callback)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            yield return Wait.Frame;
            var delta = UnscaledTime ? Time.RealDelta : Time.Delta;
            if (Delay > 0)
                Delay -= delta;
            if (Delay > 0)
                continue;
            elapsed += delta;
            callback(Lerp(from, to, Ease(elapsed / duration)));
        }

        // The callback itself may have stopped the tween.
        if (IsActive)
            callback(to);
    }
}

public sealed class FloatEasingCoroutine(float from, float to, float duration, float delay, Action<float> callback)
    : EasingCoroutine<float>(from, to, duration, delay, callback)
{
    public override float Lerp(float a, float b, float t) => a + (b - a) * t;
}

public sealed class VectorEasingCoroutine2(Vector2 from, Vector2 to, float duration, float delay, Action<Vector2> callback)
    : EasingCoroutine<Vector2>(from, to, duration, delay, callback)
{
    public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
}

public sealed class VectorEasingCoroutine3(Vector3 from, Vector3 to, float duration, float delay, Action<Vector3> callback)
    : EasingCoroutine<Vector3>(from, to, duration, delay, callback)
{
    public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}

public sealed class ColorEasingCoroutine(Color from, Color to, float duration, float delay, Action<Color> callback)
    : EasingCoroutine<Color>(from, to, duration, delay, callback)
{
    public override Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
