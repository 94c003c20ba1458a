namespace Quillmere.Easing;

/// <summary>The handle of one running tween or wait. The setters return it, so that they can be chained.</summary>
public interface IEasingCoroutine
{
    /// <summary>True until it has finished or been stopped.</summary>
    bool IsActive { get; }

    IEasingCoroutine SetEasing(EasingType easingType);

    /// <summary>Eases by an authored curve in place of an <see cref="EasingType"/>.</summary>
    IEasingCoroutine SetEasingCurve(Curve curve);

    IEasingCoroutine SetOnFinish(Action? callback);
    IEasingCoroutine SetUnscaledTime(bool unscaledTime);

    /// <summary>Holds a tween still for that many seconds. A wait takes no notice.</summary>
    IEasingCoroutine SetDelay(float delay);

    /// <summary>No further value follows, and no finish call.</summary>
    void Stop();
}
