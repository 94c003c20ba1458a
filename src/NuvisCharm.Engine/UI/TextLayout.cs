/*
 * Measures a styled text when constructed and turns it into drawable glyphs only when Runs is
 * first read, so Label can try several sizes for best fit without building glyphs for each. The
 * constructor parses the tags, then AddParagraph has LineBreaker cut each paragraph into lines,
 * stored as index ranges into the parsed characters. Size comes from those lines, and SetGlyphs
 * later places glyphs from the same ranges. The owner must dispose it, since the built glyphs are
 * native objects.
 */
using SkiaSharp;

namespace NuvisCharm.Engine.UI;

readonly record struct TextStyle(string Text, float FontSize, float LineSpacing, bool Wrap, Vector2 Alignment);

/// <summary>A text set in lines, which are balanced if it is centred.</summary>
sealed class TextLayout : IDisposable
{
    const float LineHeight = 1.2f;
    const float FitTolerance = 0.5f;

    /// <summary>From the top of a line to its baseline, in font sizes; it centres both Chinese and digits.</summary>
    const float Baseline = 0.96f;

    readonly FontSet fonts = Assets.Fonts;
    readonly List<StyledChar> characters;
    readonly List<(int Start, int End, float Width, float FontSize)> lines = [];
    readonly Vector2 room;
    (SKTextBlob Glyphs, Color? Color)[]? runs;

    public TextLayout(TextStyle style, Vector2 room)
    {
        // Style and room must be set before the loop, because AddParagraph reads both.
        Style = style;
        this.room = room;
        characters = RichText.Parse(style.Text);
        // A newline at the very end adds no line, as the next start then equals the count; an
        // empty paragraph between two newlines does.
        for (var start = 0; start < characters.Count;)
            start = AddParagraph(start);
        if (lines.Count == 0)
            return;

        // Extra spacing counts between lines but not below the last. Sizes 20 and 30 at spacing
        // 1.5 give 1.2 * (75 - 15) = 72.
        var gapAfterLastLine = lines[^1].FontSize * (style.LineSpacing - 1);
        var height = LineHeight * (lines.Sum(line => line.FontSize) * style.LineSpacing - gapAfterLastLine);
        Size = new Vector2(lines.Max(line => line.Width), height);
    }

    public TextStyle Style { get; }
    public Vector2 Size { get; }

    /// <summary>The glyphs of each colour, placed from the room's upper left corner with y downward.</summary>
    public (SKTextBlob Glyphs, Color? Color)[] Runs => runs ??= SetGlyphs();

    public bool FitsIn(Vector2 size) => Size.X <= size.X + FitTolerance && Size.Y <= size.Y + FitTolerance;

    /// <summary>
    /// Frees only glyphs that were built; Runs must not be read afterwards.
    /// </summary>
    public void Dispose()
    {
        foreach (var run in runs ?? [])
            run.Glyphs.Dispose();
    }

    float SizeOf(StyledChar character) => character.Size ?? Style.FontSize;

    float AdvanceOf(StyledChar character) => (fonts.Find(character.Value)?.Advance ?? 0) * SizeOf(character);

    /// <returns>Where the next paragraph starts.</returns>
    int AddParagraph(int start)
    {
        var end = characters.FindIndex(start, character => character.Value == '\n');
        if (end < 0)
            end = characters.Count;
        var paragraph = characters[start..end];
        var breaker = new LineBreaker(string.Concat(paragraph.Select(character => character.Value)), [.. paragraph.Select(AdvanceOf)]);
        var width = Style.Wrap ? room.X : float.PositiveInfinity;
        foreach (var range in Style.Alignment.X == Anchor.Center.X ? breaker.Balance(width) : breaker.Fill(width))
        {
            var line = paragraph[range];
            // An empty line has no characters to take the largest from, so it uses the style's
            // size.
            var fontSize = line.Count > 0 ? line.Max(SizeOf) : Style.FontSize;
            // The breaker counts from the paragraph's start, so its ranges are shifted to index
            // the whole text.
            lines.Add((start + range.Start.Value, start + range.End.Value, line.Sum(AdvanceOf), fontSize));
        }
        return end + 1;
    }

    (SKTextBlob, Color?)[] SetGlyphs()
    {
        var placed = new List<(StyledChar Character, Glyph Glyph, SKPoint Point)>();
        // Negative when the text is taller than the room: centred, 120 in 100 starts at -10 and
        // sticks out equally at both ends.
        var top = (room.Y - Size.Y) * (1 - Style.Alignment.Y);
        foreach (var (start, end, width, fontSize) in lines)
        {
            var x = (room.X - width) * Style.Alignment.X;
            foreach (var character in characters[start..end])
            {
                // A character without a glyph also advances by 0, so it leaves no gap.
                if (fonts.Find(character.Value) is { } glyph)
                    placed.Add((character, glyph, new SKPoint(x, top + Baseline * fontSize)));
                else
                    Log.Error($"No font has '{character.Value}', in \"{Style.Text}\".");
                x += AdvanceOf(character);
            }
            top += LineHeight * fontSize * Style.LineSpacing;
        }

        // Untagged characters form a group with a null colour, which Label draws in its own.
        // Within a colour, each font needs its own run.
        return [.. placed.GroupBy(item => item.Character.Color).Select(sameColor =>
        {
            using var builder = new SKTextBlobBuilder();
            foreach (var run in sameColor.GroupBy(item => fonts.Font(item.Glyph.Face, SizeOf(item.Character))))
                builder.AddPositionedRun([.. run.Select(item => item.Glyph.Id)], run.Key, [.. run.Select(item => item.Point)]);
            // Build returns null only without runs, and a group holds at least one glyph.
            return (builder.Build()!, sameColor.Key);
        })];
    }
}
