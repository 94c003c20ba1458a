namespace NuvisCharm.Scenes;

/// <summary>
/// Things that fly together all take one course. This draws each a little aside from it, until they meet again at its end.
/// </summary>
sealed class FanOut : UiComponent
{
    const float Gap = 70;
    const int Places = 10;

    /// <summary>The turn from one seed of a sunflower to the next, in radians.</summary>
    const float GoldenAngle = 2.4f;

    static readonly Curve SpreadBySeconds = new(new Keyframe(0, 0, Ease.Out), new Keyframe(0.25f, 1), new Keyframe(1, 0));

    Vector2 aside;
    float seconds;

    public static Template FlyImage { get; } =
        Template.Of(SpriteFlyEffect.ImageName, () => new RectNode(SpriteFlyEffect.ImageName).With(new Image()).With(new FanOut()));

    protected override void OnEnabled()
    {
        var place = (Node.Parent!.GetAllInChildren<FanOut>().Count - 1) % Places;
        aside = Gap * MathF.Sqrt(place) * new Vector2(MathF.Cos(place * GoldenAngle), MathF.Sin(place * GoldenAngle));
    }

    protected override void OnAnimate()
    {
        seconds += Time.Delta;
        Rect.Pivot = Anchor.Center - aside * SpreadBySeconds.Evaluate(seconds) / Rect.Size;
    }
}
