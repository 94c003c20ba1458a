namespace NuvisCharm.Engine;

/// <summary>The shared random source, from which every rule of the game draws.</summary>
public static class Rng
{
    /// <summary>From 0 to 1.</summary>
    public static float Value => App.Host.Random.NextSingle();

    /// <summary>In [min, max), or min when that is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : App.Host.Random.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static Vector2 InsideUnitCircle() => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);
}
