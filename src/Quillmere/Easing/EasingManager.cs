namespace Quillmere.Easing;

/// <summary>
/// Runs tweens and timed calls. It is kept across scenes, and so are they: a caller whose callback
/// must not outlive its scene keeps the handle and stops it.
/// </summary>
public sealed partial class EasingManager : Singleton<EasingManager>
{
    public static EasingManager? Instance => Registered;

    public override int StartPriority => -100;

    protected override bool IsKept => true;

    public static IEasingCoroutine DoFloat(float from, float to, float duration, Action<float> callback, float delay = 0) =>
        new FloatEasingCoroutine(from, to, duration, delay, callback);

    public static IEasingCoroutine DoVector3(Vector3 from, Vector3 to, float duration, Action<Vector3> callback, float delay = 0) =>
        new VectorEasingCoroutine3(from, to, duration, delay, callback);

    public static IEasingCoroutine DoAfter(float seconds, Action action, bool unscaledTime = false) =>
        new WaitCoroutine(seconds, unscaledTime).SetOnFinish(action);

    public static IEasingCoroutine DoAfter(Func<bool> condition) => new WaitForConditionCoroutine(condition);

    public static IEasingCoroutine DoNextFrame(Action? action = null) => new NextFrameCoroutine().SetOnFinish(action);

    public static IEasingCoroutine DoNextFixedFrame() => new NextFixedFrameCoroutine();

    /// <summary>Without a manager, as while the game shuts down, nothing starts.</summary>
    public static Routine? StartCustomCoroutine(IEnumerator<Wait> routine) => Registered?.StartRoutine(routine);

    public static void StopCustomCoroutine(Routine? routine) => routine?.Stop();
}
