namespace NuvisCharm.Engine.Scenes;

// Everything is flat: z is carried along but never scaled, and turning is about z alone.
public partial class Node
{
    public virtual Vector3 LocalPosition { get; set; }

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>In world units; under a canvas, in screen pixels.</summary>
    public Vector3 Position
    {
        get => parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = parent is null ? value : new Vector3(parent.ToLocal(value.AsVector2()), value.Z - parent.Position.Z);
    }

    public float Rotation
    {
        get => LocalRotation + (parent?.Rotation ?? 0);
        set => LocalRotation = value - (parent?.Rotation ?? 0);
    }

    /// <summary>The local scale times that of every ancestor.</summary>
    public Vector3 Scale
    {
        get => LocalScale * (parent?.Scale ?? Vector3.One);
        set
        {
            var inherited = parent?.Scale ?? Vector3.One;
            if (inherited.X != 0 && inherited.Y != 0)
                LocalScale = new Vector3(value.X / inherited.X, value.Y / inherited.Y, inherited.Z == 0 ? value.Z : value.Z / inherited.Z);
        }
    }

    public Matrix3x2 LocalMatrix => Maths.Placement(LocalPosition.AsVector2(), LocalRotation, LocalScale.AsVector2());
    public Matrix3x2 WorldMatrix => parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>A node scaled to nothing has only its origin.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    Vector3 ToWorld(Vector3 localPoint)
    {
        for (var node = this; node is not null; node = node.parent)
            localPoint = new Vector3(Vector2.Transform(localPoint.AsVector2(), node.LocalMatrix), localPoint.Z + node.LocalPosition.Z);
        return localPoint;
    }
}
