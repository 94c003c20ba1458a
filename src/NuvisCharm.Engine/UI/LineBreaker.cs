namespace NuvisCharm.Engine.UI;

/// <summary>
/// Breaks one paragraph into lines. Chinese breaks between any two characters, but never before closing
/// punctuation, and inside an amount or a quoted name only when that is longer than a line.
/// </summary>
sealed class LineBreaker(string text, float[] advances)
{
    const string NeverFirst = "，。、！？：；）》」』】”’…,.!?:;)%";
    const string NeverLast = "（《「『【“‘(";
    const string ClauseEnds = "，。、！？：；";
    const float Tolerance = 0.5f;
    const float WideningStep = 8;

    /// <summary>Puts as much on each line as it holds.</summary>
    public List<Range> Fill(float width) => Break(width, MayBreakBefore);

    /// <summary>
    /// As many lines as <see cref="Fill"/> makes, but ending with their clauses if they can, and else of about one length.
    /// </summary>
    public List<Range> Balance(float width)
    {
        var filled = Fill(width);
        if (filled.Count == 1)
            return filled;

        var clauses = Break(width, StartsClause);
        if (IsAsGood(clauses, StartsClause))
            return clauses;
        for (var narrower = advances.Sum() / filled.Count; narrower < width; narrower += WideningStep)
        {
            var even = Fill(narrower);
            if (IsAsGood(even, MayBreakBefore))
                return even;
        }
        return filled;

        bool IsAsGood(List<Range> lines, Func<int, bool> mayBreakBefore) =>
            lines.Count <= filled.Count && lines.SkipLast(1).All(line => mayBreakBefore(line.End.Value));
    }

    static bool IsWordPart(char character) => character is > ' ' and < '\x7F';

    bool IsInQuotes(int index) => text.LastIndexOf('「', index - 1) > text.LastIndexOf('」', index - 1);

    /// <summary>A number keeps the two characters of its unit.</summary>
    bool IsInAmount(int index) =>
        char.IsAsciiDigit(text[index - 1]) || index > 1 && char.IsAsciiDigit(text[index - 2]) && char.IsLetter(text[index - 1]);

    bool MayBreakBefore(int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        return !NeverFirst.Contains(after) && !NeverLast.Contains(before) && !(IsWordPart(before) && IsWordPart(after))
            && !IsInQuotes(index) && !IsInAmount(index);
    }

    bool StartsClause(int index) => (ClauseEnds.Contains(text[index - 1]) || text[index] == '「') && MayBreakBefore(index);

    List<Range> Break(float width, Func<int, bool> mayBreakBefore)
    {
        var lines = new List<Range>();
        var start = 0;
        do
        {
            var end = EndOfLine(start, width, mayBreakBefore);
            lines.Add(start..end);
            start = end < text.Length && text[end] == ' ' ? end + 1 : end;
        }
        while (start < text.Length);
        return lines;
    }

    int EndOfLine(int start, float width, Func<int, bool> mayBreakBefore)
    {
        int? lastBreak = null;
        var used = 0f;
        for (var end = start; end < text.Length; end++)
        {
            if (end > start && mayBreakBefore(end))
                lastBreak = end;
            used += advances[end];
            if (end > start && used > width + Tolerance)
                return lastBreak ?? end;
        }
        return text.Length;
    }
}
