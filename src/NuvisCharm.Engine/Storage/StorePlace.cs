namespace NuvisCharm.Engine.Storage;

/// <summary>
/// Where the save lies, once every link on the way to it has been followed: the folder that holds the store, by the
/// game's own name, and everything else that the game keeps beside it (the lock, the copy, the log, a damaged file moved
/// aside). A folder holds one save. Found once at the start, so that what is checked is what is played on.
/// </summary>
/// <param name="Folder">The folder that holds the store, never a link.</param>
public sealed record StorePlace(string Folder)
{
    /// <summary>The store's file itself; it need not exist yet.</summary>
    public string Store => Path.Combine(Folder, StoreFolder.StoreName);

    public string Copy => Path.Combine(Folder, StoreFolder.CopyName);

    public string Lock => Path.Combine(Folder, StoreFolder.LockName);

    /// <summary>The log; once it is full, it goes on in files of the same name with a number (game_001.log).</summary>
    public string Log => Path.Combine(Folder, StoreFolder.LogName);
}
