namespace NuvisCharm.Toolkit;

/// <summary>Shows a picture as large as its container allows, centred and undistorted.</summary>
public sealed class ImageAspectScaler(RectNode container, Image targetImage) : Component
{
    public void SetImage(Sprite? sprite)
    {
        if (sprite is null)
            return;
        targetImage.Sprite = sprite;
        AdjustImageSize();
    }

    /// <summary>Centres the image at its picture's own size.</summary>
    public void Init() => targetImage.Rect.Place(Anchor.Center, 0, 0, targetImage.PreferredSize.X, targetImage.PreferredSize.Y);

    public void AdjustImageSize()
    {
        if (targetImage.Sprite is not { } sprite)
            return;
        Init();
        var scale = MathF.Min(container.Size.X / sprite.Size.X, container.Size.Y / sprite.Size.Y);
        targetImage.Rect.LocalScale = new Vector3(scale, scale, 1);
    }
}
