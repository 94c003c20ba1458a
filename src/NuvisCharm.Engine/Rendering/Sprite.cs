using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace NuvisCharm.Engine.Rendering;

/// <summary>
/// An SVG picture, rasterised at about the size at which it is shown. Its root element may carry
/// <c>data-pivot="x y"</c> and, for nine-slicing, <c>data-slice="left top right bottom"</c>.
/// </summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 96;

    // Rasters come in levels, each √2 times the one before; level 0 is the picture's own size on the display.
    const int LowestLevel = -7;
    const int HighestLevel = 4;
    const float LevelSlack = 0.3f;

    /// <summary>Larger pictures are backdrops, not worth a new raster when the camera comes close.</summary>
    const float BackdropArea = 600_000;

    readonly string filePath;
    readonly SKImage?[] levels = new SKImage?[HighestLevel - LowestLevel + 1];
    SKSvg? drawing;
    float displayScale;

    internal Sprite(string name, string filePath)
    {
        Name = name;
        this.filePath = filePath;
        try
        {
            using var svg = XmlReader.Create(filePath);
            svg.MoveToContent();
            Size = new Vector2(Numbers(svg, "width", 1)![0], Numbers(svg, "height", 1)![0]);
            Pivot = Numbers(svg, "data-pivot", 2) is [var x, var y] ? new Vector2(x, Size.Y - y) : Size / 2;
            Slice = Numbers(svg, "data-slice", 4) is [var left, var top, var right, var bottom] ? new Insets(left, right, top, bottom) : null;
        }
        catch (Exception exception) when (exception is XmlException or FormatException or NullReferenceException)
        {
            throw ContentException.At($"art/{name}.svg", 1, "the root element has no usable width, height, pivot or slice");
        }
    }

    public string Name { get; }

    /// <summary>In logical pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>In pixels from the lower left corner.</summary>
    public Vector2 Pivot { get; }

    public Insets? Slice { get; }

    /// <summary>In world units, around the pivot.</summary>
    public Rect Bounds => new(-Pivot / PixelsPerUnit, Size / PixelsPerUnit);

    /// <summary>The alpha of each logical pixel, in rows from the bottom. It does not depend on the window.</summary>
    public byte[] ReadAlpha()
    {
        using var bitmap = Rasterise(1);
        var pixels = bitmap.GetPixelSpan();
        var alpha = new byte[bitmap.Width * bitmap.Height];
        for (var row = 0; row < bitmap.Height; row++)
        {
            var start = (bitmap.Height - 1 - row) * bitmap.RowBytes;
            for (var column = 0; column < bitmap.Width; column++)
                alpha[row * bitmap.Width + column] = pixels[start + column * 4 + 3];
        }
        return alpha;
    }

    /// <summary>A new RGBA bitmap of the picture.</summary>
    public SKBitmap Rasterise(float scale)
    {
        var size = Vector2.Max(Vector2.Round(Size * scale), Vector2.One);
        var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(size.X / Size.X, size.Y / Size.Y);
        canvas.DrawPicture(Drawing());
        return bitmap;
    }

    public override string ToString() => Name;

    /// <summary>A raster that is sharp at <paramref name="zoom"/> times the picture's own size.</summary>
    internal SKImage ImageFor(float surfaceScale, float zoom)
    {
        if (surfaceScale != displayScale)
            ReleaseRasters();
        displayScale = surfaceScale;

        var highest = Size.X * Size.Y > BackdropArea ? 0 : HighestLevel;
        var level = (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(zoom) - LevelSlack), LowestLevel, highest);
        // Up to twice the size still shrinks cleanly, and spares a raster for every step of a pop or a zoom.
        for (var usable = level; usable <= Math.Min(level + 2, HighestLevel); usable++)
        {
            if (levels[usable - LowestLevel] is { } image)
                return image;
        }

        using var bitmap = Rasterise(surfaceScale * MathF.Pow(2, level / 2f));
        bitmap.SetImmutable();
        return levels[level - LowestLevel] = SKImage.FromBitmap(bitmap);
    }

    static float[]? Numbers(XmlReader svg, string attribute, int count)
    {
        var numbers = svg.GetAttribute(attribute)?.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(text => float.Parse(text, CultureInfo.InvariantCulture)).ToArray();
        return numbers is null || numbers.Length == count ? numbers : throw new FormatException();
    }

    void ReleaseRasters()
    {
        foreach (var image in levels)
            image?.Dispose();
        Array.Clear(levels);
    }

    SKPicture Drawing()
    {
        try
        {
            return (drawing ??= SKSvg.CreateFromFile(filePath)).Picture ?? throw new XmlException("nothing is drawn");
        }
        catch (XmlException exception)
        {
            throw ContentException.At($"art/{Name}.svg", exception.LineNumber, exception.Message);
        }
    }
}
