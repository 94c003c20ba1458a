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

        // What may be the target of a <use> could inherit a stroke from there.
        var unsetStroke = shape.AncestorsAndSelf().Attributes("id").Any() ? null : "none";
        var paint = Inherited(shape, "fill") == "none" ? "stroke-opacity" : (Inherited(shape, "stroke") ?? unsetStroke) == "none" ? "fill-opacity" : null;
        if (paint is null || Inherited(shape, paint) is not null)
            return;
        shape.SetAttributeValue(paint, opacity.Value);
        opacity.Remove();
    }

    static string? Inherited(XElement element, string attribute) => element.AncestorsAndSelf().Attributes(attribute).FirstOrDefault()?.Value;
}
