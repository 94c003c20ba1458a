/*
 * Maps a tween's linear progress to eased progress. EmptyCoroutine.Ease calls ApplyEasing, which
 * uses the EasingType as an index into the Curves table. Each curve starts at 0 and ends at 1, up
 * to rounding, but the elastic and back curves leave that range on the way. Many in-out curves
 * join two halves that meet at 0.5, so a change to one half must keep that meeting point.
 */
using static System.MathF;

namespace Quillmere.Easing;

/// <summary>The easing curves. None clamps its progress.</summary>
public static class EasingFunctions
{
    const float HalfPi = PI / 2;
    /// <summary>
    /// Thirteen quarter turns: the sine of this angle is 1, which is what brings ElasticIn to 1 at
    /// its end.
    /// </summary>
    const float ElasticSweep = 13 * HalfPi;

    /// <summary>In the order of <see cref="EasingType"/>.</summary>
    static readonly Func<float, float>[] Curves =
    [
        Linear,
        QuadIn, QuadOut, QuadOutIn,
        CubicIn, CubicOut, CubicInOut,
        QuartIn, QuartOut, QuartInOut,
        QuintIn, QuintOut, QuintInOut,
        SineIn, SineOut, SineInOut,
        CircIn, CircOut, CircInOut,
        ExpoIn, ExpoOut, ExpoInOut,
        ElasticIn, ElasticOut, ElasticInOut,
        BackIn, BackOut, BackInOut,
        BounceIn, BounceOut, BounceInOut,
    ];

    /// <summary>
    /// The cast to uint turns a negative value into a huge one, so one comparison rejects both
    /// ends; an unknown type eases linearly. CubicIn is 4, so a progress of 0.5 gives 0.125.
    /// </summary>
    public static float ApplyEasing(float t, EasingType easingType) => (uint)easingType < Curves.Length ? Curves[(int)easingType](t) : t;

    public static float Linear(float t) => t;

    public static float QuadIn(float t) => t * t;
    public static float QuadOut(float t) => -(t * (t - 2));

    /// <summary>Despite its name, the in-out curve: slow, fast, slow.</summary>
    public static float QuadOutIn(float t) => t < 0.5f ? 2 * t * t : -2 * t * t + 4 * t - 1;

    public static float CubicIn(float t) => t * t * t;
    /// <summary>
    /// Shifts the cube so that it ends at 1: 0.5 gives -0.125 + 1 = 0.875.
    /// </summary>
    public static float CubicOut(float t) => CubicIn(t - 1) + 1;
    public static float CubicInOut(float t) => t < 0.5f ? 4 * CubicIn(t) : 0.5f * CubicIn(2 * t - 2) + 1;

    public static float QuartIn(float t) => t * t * t * t;
    /// <summary>
    /// A fourth power loses the sign of t - 1, so the factor 1 - t supplies the minus: 0.5 gives
    /// -0.0625 + 1 = 0.9375.
    /// </summary>
    public static float QuartOut(float t) => CubicIn(t - 1) * (1 - t) + 1;
    public static float QuartInOut(float t) => t < 0.5f ? 8 * QuartIn(t) : -8 * QuartIn(t - 1) + 1;

    public static float QuintIn(float t) => t * t * t * t * t;
    public static float QuintOut(float t) => QuintIn(t - 1) + 1;
    public static float QuintInOut(float t) => t < 0.5f ? 16 * QuintIn(t) : 0.5f * QuintIn(2 * t - 2) + 1;

    public static float SineIn(float t) => Sin((t - 1) * HalfPi) + 1;
    public static float SineOut(float t) => Sin(t * HalfPi);
    public static float SineInOut(float t) => 0.5f * (1 - Cos(t * PI));

    public static float CircIn(float t) => 1 - Sqrt(1 - t * t);
    public static float CircOut(float t) => Sqrt((2 - t) * t);
    public static float CircInOut(float t) => t < 0.5f ? 0.5f * CircIn(2 * t) : 0.5f * (Sqrt(-(2 * t - 3) * (2 * t - 1)) + 1);

    /// <summary>
    /// The power alone would give about 0.001 at 0, so the start is returned as it is. ExpoOut does
    /// the same at its end.
    /// </summary>
    public static float ExpoIn(float t) => Maths.Approximately(t, 0) ? t : Pow(2, 10 * (t - 1));
    public static float ExpoOut(float t) => Maths.Approximately(t, 1) ? t : 1 - Pow(2, -10 * t);

    public static float ExpoInOut(float t)
    {
        if (Maths.Approximately(t, 0) || Maths.Approximately(t, 1))
            return t;
        return t < 0.5f ? 0.5f * Pow(2, 20 * t - 10) : 1 - 0.5f * Pow(2, 10 - 20 * t);
    }

    public static float ElasticIn(float t) => Sin(ElasticSweep * t) * Pow(2, 10 * (t - 1));
    public static float ElasticOut(float t) => Sin(-ElasticSweep * (t + 1)) * Pow(2, -10 * t) + 1;
    public static float ElasticInOut(float t) => t < 0.5f ? 0.5f * ElasticIn(2 * t) : 0.5f * ElasticOut(2 * t - 1) + 0.5f;

    /// <summary>
    /// Dips below zero before it rises: 0.5 gives 0.125 - 0.5 = -0.375. BackOut mirrors this and
    /// overshoots to 1.375.
    /// </summary>
    public static float BackIn(float t) => CubicIn(t) - t * Sin(t * PI);
    public static float BackOut(float t) => 1 - BackIn(1 - t);
    public static float BackInOut(float t) => t < 0.5f ? 0.5f * BackIn(2 * t) : 0.5f * BackOut(2 * t - 1) + 0.5f;

    public static float BounceIn(float t) => 1 - BounceOut(1 - t);

    /// <summary>
    /// Four parabolas that reach 1 at 4/11, 8/11, 0.9 and 1. The arms test only their upper bounds,
    /// so their order matters.
    /// </summary>
    public static float BounceOut(float t) => t switch
    {
        < 4 / 11f => 121 * t * t / 16,
        < 8 / 11f => 363 / 40f * t * t - 99 / 10f * t + 17 / 5f,
        < 0.9f => 4356 / 361f * t * t - 35442 / 1805f * t + 16061 / 1805f,
        _ => 54 / 5f * t * t - 513 / 25f * t + 268 / 25f,
    };

    public static float BounceInOut(float t) => t < 0.5f ? 0.5f * BounceIn(2 * t) : 0.5f * BounceOut(2 * t - 1) + 0.5f;
}
