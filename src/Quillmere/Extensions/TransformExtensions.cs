namespace Quillmere.Extensions;

public static class TransformExtensions
{
    public static Node ResetLocal(this Node node)
    {
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, 0, Vector3.One);
        return node;
    }

    public static Node ResetGlobal(this Node node)
    {
        (node.Position, node.Rotation, node.LocalScale) = (Vector3.Zero, 0, Vector3.One);
        return node;
    }
}
