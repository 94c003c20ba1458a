using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace NuvisCharm.Engine.Rendering;

/// <summary>Turns an SVG file into drawing commands.</summary>
static class SvgReader
{
    static readonly string[] Shapes = ["path", "rect", "circle", "ellipse"];

    /// <exception cref="XmlException">The file is not sound.</exception>
    public static SKPicture Read(string filePath, Vector2 size)
    {
        var document = XElement.Load(filePath);
        foreach (var shape in document.Descendants().Where(element => Shapes.Contains(element.Name.LocalName)))
            FoldOpacity(shape);

        // Recorded anew, so that the document, which is many times larger, can be let go.
        using var svg = SKSvg.CreateFromSvg(document.ToString(SaveOptions.DisableFormatting));
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(size.X, size.Y)).DrawPicture(svg.Picture ?? throw new XmlException("nothing is drawn"));
        return recorder.EndRecording();
    }

    /// <summary>
    /// An element's opacity costs a layer as large as the whole picture. On a shape that has only a fill or only
    /// a stroke, the opacity of that paint looks the same and costs nothing.
    /// </summary>
    static void FoldOpacity(XElement shape)
    {
        if (shape.Attribute("opacity") is not { } opacity)
            return;

        if (OpacityOfOnlyPaint(shape) is not { } paint || Inherited(shape, paint) is not null)
            return;
        shape.SetAttributeValue(paint, opacity.Value);
        opacity.Remove();
    }

    /// <summary>The attribute that fades the fill or the stroke, or null for a shape that may have both.</summary>
    static string? OpacityOfOnlyPaint(XElement shape)
    {
        if (Inherited(shape, "fill") == "none")
            return "stroke-opacity";

        // What may be the target of a <use> could inherit a stroke from there.
        var unsetStroke = shape.AncestorsAndSelf().Attributes("id").Any() ? null : "none";
        return (Inherited(shape, "stroke") ?? unsetStroke) == "none" ? "fill-opacity" : null;
    }

    static string? Inherited(XElement element, string attribute) =>
        element.AncestorsAndSelf().Attributes(attribute).FirstOrDefault()?.Value;
}
