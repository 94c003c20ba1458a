/*
 * Names the easing curves; each value indexes EasingFunctions.Curves, so both lists must keep the
 * same order, with Linear, the default, first.
 */
namespace Quillmere.Easing;

public enum EasingType
{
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
}
