namespace NuvisCharm.Engine.Rendering;

/// <summary>Shows a picture with its pivot on the node.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public Sprite? Sprite { get; set; } = sprite;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is { } picture && painter.CanSee(picture.Bounds))
            painter.DrawSprite(picture, picture.Bounds, Tint, Look);
    }
}
