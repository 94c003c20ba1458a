namespace NuvisCharm.Engine.Storage;

public sealed partial class SqlitePreferenceBackend
{
    /// <summary>What a first save may take beside a copy of the store: the write-ahead log's first pages.</summary>
    const int RoomForTheLog = 1 << 16;

    const int NoSpaceOnUnix = 28;
    const int HandleDiskFullOnWindows = 39;
    const int DiskFullOnWindows = 112;

    /// <summary>
    /// Makes sure, by writes that change nothing, that the store can be read and written before the game plays over it:
    /// one that went on regardless would play for nothing, and over a folder that it cannot look into, it would take the
    /// player for a new one. A scratch file as large as the first save's copy finds a folder that refuses new files or
    /// has no room; the store's own files are opened for writing and closed untouched.
    /// </summary>
    /// <exception cref="StoreException">The store cannot be used.</exception>
    public static void Check(StorePlace place)
    {
        var folder = place.Folder;
        try
        {
            StoreFolder.ThrowIfLinkBeside(place);
            Directory.CreateDirectory(folder);
            ThrowIfUnlistable(folder);
            var store = new FileInfo(place.Store);
            ThrowIfFolder(store.FullName);
            WriteScratch(place.Store, (store.Exists ? store.Length : 0) + RoomForTheLog);
            foreach (var file in StoreFolder.WrittenInPlace(place))
            {
                ThrowIfFolder(file);
                if (File.Exists(file))
                    new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
            }
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            throw Unusable(folder, exception);
        }
    }

    /// <summary>Why the store in the folder cannot be used, for the player.</summary>
    internal static StoreException Unusable(string folder, Exception exception)
    {
        var isFull = IsDiskFull(exception);
        var trouble = isFull ? "the disk is full" : "it cannot be read or written";
        return new StoreException($"the save in {folder} cannot be used: {trouble} ({exception.Message})", isFull);
    }

    /// <summary>The store's file reads as missing from a folder that may not be listed.</summary>
    static void ThrowIfUnlistable(string folder)
    {
        if (Directory.Exists(folder))
            _ = Directory.EnumerateFileSystemEntries(folder).Any();
    }

    /// <summary>A folder in a file's place would read as no file, and the player as a new one.</summary>
    static void ThrowIfFolder(string file)
    {
        if (Directory.Exists(file))
            throw new IOException($"'{file}' is a folder");
    }

    /// <summary>
    /// Only ever a file of its own: it has a name nothing has yet, and is made new, so that a link in its place would not
    /// be followed. The scratch files of a start that was killed before it could take them away go first: each is as
    /// large as the store.
    /// </summary>
    static void WriteScratch(string store, long length)
    {
        RemoveLeftoverScratch(store);
        var path = StoreFolder.NewScratch(store);
        var scratch = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (scratch)
            {
                var zeros = new byte[RoomForTheLog];
                for (var left = length; left > 0; left -= zeros.Length)
                    scratch.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
                scratch.Flush(flushToDisk: true);
            }
        }
        finally
        {
            TryDelete(path);
        }
    }

    static void RemoveLeftoverScratch(string store)
    {
        foreach (var file in StoreFolder.ScratchesOf(store))
            TryDelete(file);
    }

    internal static bool IsDiskFull(Exception exception) =>
        exception is IOException { HResult: var code }
        && (OperatingSystem.IsWindows() ? (code & 0xFFFF) is DiskFullOnWindows or HandleDiskFullOnWindows : code is NoSpaceOnUnix);

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // It is written afresh whenever it is used, so one left behind does no harm.
        }
    }
}
