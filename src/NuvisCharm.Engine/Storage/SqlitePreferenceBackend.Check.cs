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
    public static void Check(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            LookInto(folder);
            var store = new FileInfo(Path.Combine(folder, FileName));
            WriteScratch(Path.Combine(folder, ScratchName), (store.Exists ? store.Length : 0) + RoomForTheLog);
            string[] written = [store.FullName, PreferenceFile.WriteAheadLogOf(store.FullName), Path.Combine(folder, CopyName)];
            foreach (var file in written.Where(File.Exists))
                new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            var isFull = IsDiskFull(exception);
            var trouble = isFull ? "the disk is full" : "it cannot be read or written";
            throw new StoreException($"the save in {folder} cannot be used: {trouble} ({exception.Message})", isFull);
        }
    }

    /// <summary>The store's file reads as missing from a folder that may not be looked into.</summary>
    static void LookInto(string folder)
    {
        if (Directory.Exists(folder))
            _ = Directory.EnumerateFileSystemEntries(folder).Any();
    }

    static void WriteScratch(string path, long length)
    {
        try
        {
            using var scratch = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            scratch.Write(new byte[length]);
            scratch.Flush(flushToDisk: true);
        }
        finally
        {
            TryDelete(path);
        }
    }

    static bool IsDiskFull(Exception exception) =>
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
