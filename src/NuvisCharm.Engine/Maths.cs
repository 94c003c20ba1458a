namespace NuvisCharm.Engine;

public static class Maths
{
    const float RelativeTolerance = 0.000001f;
    const float AbsoluteTolerance = float.Epsilon * 8;
    const float ShortestDirection = 0.00001f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>3t² - 2t³, with t clamped to 0..1.</summary>
    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Equal but for rounding.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), AbsoluteTolerance);

    /// <summary>The unit vector at an angle anticlockwise from the right.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    /// <summary>The vector at length 1, or zero if it is too short to have a direction.</summary>
    public static Vector2 UnitOrZero(Vector2 vector) => vector.Length() < ShortestDirection ? Vector2.Zero : Vector2.Normalize(vector);

    /// <summary>Scales, then turns anticlockwise, then moves.</summary>
    public static Matrix3x2 Placement(Vector2 position, float degrees, Vector2 scale)
    {
        var right = degrees == 0 ? Vector2.UnitX : Direction(degrees);
        return new Matrix3x2(
            right.X * scale.X, right.Y * scale.X,
            -right.Y * scale.Y, right.X * scale.Y,
            position.X, position.Y);
    }
}
