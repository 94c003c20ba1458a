namespace Quillmere.Extensions;

/// <summary>A style whose four borders are coloured one by one.</summary>
public interface IBorderStyle
{
    Color BorderBottomColor { get; set; }
    Color BorderLeftColor { get; set; }
    Color BorderRightColor { get; set; }
    Color BorderTopColor { get; set; }
}
