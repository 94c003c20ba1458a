using SkiaSharp;

namespace NuvisCharm.Engine.Rendering;

/// <summary>Draws in the space of one node at a time, with y upward.</summary>
public sealed class Painter : IDisposable
{
    const float Invisible = 1 / 512f;

    /// <summary>In pixels. Any more would open seams between backdrops that meet.</summary>
    const float SizeTolerance = 0.05f;

    /// <summary>A tenth of the screen.</summary>
    const float LargeArea = Screen.Width * Screen.Height / 10;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint imagePaint = new();
    readonly SKPaint fillPaint = new() { IsAntialias = true };
    readonly SKPaint strokePaint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
    };

    SKCanvas canvas = null!;
    float surfaceScale;

    /// <summary>From the space being drawn in to the surface.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>From the world, or from the screen while a canvas is drawn, to the surface.</summary>
    public Matrix3x2 View { get; internal set; }

    /// <summary>Multiplies the alpha of all that is drawn.</summary>
    public float Alpha { get; internal set; } = 1;

    internal RasterSupply Rasters { get; } = new();
    internal int SpritesDrawn { get; private set; }

    /// <summary>Stretches a picture over an area.</summary>
    public void DrawSprite(Sprite sprite, Rect area, Color tint, Look look = Look.Plain)
    {
        var stretch = area.Size / sprite.Size;
        var zoom = MathF.Max(Zoom.X * stretch.X, Zoom.Y * stretch.Y);
        if (zoom <= 0 || !Prepare(tint, look) || Rasters.For(sprite, surfaceScale, zoom) is not { } image)
            return;
        if (TryUseWholePixels(area, area.Size / new Vector2(image.Width, image.Height)))
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, imagePaint);
        else
            DrawPrepared(image, area);
    }

    /// <summary>Stretches the middle of a nine-sliced picture, and keeps its borders as they are.</summary>
    public void DrawSliced(Sprite sprite, Insets slice, Rect area, Color tint)
    {
        // Borders that do not fit shrink alike in both directions, so that corners stay round.
        var room = area.Size / Vector2.Max(slice.Total, Vector2.One);
        var shrink = MathF.Min(1, MathF.Min(room.X, room.Y));
        var zoom = MathF.Max(Zoom.X, Zoom.Y) * shrink;
        if (zoom <= 0 || !Prepare(tint, Look.Plain) || Rasters.For(sprite, surfaceScale, zoom) is not { } image)
            return;

        var density = new Vector2(image.Width, image.Height) / sprite.Size;
        var left = Math.Min((int)(slice.Left * density.X), image.Width - 1);
        var top = Math.Min((int)(slice.Top * density.Y), image.Height - 1);
        var middle = new SKRectI(left, top,
            Math.Max(left + 1, image.Width - (int)(slice.Right * density.X)),
            Math.Max(top + 1, image.Height - (int)(slice.Bottom * density.Y)));
        density /= shrink;
        var size = area.Size * density;
        var isOnWholePixels = TryUseWholePixels(area, Vector2.One / density);
        if (isOnWholePixels)
            size = Vector2.Round(size);
        else
            UseUpperLeft(area, Vector2.One / density);
        var filter = isOnWholePixels ? SKFilterMode.Nearest : SKFilterMode.Linear;
        canvas.DrawImageNinePatch(image, middle, SKRect.Create(size.X, size.Y), filter, imagePaint);
    }

    public void Fill(Rect area, Color color, float cornerRadius = 0)
    {
        if (color.A * Alpha < Invisible)
            return;
        Use(Transform);
        fillPaint.Color = Faded(color);
        canvas.DrawRoundRect(ToSkia(area), cornerRadius, cornerRadius, fillPaint);
    }

    public void Dispose()
    {
        imagePaint.Dispose();
        fillPaint.Dispose();
        strokePaint.Dispose();
    }

    internal static SKColor ToSkia(Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    internal void Begin(SKCanvas surface, float scale) => (canvas, surfaceScale, SpritesDrawn) = (surface, scale, 0);

    internal void DrawImage(SKImage image, Rect area, Color tint)
    {
        if (Prepare(tint, Look.Plain))
            DrawPrepared(image, area);
    }

    internal void Stroke(SKPath path, float width, Color color, bool isRounded)
    {
        Use(Transform);
        canvas.DrawPath(path, Pen(width, color, isRounded));
    }

    /// <summary>Draws glyphs that were set with y downward from the area's upper left corner; with a width, only their outline.</summary>
    internal void DrawText(SKTextBlob glyphs, Rect area, Color color, float outlineWidth = 0)
    {
        UseUpperLeft(area, Vector2.One);
        fillPaint.Color = Faded(color);
        canvas.DrawText(glyphs, 0, 0, outlineWidth > 0 ? Pen(2 * outlineWidth, color) : fillPaint);
    }

    internal void PushClip(Rect area)
    {
        canvas.Save();
        Use(Transform);
        canvas.ClipRect(ToSkia(area));
    }

    internal void PopClip() => canvas.Restore();

    /// <summary>Whether any of the area lies inside the clip.</summary>
    internal bool CanSee(Rect area)
    {
        Use(Transform);
        return !canvas.QuickReject(ToSkia(area));
    }

    /// <summary>Logical pixels to a unit of the space being drawn in.</summary>
    Vector2 Zoom => new Vector2(Transform.X.Length(), Transform.Y.Length()) / surfaceScale;

    static byte Channel(float value) => (byte)(Maths.Clamp01(value) * 255 + 0.5f);

    static SKRect ToSkia(Rect area) => SKRect.Create(area.X, area.Y, area.Width, area.Height);

    SKColor Faded(Color color) => ToSkia(color with { A = color.A * Alpha });

    SKPaint Pen(float width, Color color, bool isRounded = true)
    {
        strokePaint.StrokeWidth = width;
        strokePaint.StrokeCap = isRounded ? SKStrokeCap.Round : SKStrokeCap.Butt;
        strokePaint.StrokeJoin = isRounded ? SKStrokeJoin.Round : SKStrokeJoin.Miter;
        strokePaint.Color = Faded(color);
        return strokePaint;
    }

    bool Prepare(Color tint, Look look)
    {
        if (tint.A * Alpha < Invisible)
            return false;
        imagePaint.Color = Faded(Color.White with { A = tint.A });
        imagePaint.ColorFilter = TintFilters.For(tint, look);
        SpritesDrawn++;
        return true;
    }

    /// <summary>
    /// Lays a large upright raster on whole pixels if its own are the surface's size. That is sharper and, without a
    /// graphics card, far quicker. Small things stay between pixels, so that they glide.
    /// </summary>
    bool TryUseWholePixels(Rect area, Vector2 rasterPixel)
    {
        var scale = new Vector2(Transform.M11, -Transform.M22);
        var shown = area.Size * scale;
        if (Transform.M12 != 0 || Transform.M21 != 0 || shown.X * shown.Y < LargeArea * surfaceScale * surfaceScale
            || Vector2.Distance(shown, area.Size / rasterPixel) > SizeTolerance)
        {
            return false;
        }

        var corner = Vector2.Transform(new Vector2(area.X, area.Top), Transform);
        Use(Matrix3x2.CreateTranslation(Vector2.Round(corner, MidpointRounding.AwayFromZero)));
        return true;
    }

    void DrawPrepared(SKImage image, Rect area)
    {
        UseUpperLeft(area, Vector2.One);
        canvas.DrawImage(image, SKRect.Create(area.Width, area.Height), Smooth, imagePaint);
    }

    void UseUpperLeft(Rect area, Vector2 scale) => Use(new Matrix3x2(scale.X, 0, 0, -scale.Y, area.X, area.Top) * Transform);

    void Use(Matrix3x2 m) => canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
}
