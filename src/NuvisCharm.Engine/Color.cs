/*
 * Holds a colour as four floats and works on them channel by channel, alpha included. Text goes
 * through TryParse, which checks its form and leaves the unpacking of the bytes to Rgb.
 */
using System.Globalization;

namespace NuvisCharm.Engine;

/// <summary>Channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Not clamped: a t outside 0..1 goes beyond the two colours.</summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves white in the result.
        color = White;
        if (text.Length is not (7 or 9) || text[0] != '#' || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // With eight digits the lowest byte is the alpha, so it is shifted out before Rgb:
        // #FF000080 gives red at 128 / 255, about 0.5.
        color = text.Length == 7 ? Rgb(bits) : Rgb(bits >> 8, (bits & 0xFF) / 255f);
        return true;
    }
}
