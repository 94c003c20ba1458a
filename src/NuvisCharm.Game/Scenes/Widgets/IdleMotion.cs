namespace NuvisCharm.Scenes;

/// <summary>Keeps its node gently alive, in real time: swelling, floating or turning.</summary>
public sealed class IdleMotion : Component
{
    double shownAt;
    float lift;

    /// <summary>The share by which it grows and shrinks.</summary>
    public float Swell { get; init; }

    /// <summary>Pixels by which it rises and falls.</summary>
    public float Bob { get; init; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    public float Period { get; init; } = 1.6f;

    protected override void OnEnabled() => shownAt = Time.RealNow;

    protected override void OnAnimate()
    {
        var wave = (float)Math.Sin((Time.RealNow - shownAt) * Math.Tau / Period);
        if (Swell != 0)
            Node.LocalScale = new Vector3(1 + Swell * wave);
        Node.LocalPosition += Vector3.UnitY * (Bob * wave - lift);
        lift = Bob * wave;
        Node.LocalRotation = (Node.LocalRotation + Spin * Time.RealDelta) % 360;
    }
}
