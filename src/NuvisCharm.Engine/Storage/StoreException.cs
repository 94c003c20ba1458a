namespace NuvisCharm.Engine.Storage;

/// <summary>The player's store cannot be used, and is best left alone. The message is one line for the player.</summary>
public sealed class StoreException(string message) : Exception(message);
