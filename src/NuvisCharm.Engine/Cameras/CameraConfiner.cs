namespace NuvisCharm.Engine.Cameras;

/// <summary>Keeps the view of the virtual camera on its node inside a rectangle of the world.</summary>
public sealed class CameraConfiner : Component
{
    public Rect Bounds { get; set; }

    internal Vector3 Confine(Vector3 position, float orthographicSize)
    {
        var halfView = Screen.Size / Screen.Height * orthographicSize;
        var play = Vector2.Max(Bounds.Size / 2 - halfView, Vector2.Zero);
        return new Vector3(Vector2.Clamp(position.AsVector2(), Bounds.Center - play, Bounds.Center + play), position.Z);
    }
}
