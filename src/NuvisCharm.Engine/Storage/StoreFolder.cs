using System.Text.RegularExpressions;

namespace NuvisCharm.Engine.Storage;

/// <summary>
/// The files of the save's folder, named in one place, so that the lock, the check at the start and the store agree on
/// what the store is.
/// </summary>
public static partial class StoreFolder
{
    public const string LockName = "lock";
    public const string StoreName = "preferences.db";
    public const string CopyName = "preferences.copy.db";

    /// <summary>
    /// A name for a scratch file that nothing has yet: a fixed name could be taken by a link, a folder or a file that is
    /// not the game's, and writing through it would go where that leads.
    /// </summary>
    public static string NewScratch(string folder) => Path.Combine(folder, $"preferences.{Guid.NewGuid():N}.tmp");

    /// <summary>Whether the name is one that <see cref="NewScratch"/> gives, and so a scratch of the game's own.</summary>
    public static bool IsScratch(string name) => ScratchPattern().IsMatch(name);

    /// <summary>The files in the folder by the game's own scratch names: a folder, or any other name, is not the game's.</summary>
    public static IEnumerable<string> ScratchesIn(string folder) =>
        Directory.EnumerateFiles(folder, "preferences.*.tmp").Where(file => IsScratch(Path.GetFileName(file)));

    [GeneratedRegex("^preferences\\.[0-9a-f]{32}\\.tmp$")]
    private static partial Regex ScratchPattern();

    public static string WriteAheadLogOf(string store) => store + "-wal";

    public static string SharedMemoryOf(string store) => store + "-shm";

    /// <summary>
    /// The files that saving writes where they lie: the store and the two that SQLite keeps beside it. The copy is only
    /// ever replaced by a rename, which a file that cannot be written does not stop, except on Windows, where a
    /// read-only file cannot be renamed over.
    /// </summary>
    public static IEnumerable<string> WrittenInPlace(string folder)
    {
        var store = Path.Combine(folder, StoreName);
        yield return store;
        yield return WriteAheadLogOf(store);
        yield return SharedMemoryOf(store);
        if (OperatingSystem.IsWindows())
            yield return Path.Combine(folder, CopyName);
    }
}
