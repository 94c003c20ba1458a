namespace NuvisCharm.Battle;

/// <summary>Fits its child "L" along the left edge of the view.</summary>
public sealed class DynamicBoundary : Component
{
    protected override void OnFirstFrame()
    {
        if (Node.Find("L") is not { } wall || Camera.Main is not { } camera)
            return;
        var cameraZ = camera.Node.Position.Z;
        var depthFromCamera = cameraZ + 1;
        wall.Position = new Vector3(camera.ScreenToWorld(Anchor.Left * Screen.Size), cameraZ + depthFromCamera);
        wall.LocalScale = new Vector3(1, 2 * camera.OrthographicSize, 1);
    }
}
