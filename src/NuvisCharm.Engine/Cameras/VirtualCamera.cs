namespace NuvisCharm.Engine.Cameras;

/// <summary>A shot: a place and a lens that may follow a target. A <see cref="CameraBrain"/> shows it.</summary>
public sealed class VirtualCamera : Component
{
    /// <summary>The share of the way to its target that is left after the damping time.</summary>
    const float Remainder = 0.01f;

    public Node? Follow { get; set; }
    public float OrthographicSize { get; set; } = Camera.DefaultOrthographicSize;

    /// <summary>Seconds to catch up with the target.</summary>
    public float Damping { get; set; }

    /// <summary>Clear it to have the next frame cut to the target without damping.</summary>
    public bool PreviousStateIsValid { get; set; }

    /// <summary>Moves the shot on by a frame, and answers where the camera is to stand.</summary>
    internal Vector3 Advance()
    {
        if (Follow.OrNull() is { } target)
        {
            var lag = PreviousStateIsValid && Damping > 0 ? MathF.Pow(Remainder, Time.Delta / Damping) : 0;
            Node.Position = Vector3.Lerp(target.Position with { Z = Node.Position.Z }, Node.Position, lag);
        }
        PreviousStateIsValid = true;
        return Node.Get<CameraConfiner>() is { Enabled: true } confiner ? confiner.Confine(Node.Position, OrthographicSize) : Node.Position;
    }
}
