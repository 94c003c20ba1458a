namespace NuvisCharm.Scenes;

/// <summary>Scales its node so that its one child, at whatever scale that has, fills its rectangle.</summary>
public sealed class FitInside(float largestScale) : UiComponent, ILayout
{
    public void Arrange()
    {
        var child = (RectNode)Node.Children[0];
        var room = Rect.Size / Vector2.Max(child.Size * child.LocalScale.AsVector2(), Vector2.One);
        Node.LocalScale = new Vector3(MathF.Min(largestScale, MathF.Min(room.X, room.Y)));
    }
}
