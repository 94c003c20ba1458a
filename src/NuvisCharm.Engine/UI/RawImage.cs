using SkiaSharp;

namespace NuvisCharm.Engine.UI;

/// <summary>A texture made pixel by pixel, stretched smoothly over the rectangle and tinted by the colour.</summary>
public class RawImage : Graphic
{
    SKImage? texture;

    /// <summary>Takes four bytes to a pixel, in rows from the bottom.</summary>
    public void SetPixels(int width, int height, ReadOnlySpan<byte> rgba)
    {
        texture?.Dispose();
        texture = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), rgba);
    }

    /// <summary>The tint to draw with; a texture that already holds its colour answers white.</summary>
    protected virtual Color TextureTint => Color;

    protected internal override void Draw(Painter painter)
    {
        if (texture is null)
            return;
        painter.Transform = Matrix3x2.CreateScale(1, -1, Rect.Bounds.Center) * painter.Transform;
        painter.DrawImage(texture, Rect.Bounds, TextureTint);
    }

    protected override void OnDestroyed() => texture?.Dispose();
}
