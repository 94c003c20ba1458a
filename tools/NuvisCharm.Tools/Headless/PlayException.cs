namespace NuvisCharm.Tools.Headless;

/// <summary>The game did not do what the one playing it expected.</summary>
public sealed class PlayException(string message) : Exception(message);
