namespace NuvisCharm.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a store, and so out of everything kept beside it. The system lets go of it
/// however the process ends.
/// </summary>
public static class FolderLock
{
    /// <exception cref="FolderInUseException">Another copy holds the lock.</exception>
    /// <exception cref="StoreException">
    /// The lock cannot be taken at all: a game that played unlocked could play over the save beside a second copy. A
    /// link in its place is refused as well, before a file is made where it leads.
    /// </exception>
    public static IDisposable Take(StorePlace place)
    {
        var (folder, path) = (place.Folder, place.Lock);
        StoreFolder.ThrowIfLinkBeside(place);
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException exception) when (File.Exists(path) && !SqlitePreferenceBackend.IsDiskFull(exception))
        {
            throw new FolderInUseException($"another copy is already running on the save in {folder}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw SqlitePreferenceBackend.Unusable(folder, exception);
        }
    }
}
