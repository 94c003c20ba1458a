namespace NuvisCharm.Engine.Cameras;

/// <summary>A short, fading tremble of the main camera, in real time.</summary>
public sealed class CameraShake : Component
{
    const float Duration = 0.3f;
    const float Amplitude = 0.22f;
    static readonly Vector2 RadiansPerSecond = new(83, 61);

    float left;

    public void Play() => left = Duration;

    protected override void OnCameraFrame()
    {
        if (left <= 0)
            return;
        left = MathF.Max(0, left - Time.RealDelta);
        Camera.Main?.ShakeOffset = Vector2.Sin(RadiansPerSecond * left) * Amplitude * left / Duration;
    }
}
