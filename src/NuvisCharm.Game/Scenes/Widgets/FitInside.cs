namespace NuvisCharm.Scenes;

/// <summary>Shrinks its node as far as it must for its one child, at whatever scale that has, to fit its rectangle.</summary>
public sealed class FitInside : UiComponent, ILayout
{
    public void Arrange()
    {
        var child = (RectNode)Node.Children[0];
        var room = Rect.Size / Vector2.Max(child.Size * child.LocalScale.AsVector2(), Vector2.One);
        Node.LocalScale = new Vector3(MathF.Min(1, MathF.Min(room.X, room.Y)));
    }
}
