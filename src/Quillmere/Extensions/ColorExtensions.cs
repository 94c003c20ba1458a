/*
 * Sets the alpha of colours and graphics, and all four border colours of a style.
 */
namespace Quillmere.Extensions;

public static class ColorExtensions
{
    public static Color SetAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>
    /// Changes the graphic itself and returns it as its own type, for chaining.
    /// </summary>
    public static T SetAlpha<T>(this T graphic, float alpha) where T : Graphic
    {
        graphic.Color = graphic.Color.SetAlpha(alpha);
        return graphic;
    }

    public static void SetBorderColor(this IBorderStyle style, Color color)
    {
        style.BorderBottomColor = color;
        style.BorderLeftColor = color;
        style.BorderRightColor = color;
        style.BorderTopColor = color;
    }
}
