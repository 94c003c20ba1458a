using Microsoft.Data.Sqlite;

namespace NuvisCharm.Engine.Storage;

/// <summary>
/// The store on disk. Reading it changes nothing there: only the first write of a run does its upkeep, which is to take
/// a copy of a sound file, or to move a damaged one aside, never deleting it, and put back that copy. So a start that
/// fails leaves the save as it found it, and a damaged one is replaced by its copy, or else begun afresh.
/// </summary>
public sealed partial class SqlitePreferenceBackend(StorePlace place, ILogSink log) : IPreferenceBackend, IDisposable
{
    public const string FileName = StoreFolder.StoreName;
    public const string CopyName = StoreFolder.CopyName;

    readonly string folder = place.Folder;
    readonly string path = place.Store;
    readonly string copyPath = place.Copy;
    PreferenceFile? file;
    Action? upkeep;

    /// <exception cref="StoreException">A store is there but cannot be read. Starting afresh would bury it.</exception>
    public IReadOnlyDictionary<string, object> Load()
    {
        upkeep = null;
        try
        {
            ThrowIfUnlistable(folder);
            ThrowIfFolder(path);
            if (!File.Exists(path))
                return new Dictionary<string, object>();
            if (PreferenceFile.ReadIfSound(path) is { } values)
            {
                upkeep = TakeCopy;
                return values;
            }
            if (File.Exists(copyPath) && PreferenceFile.ReadIfSound(copyPath) is { } copied)
            {
                upkeep = PutBackCopy;
                return copied;
            }
            upkeep = StartAfresh;
            return new Dictionary<string, object>();
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            throw new StoreException($"the save in {folder} cannot be read ({exception.Message})");
        }
    }

    public void Commit(IReadOnlyDictionary<string, object?> changes)
    {
        try
        {
            // Until it has been done, the upkeep is tried again before every write.
            upkeep?.Invoke();
            upkeep = null;
            Open().Write(changes);
        }
        catch
        {
            // The next try opens the file anew: one that was read-only stays so for as long as it is open.
            Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    static bool IsDiskTrouble(Exception exception) => exception is SqliteException or IOException or UnauthorizedAccessException;

    PreferenceFile Open()
    {
        if (file is not null)
            return file;
        Directory.CreateDirectory(folder);
        file = PreferenceFile.OpenForWriting(path);
        return file;
    }

    void TakeCopy()
    {
        var scratch = StoreFolder.NewScratch(path);
        try
        {
            Open().CopyTo(scratch);
            File.Move(scratch, copyPath, overwrite: true);
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            // A copy cut short by a full disk is no copy, and only takes room.
            TryDelete(scratch);
            Warn($"No copy of the save could be taken: {exception.Message}");
        }
    }

    /// <summary>
    /// Should this fail, it is tried again before the next write, and nothing is written till then: the damaged file is
    /// no store to write into. It goes only through names of its own, so what stops it is the disk itself, which would
    /// stop the write as well.
    /// </summary>
    void PutBackCopy()
    {
        var aside = SetAside();
        var scratch = StoreFolder.NewScratch(path);
        try
        {
            // Made new, so that nothing else is written through. Swapped in one step: a start that found no file at all
            // would take the player for a new one.
            File.Copy(copyPath, scratch, overwrite: false);
            File.Replace(scratch, path, aside);
        }
        catch
        {
            TryDelete(scratch);
            throw;
        }
        Warn($"The save was damaged and is kept as {Path.GetFileName(aside)}. Starting from the copy taken at the last good start.");
    }

    void StartAfresh()
    {
        var aside = SetAside();
        File.Move(path, aside);
        if (File.Exists(copyPath))
            File.Move(copyPath, FreeNameAside());
        Warn($"The save was damaged and is kept as {Path.GetFileName(aside)}. There is no sound copy: starting fresh.");
    }

    /// <summary>Picks a free name for the damaged file, and moves its write-ahead log to that name already.</summary>
    string SetAside()
    {
        var aside = FreeNameAside();
        if (File.Exists(StoreFolder.WriteAheadLogOf(path)))
            File.Move(StoreFolder.WriteAheadLogOf(path), StoreFolder.WriteAheadLogOf(aside), overwrite: true);
        return aside;
    }

    /// <summary>A name that nothing has, nor its write-ahead log, which would be replaced when that is moved too.</summary>
    string FreeNameAside() => Enumerable.InfiniteSequence(1, 1)
        .Select(number => StoreFolder.AsideOf(path, number))
        .First(name => !StoreFolder.IsTaken(name) && !StoreFolder.IsTaken(StoreFolder.WriteAheadLogOf(name)));

    void Warn(string message) => log.Write(LogLevel.Warning, message, null);
}
