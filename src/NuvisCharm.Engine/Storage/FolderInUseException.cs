namespace NuvisCharm.Engine.Storage;

/// <summary>Another copy of the game holds the data folder. The message is one line for the player.</summary>
public sealed class FolderInUseException(string message) : Exception(message);
