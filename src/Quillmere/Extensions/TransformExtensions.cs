/*
 * Resets a node's position, rotation and scale, in local or world space, and returns it.
 */
namespace Quillmere.Extensions;

public static class TransformExtensions
{
    public static Node ResetLocal(this Node node)
    {
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = 0;
        node.LocalScale = Vector3.One;
        return node;
    }

    public static Node ResetGlobal(this Node node)
    {
        node.Position = Vector3.Zero;
        node.Rotation = 0;
        // Scale is reset locally here too.
        node.LocalScale = Vector3.One;
        return node;
    }
}
