namespace NuvisCharm.Desktop;

/// <summary>Something that the game cannot do without is not on this machine. The message is for the terminal.</summary>
public sealed class StartupException(Notice notice, string message) : Exception(message)
{
    public Notice Notice { get; } = notice;
}
