namespace NuvisCharm.Engine.Content;

/// <summary>Content that is missing or wrong. The message is one line, which begins with the file and line if they are known.</summary>
public sealed class ContentException(string message, bool isLocated = false) : Exception(message)
{
    internal bool IsLocated { get; } = isLocated;

    internal static ContentException At(string file, long line, string message) => new($"{file}:{line}: {message}", isLocated: true);
}
