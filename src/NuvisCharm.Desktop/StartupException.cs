namespace NuvisCharm.Desktop;

/// <summary>Something that the game cannot do without is not on this machine. The message is for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
