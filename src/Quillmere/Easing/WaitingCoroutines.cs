namespace Quillmere.Easing;

public sealed class NextFrameCoroutine : EmptyCoroutine
{
    public NextFrameCoroutine() => FinishAfter(Wait.Frame);
}

public sealed class NextFixedFrameCoroutine : EmptyCoroutine
{
    public NextFixedFrameCoroutine() => FinishAfter(Wait.FixedStep);
}

/// <summary>Never finishes in the frame in which it began, not even for no time at all.</summary>
public sealed class WaitCoroutine : EmptyCoroutine
{
    public WaitCoroutine(float duration, bool unscaledTime) =>
        FinishAfter(unscaledTime ? Wait.RealSeconds(duration) : Wait.Seconds(duration));
}

/// <summary>Tests its condition once a frame, from the next frame on.</summary>
public sealed class WaitForConditionCoroutine : EmptyCoroutine
{
    public WaitForConditionCoroutine(Func<bool> condition) => FinishAfter(Wait.For(Poll(condition)));

    static IEnumerator<Wait> Poll(Func<bool> condition)
    {
        do
            yield return Wait.Frame;
        while (!condition());
    }
}
