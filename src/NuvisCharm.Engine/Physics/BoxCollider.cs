namespace NuvisCharm.Engine.Physics;

/// <summary>A rectangle in its node's space that point queries can find.</summary>
public sealed class BoxCollider : Component
{
    static readonly PerRun<List<BoxCollider>> Running = new(() => []);

    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    public float CornerRadius { get; set; }

    /// <summary>Tells a <see cref="Trigger"/> what kind of thing has come in.</summary>
    public string Layer { get; set; } = "";

    Rect WorldBounds => Rect.Spanning(Node.ToWorld(Offset - Size / 2), Node.ToWorld(Offset + Size / 2));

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

    public bool Contains(Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(Node.WorldMatrix, out var inverse))
            return false;
        var beyondCore = Vector2.Abs(Vector2.Transform(worldPoint, inverse) - Offset) - (Size / 2 - new Vector2(CornerRadius));
        return Vector2.Max(beyondCore, Vector2.Zero).Length() <= CornerRadius;
    }

    /// <summary>Appends the other colliders that touch this one, taking all of them to be upright.</summary>
    internal void FindOverlapping(List<BoxCollider> results) =>
        results.AddRange(Running.Value.Where(other => other != this && other.WorldBounds.Overlaps(WorldBounds)));

    protected override void OnEnabled() => Running.Value.Add(this);
    protected override void OnDisabled() => Running.Value.Remove(this);
}
