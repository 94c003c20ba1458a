namespace NuvisCharm.Engine.Cameras;

/// <summary>Looks straight at the world from its node's place. The one enabled last is the main camera.</summary>
public sealed class Camera : Component
{
    /// <summary>The half-height at which a picture is shown at its own size.</summary>
    public const float DefaultOrthographicSize = Screen.Height / 2 / Sprite.PixelsPerUnit;

    static readonly PerRun<Camera?> MainHolder = new();

    public static Camera? Main => MainHolder.Value;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = DefaultOrthographicSize;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Added to the node's place by a shake.</summary>
    public Vector2 ShakeOffset { get; set; }

    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Center) * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Center);

    Vector2 Center => Node.Position.AsVector2() + ShakeOffset;
    float PixelsPerUnit => Screen.Height / 2f / OrthographicSize;

    public Vector2 WorldToScreen(Vector3 worldPoint) => (worldPoint.AsVector2() - Center) * PixelsPerUnit + Screen.Center;
    public Vector2 ScreenToWorld(Vector2 screenPoint) => (screenPoint - Screen.Center) / PixelsPerUnit + Center;

    /// <summary>Where a node is seen, whether it stands in the world or on a canvas.</summary>
    public static Vector2 ScreenPointOf(Node node) =>
        Main is { } camera && node.GetInParents<Canvas>() is null ? camera.WorldToScreen(node.Position) : node.Position.AsVector2();

    protected override void OnEnabled() => MainHolder.Value = this;

    protected override void OnDisabled()
    {
        if (Main == this)
            MainHolder.Value = null;
    }
}
