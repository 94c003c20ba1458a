/*
 * Turns tagged text into a flat list of characters, each with the size and colour in force there,
 * which TextLayout measures and draws. Parse scans once, while Apply pushes or pops two stacks
 * whose tops style the next character. The stacks are separate, so size and colour tags may
 * overlap.
 */
using System.Globalization;

namespace NuvisCharm.Engine.UI;

/// <param name="Size">Null outside any size tag.</param>
/// <param name="Color">Null outside any colour tag.</param>
public readonly record struct StyledChar(char Value, float? Size, Color? Color);

/// <summary>Reads the size and colour tags of a text. Anything else in angle brackets is plain text.</summary>
public static class RichText
{
    public static string Plain(string text) => string.Concat(Parse(text).Select(character => character.Value));

    public static List<StyledChar> Parse(string text)
    {
        var result = new List<StyledChar>(text.Length);
        // The null at the bottom is never popped, so Peek works outside all tags, and a stray
        // closing tag stays as plain text.
        var sizes = new Stack<float?>([null]);
        var colors = new Stack<Color?>([null]);
        for (var i = 0; i < text.Length; i++)
        {
            // A refused tag keeps its '<' and the scan goes on one character later, so "a<b>c"
            // yields all five characters.
            if (text[i] == '<' && text.IndexOf('>', i) is > 0 and var end && Apply(text.AsSpan()[(i + 1)..end], sizes, colors))
                i = end;
            else if (text[i] != '\r')
                result.Add(new StyledChar(text[i], sizes.Peek(), colors.Peek()));
        }
        return result;
    }

    static bool Apply(ReadOnlySpan<char> tag, Stack<float?> sizes, Stack<Color?> colors)
    {
        var value = tag[(tag.IndexOf('=') + 1)..];
        if (tag.StartsWith("size=") && float.TryParse(value, CultureInfo.InvariantCulture, out var size))
            sizes.Push(size);
        else if (tag.StartsWith("color=") && Color.TryParse(value, out var color))
            colors.Push(color);
        else if (tag is "/size" && sizes.Count > 1)
            sizes.Pop();
        else if (tag is "/color" && colors.Count > 1)
            colors.Pop();
        else
            return false;
        return true;
    }
}
