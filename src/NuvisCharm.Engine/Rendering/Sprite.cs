using System.Globalization;
using System.Xml;
using SkiaSharp;

namespace NuvisCharm.Engine.Rendering;

/// <summary>
/// An SVG picture, rasterised at about the size at which it is shown. Its root element may carry
/// <c>data-pivot="x y"</c> and, for nine-slicing, <c>data-slice="left top right bottom"</c>.
/// </summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 96;

    /// <summary>Larger pictures are backdrops.</summary>
    const float BackdropArea = 600_000;

    readonly Lazy<SKPicture> drawing;

    internal Sprite(string name, string filePath)
    {
        Name = name;
        Rasters = new SpriteRasters(this);
        drawing = new Lazy<SKPicture>(() => ReadDrawing(filePath));
        try
        {
            using var svg = XmlReader.Create(filePath);
            svg.MoveToContent();
            Size = new Vector2(Numbers(svg, "width", 1)![0], Numbers(svg, "height", 1)![0]);
            Pivot = Numbers(svg, "data-pivot", 2) is [var x, var y] ? new Vector2(x, Size.Y - y) : Size / 2;
            Slice = Numbers(svg, "data-slice", 4) is [var left, var top, var right, var bottom]
                ? new Insets(left, right, top, bottom)
                : null;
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

    internal bool IsBackdrop => Size.X * Size.Y > BackdropArea;
    internal SpriteRasters Rasters { get; }

    /// <summary>Reads the drawing ahead of its first use, which is the slow part of showing it. Any thread may.</summary>
    public void Parse() => _ = drawing.Value;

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
        canvas.DrawPicture(drawing.Value);
        return bitmap;
    }

    public override string ToString() => Name;

    static float[]? Numbers(XmlReader svg, string attribute, int count)
    {
        var numbers = svg.GetAttribute(attribute)?.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(text => float.Parse(text, CultureInfo.InvariantCulture)).ToArray();
        return numbers is null || numbers.Length == count ? numbers : throw new FormatException();
    }

    SKPicture ReadDrawing(string filePath)
    {
        try
        {
            return SvgReader.Read(filePath, Size);
        }
        catch (XmlException exception)
        {
            throw ContentException.At($"art/{Name}.svg", exception.LineNumber, exception.Message);
        }
    }
}
