using Microsoft.Data.Sqlite;

namespace NuvisCharm.Engine.Storage;

/// <summary>
/// The store on disk. Every good start takes a copy of it. A damaged file is moved aside, never deleted,
/// and the game starts from that copy, or else afresh.
/// </summary>
public sealed class SqlitePreferenceBackend(string folder, ILogSink log) : IPreferenceBackend, IDisposable
{
    public const string FileName = "preferences.db";
    public const string CopyName = "preferences.copy.db";

    readonly string path = Path.Combine(folder, FileName);
    readonly string copyPath = Path.Combine(folder, CopyName);
    readonly string scratchPath = Path.Combine(folder, "preferences.tmp");
    PreferenceFile? file;

    /// <exception cref="StoreException">A store is there but cannot be read. Starting afresh would bury it.</exception>
    public IReadOnlyDictionary<string, object> Load()
    {
        if (!File.Exists(path))
            return new Dictionary<string, object>();

        try
        {
            if (PreferenceFile.ReadIfSound(path) is not { } values)
                return Recover();
            TakeCopy();
            return values;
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
        try
        {
            File.Delete(scratchPath);
            Open().CopyTo(scratchPath);
            File.Move(scratchPath, copyPath, overwrite: true);
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            Warn($"No copy of the save could be taken: {exception.Message}");
        }
    }

    Dictionary<string, object> Recover()
    {
        var aside = FreeNameAside();
        if (File.Exists(PreferenceFile.WriteAheadLogOf(path)))
            File.Move(PreferenceFile.WriteAheadLogOf(path), PreferenceFile.WriteAheadLogOf(aside), overwrite: true);

        if (File.Exists(copyPath) && PreferenceFile.ReadIfSound(copyPath) is { } values)
        {
            // Swapped in one step: a start that found no file at all would take the player for a new one.
            File.Copy(copyPath, scratchPath, overwrite: true);
            File.Replace(scratchPath, path, aside);
            Warn($"The save was damaged and is kept as {Path.GetFileName(aside)}. Starting from the copy taken at the last good start.");
            return values;
        }

        File.Move(path, aside);
        if (File.Exists(copyPath))
            File.Move(copyPath, FreeNameAside());
        Warn($"The save was damaged and is kept as {Path.GetFileName(aside)}. There is no sound copy: starting fresh.");
        return [];
    }

    string FreeNameAside() => Enumerable.InfiniteSequence(1, 1)
        .Select(number => Path.Combine(folder, $"preferences.damaged-{number}.db"))
        .First(name => !File.Exists(name));

    void Warn(string message) => log.Write(LogLevel.Warning, message, null);
}
