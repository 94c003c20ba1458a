namespace NuvisCharm.Engine.UI;

/// <summary>
/// A node that is a rectangle. Its anchors are fractions of its parent's rectangle; its size is that
/// between the anchors plus <see cref="SizeDelta"/>; and its pivot lies <see cref="AnchoredPosition"/>
/// from the matching point between the anchors. A new one is centred in its parent.
/// </summary>
public sealed class RectNode(string name) : Node(name)
{
    static int layoutVersion = 1;

    Vector2 size;
    int sizeVersion;
    float depth;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;
    public Vector2 SizeDelta { get; set => Change(ref field, value); }
    public Vector2 Pivot { get; set; } = Anchor.Center;
    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Size
    {
        get
        {
            if (sizeVersion != layoutVersion)
            {
                size = ParentBounds.Size * (AnchorMax - AnchorMin) + SizeDelta;
                sizeVersion = layoutVersion;
            }
            return size;
        }
        set => SizeDelta = value - ParentBounds.Size * (AnchorMax - AnchorMin);
    }

    /// <summary>In its own space, whose origin is the pivot.</summary>
    public Rect Bounds => new(-Pivot * Size, Size);

    public Rect ScreenBounds => Rect.Spanning(ToWorld(Bounds.Min), ToWorld(Bounds.Max));

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, depth);
        set => (AnchoredPosition, depth) = (value.AsVector2() - AnchorPoint, value.Z);
    }

    Rect ParentBounds => (Parent as RectNode)?.Bounds ?? default;

    Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentBounds;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    public RectNode AddRect(string childName) => AddChild(new RectNode(childName));

    /// <summary>Gives it a size, and puts its centre at (x, y) from a point of its parent.</summary>
    public RectNode Place(Vector2 anchor, float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = Anchor.Center;
        AnchoredPosition = new Vector2(x, y);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Makes it fill its parent, less the insets.</summary>
    public RectNode Stretch(Insets insets = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SizeDelta = -insets.Total;
        AnchoredPosition = new Vector2(insets.Left, insets.Bottom) - insets.Total * Pivot;
        return this;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) && Bounds.Contains(Vector2.Transform(screenPoint, inverse));

    internal static void InvalidateSizes() => layoutVersion++;

    static void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored != value)
            InvalidateSizes();
        stored = value;
    }
}
