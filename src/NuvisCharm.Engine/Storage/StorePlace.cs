namespace NuvisCharm.Engine.Storage;

/// <summary>
/// Where the save lies, once every link on the way to it has been followed: the store's file, and the folder that
/// holds it, where everything else that the game keeps beside the store goes (the lock, the copy, the log, a damaged
/// file moved aside). Found once at the start, so that what is checked is what is played on.
/// </summary>
/// <param name="Folder">The folder that holds <paramref name="Store"/>.</param>
/// <param name="Store">The store's file itself, never a link; it need not exist yet.</param>
public sealed record StorePlace(string Folder, string Store)
{
    public string Copy => StoreFolder.CopyOf(Store);

    public string Lock => StoreFolder.LockOf(Store);

    public string Log => StoreFolder.LogOf(Store);
}
