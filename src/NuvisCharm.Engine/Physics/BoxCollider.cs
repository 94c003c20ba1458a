namespace NuvisCharm.Engine.Physics;

/// <summary>A rectangle in its node's space that point queries can find.</summary>
public sealed class BoxCollider : Component
{
    static readonly PerRun<List<BoxCollider>> Running = new(() => []);

    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Fills the list with the enabled colliders that cover a point of the world.</summary>
    public static void OverlapPoint(Vector2 worldPoint, List<BoxCollider> results)
    {
        results.Clear();
        foreach (var collider in Running.Value)
        {
            if (collider.Contains(worldPoint))
                results.Add(collider);
        }
    }

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(Node.WorldMatrix, out var inverse) && Rect.Around(Offset, Size).Contains(Vector2.Transform(worldPoint, inverse));

    protected override void OnEnabled() => Running.Value.Add(this);
    protected override void OnDisabled() => Running.Value.Remove(this);
}
