/*
 * Holds a handle's settings and runs one wait as a routine. A subclass's constructor calls
 * FinishAfter, which gives Run to the EasingManager; Run waits and then calls the finish callback.
 * Setters can follow the start because a tween reads its settings as it runs, and the callback is
 * read only at the end.
 */
namespace Quillmere.Easing;

/// <summary>The base of all handles: their settings, and the routine that they run on the <see cref="EasingManager"/>.</summary>
public class EmptyCoroutine : IEasingCoroutine
{
    Routine? routine;
    Action? finishCallback;
    EasingType easingType;
    Curve? easingCurve;

    public bool IsActive { get; private set; }

    /// <summary>
    /// Only a value above zero holds a tween back, so -1 means no delay.
    /// </summary>
    protected float Delay { get; set; } = -1;
    protected bool UnscaledTime { get; set; }

    public IEasingCoroutine SetEasing(EasingType easingType)
    {
        this.easingType = easingType;
        // Ease prefers a curve to the type, so an earlier curve must go.
        easingCurve = null;
        return this;
    }

    public IEasingCoroutine SetEasingCurve(Curve curve)
    {
        easingCurve = curve;
        return this;
    }

    public IEasingCoroutine SetOnFinish(Action? callback)
    {
        finishCallback = callback;
        return this;
    }

    public IEasingCoroutine SetUnscaledTime(bool unscaledTime)
    {
        UnscaledTime = unscaledTime;
        return this;
    }

    public IEasingCoroutine SetDelay(float delay)
    {
        Delay = delay;
        return this;
    }

    public void Stop()
    {
        EasingManager.StopCustomCoroutine(routine);
        IsActive = false;
    }

    protected float Ease(float progress) => easingCurve?.Evaluate(progress) ?? EasingFunctions.ApplyEasing(progress, easingType);

    /// <summary>Starts the routine, which finishes once the wait is over.</summary>
    protected void FinishAfter(Wait wait) => routine = EasingManager.StartCustomCoroutine(Run(wait));

    IEnumerator<Wait> Run(Wait wait)
    {
        IsActive = true;
        try
        {
            yield return wait;
            // IsActive is still true during this call and turns false only afterwards, even if the
            // callback throws.
            finishCallback?.Invoke();
        }
        finally
        {
            IsActive = false;
        }
    }
}
