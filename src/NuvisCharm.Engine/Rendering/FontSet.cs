/*
 * Picks a typeface for each character and supplies the fonts to draw it with. Find measures a
 * character on first request and remembers the answer, while Font keeps one font for each face and
 * size. Measuring draws on that same cache, so callers share the fonts they get.
 */
using SkiaSharp;

namespace NuvisCharm.Engine.Rendering;

/// <summary>Typefaces in order of preference. A character is set in the first that has it.</summary>
public sealed class FontSet
{
    const float MeasuringSize = 100;

    readonly SKTypeface[] faces;
    readonly Dictionary<char, Glyph?> glyphs = [];
    readonly Dictionary<(int Face, float Size), SKFont> fonts = [];

    internal FontSet(IEnumerable<string> filePaths) => faces = [.. filePaths.Select(Open)];

    public bool CanShow(char character) => Find(character) is not null;

    internal Glyph? Find(char character)
    {
        // A stored null means that no face has the character, so it too is an answer and spares
        // another search.
        if (!glyphs.TryGetValue(character, out var glyph))
        {
            glyph = Measure(character);
            glyphs[character] = glyph;
        }
        return glyph;
    }

    internal SKFont Font(int face, float size)
    {
        if (!fonts.TryGetValue((face, size), out var font))
        {
            // Unhinted, linear metrics let widths grow in proportion to size, which Advance relies
            // on.
            font = new SKFont(faces[face], size)
            {
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.None,
                BaselineSnap = false,
            };
            fonts[(face, size)] = font;
        }
        return font;
    }

    static SKTypeface Open(string path) =>
        SKTypeface.FromFile(path) ?? throw new ContentException($"fonts/{Path.GetFileName(path)} is no font");

    Glyph? Measure(char character)
    {
        for (var face = 0; face < faces.Length; face++)
        {
            var font = Font(face, MeasuringSize);
            // Glyph 0 is a font's mark for a missing character. A glyph 60 wide at size 100 gets
            // an Advance of 0.6.
            if (font.GetGlyph(character) is not 0 and var id)
                return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
        }
        return null;
    }
}

/// <param name="Advance">Its width at font size 1.</param>
readonly record struct Glyph(int Face, ushort Id, float Advance);
