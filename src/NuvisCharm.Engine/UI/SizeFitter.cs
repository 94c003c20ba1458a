namespace NuvisCharm.Engine.UI;

/// <summary>Gives its rectangle the size that the layout or the graphic on the same node prefers.</summary>
public sealed class SizeFitter : UiComponent, ILayout
{
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; }

    Vector2 PreferredSize =>
        Node.Get<GridLayout>()?.PreferredSize ?? Node.Get<StackLayout>()?.PreferredSize ?? Node.Get<Graphic>()?.PreferredSize ?? Rect.Size;

    public void Arrange()
    {
        var preferred = PreferredSize;
        var size = new Vector2(FitWidth ? preferred.X : Rect.Size.X, FitHeight ? preferred.Y : Rect.Size.Y);
        if (size != Rect.Size)
            Rect.Size = size;
    }
}
