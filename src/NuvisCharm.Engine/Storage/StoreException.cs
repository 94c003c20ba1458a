namespace NuvisCharm.Engine.Storage;

/// <summary>The player's store cannot be used, and is best left alone. The message is one line for the player.</summary>
public sealed class StoreException(string message, bool isDiskFull = false) : Exception(message)
{
    /// <summary>The disk has no room for a save: the player sets that right elsewhere than in the folder.</summary>
    public bool IsDiskFull { get; } = isDiskFull;
}
