namespace NuvisCharm.Engine.UI;

/// <summary>A picture, nine-sliced if it has a slice. Without a picture it is a plain area of its colour.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Fits the picture into the middle of the rectangle without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Of the plain area.</summary>
    public float CornerRadius { get; set; }

    public override Vector2 PreferredSize => Sprite?.Size ?? Rect.Size;

    public void SetNativeSize() => Rect.Size = PreferredSize;

    public void ShowAtNativeSize(Sprite picture)
    {
        Sprite = picture;
        SetNativeSize();
    }

    protected internal override void Draw(Painter painter)
    {
        var area = Rect.Bounds;
        if (!painter.CanSee(area))
            return;
        if (Sprite is not { } picture)
            painter.Fill(area, Color, CornerRadius);
        else if (PreserveAspect)
            painter.DrawSprite(picture, Fitted(picture.Size, area), Color);
        else if (picture.Slice is { } slice)
            painter.DrawSliced(picture, slice, area, Color);
        else
            painter.DrawSprite(picture, area, Color);
    }

    static Rect Fitted(Vector2 size, Rect area) =>
        Engine.Rect.Around(area.Center, size * MathF.Min(area.Width / size.X, area.Height / size.Y));
}
