namespace NuvisCharm.Engine.Cameras;

/// <summary>Drives the camera on its node from the active virtual camera, after everything else has moved.</summary>
public sealed class CameraBrain : Component
{
    public VirtualCamera? ActiveCamera { get => field.OrNull(); set; }

    protected override void OnCameraFrame()
    {
        if (ActiveCamera is not { } shot || Node.Get<Camera>() is not { } camera)
            return;
        Node.Position = shot.Advance();
        camera.OrthographicSize = shot.OrthographicSize;
    }
}
