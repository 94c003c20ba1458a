namespace NuvisCharm.Battle;

/// <summary>Replaces a line's points by samples of cubic curves.</summary>
public sealed class BezierLine : Component
{
    public required LineRenderer LineRenderer { get; init; }
    public int SegmentsPerCurve { get; init; } = 10;

    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    public void SetBezier() => LineRenderer.SetPoints(CreateBezierCurve([.. LineRenderer.Points]));

    /// <summary>Each piece starts at its point, is pulled by the two neighbours, and heads for the point after next.</summary>
    public Vector3[] CreateBezierCurve(Vector3[] points)
    {
        if (points.Length < 3)
            return points;

        var last = points.Length - 1;
        var curve = new Vector3[SegmentsPerCurve * last];
        for (var sample = 0; sample < curve.Length; sample++)
        {
            var (i, step) = Math.DivRem(sample, SegmentsPerCurve);
            curve[sample] = CalculateCubicBezierPoint(
                (float)step / SegmentsPerCurve, points[i], points[Math.Max(i - 1, 0)], points[i + 1], points[Math.Min(i + 2, last)]);
        }
        return curve;
    }
}
