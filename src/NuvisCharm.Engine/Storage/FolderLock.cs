namespace NuvisCharm.Engine.Storage;

/// <summary>Keeps a second copy of the game out of a data folder. The system lets go of it however the process ends.</summary>
public static class FolderLock
{
    /// <summary>Null for a folder that cannot be written, where there is nothing to protect.</summary>
    /// <exception cref="FolderInUseException">Another copy holds the lock.</exception>
    public static IDisposable? Take(string folder)
    {
        var path = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new FolderInUseException($"another copy is already running on the save in {folder}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
