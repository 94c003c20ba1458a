/*
 * Finds the two keys around a moment and blends their values by the earlier key's ease; the static
 * Evaluate does this for bare key arrays too, which must be sorted by time.
 */
namespace NuvisCharm.Engine.Animation;

/// <summary>A value over time. Before the first key and after the last, it holds.</summary>
public sealed class Curve(params Keyframe[] keys)
{
    public IReadOnlyList<Keyframe> Keys => keys;

    public static Curve Linear(float from, float to) => new(new Keyframe(0, from, Ease.Linear), new Keyframe(1, to));
    public static Curve EaseInOut(float from, float to) => new(new Keyframe(0, from), new Keyframe(1, to));

    public float Evaluate(float time) => Evaluate(keys, time, 0);

    internal static float Evaluate(ReadOnlySpan<Keyframe> keys, float time, float unkeyed)
    {
        if (keys.IsEmpty)
            return unkeyed;
        var next = 0;
        // Counts the keys at or before the time. Of two keys at the same time the later one wins,
        // and the divisor below is above zero.
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var t = (time - from.Time) / (to.Time - from.Time);
        return float.Lerp(from.Value, to.Value, from.Ease switch
        {
            Ease.Linear => t,
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.Step => 0,
            _ => Maths.SmoothStep(t),
        });
    }
}
