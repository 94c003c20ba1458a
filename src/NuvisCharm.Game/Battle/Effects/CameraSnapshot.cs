namespace NuvisCharm.Battle;

/// <summary>A virtual camera as it stood before an effect borrowed it.</summary>
sealed class CameraSnapshot(VirtualCamera camera)
{
    readonly Node? follow = camera.Follow;
    readonly Vector3 position = camera.Node.Position;
    readonly float damping = camera.Damping;
    readonly CameraConfiner? confiner = camera.Node.Get<CameraConfiner>();
    readonly bool confinerEnabled = camera.Node.Get<CameraConfiner>() is { Enabled: true };

    public VirtualCamera Camera => camera;
    public float OrthographicSize { get; } = camera.OrthographicSize;

    /// <summary>Sets the damping, and lets the camera leave its bounds.</summary>
    public void Loosen(float newDamping)
    {
        camera.Damping = newDamping;
        confiner?.Enabled = false;
    }

    /// <summary>Lets go of the target and glides home, with or without the lens. Ends early if the camera is destroyed.</summary>
    public IEnumerator<Wait> GlideBack(float duration, bool withLens)
    {
        camera.Follow = null;
        camera.PreviousStateIsValid = false;
        var (startPosition, startSize) = (camera.Node.Position, camera.OrthographicSize);
        foreach (var t in SmoothGlide.Over(duration))
        {
            Place(t);
            yield return Wait.Frame;
            if (!camera.IsAlive)
                yield break;
        }
        Place(1);

        void Place(float t)
        {
            camera.Node.Position = Vector3.Lerp(startPosition, position, t);
            if (withLens)
                camera.OrthographicSize = float.Lerp(startSize, OrthographicSize, t);
        }
    }

    public void RestoreDamping() => camera.Damping = damping;

    public void RestoreConfiner() => confiner?.Enabled = confinerEnabled;

    public void RestoreFollow()
    {
        camera.Follow = follow;
        camera.PreviousStateIsValid = false;
    }
}
