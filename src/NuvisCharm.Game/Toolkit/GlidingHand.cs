namespace NuvisCharm.Toolkit;

/// <summary>The pointing hand that shows a path to draw.</summary>
public static class GlidingHand
{
    const float SegmentsPerSecond = 1.4f;
    const float Pause = 0.15f;

    /// <summary>Glides from one anchored position to the next, and from the last to the first, in real time until stopped.</summary>
    public static IEnumerator<Wait> Loop(RectNode hand, IReadOnlyList<Vector2> points)
    {
        for (var index = 0; points.Count >= 2; index = (index + 1) % points.Count)
        {
            var (from, to) = (points[index], points[(index + 1) % points.Count]);
            for (var progress = 0f; progress < 1;)
            {
                progress += Time.RealDelta * SegmentsPerSecond;
                hand.AnchoredPosition = Vector2.Lerp(from, to, Maths.Clamp01(progress));
                yield return Wait.Frame;
            }
            yield return Wait.RealSeconds(Pause);
        }
    }
}
