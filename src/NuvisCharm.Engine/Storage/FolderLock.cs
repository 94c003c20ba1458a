namespace NuvisCharm.Engine.Storage;

/// <summary>Keeps a second copy of the game out of a data folder. The system lets go of it however the process ends.</summary>
public static class FolderLock
{
    /// <exception cref="FolderInUseException">Another copy holds the lock.</exception>
    /// <exception cref="StoreException">
    /// The lock cannot be taken at all: a game that played unlocked could play over the save beside a second copy.
    /// </exception>
    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(folder, StoreFolder.LockName);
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
