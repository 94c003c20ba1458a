namespace Quillmere.Extensions;

public static class StringExtensions
{
    /// <summary>The text, or the fallback if it is missing or only white space.</summary>
    public static string OrIfBlank(this string? text, string fallback) => string.IsNullOrWhiteSpace(text) ? fallback : text;
}
