using System.Text.RegularExpressions;

namespace NuvisCharm.Engine.Storage;

/// <summary>
/// The files of the save's folder, named in one place, so that the lock, the check at the start and the store agree on
/// what the store is. A folder holds one save, by the game's own name: whatever a second save in it were called, one
/// save's copy, lock or log could be the other's file, and one's lock would keep the other from starting.
/// </summary>
public static partial class StoreFolder
{
    public const string StoreName = "preferences.db";
    public const string LockName = "lock";
    public const string CopyName = "preferences.copy.db";
    public const string LogName = "game.log";

    /// <summary>A free name for a damaged store moved aside.</summary>
    public static string AsideOf(string store, int number) =>
        Path.Combine(Path.GetDirectoryName(store)!, $"preferences.damaged-{number}.db");

    /// <summary>On Windows, names that differ only in case are one file.</summary>
    static bool IsTheStoresName(string name) =>
        string.Equals(name, StoreName, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    /// <summary>As many links in a row as Linux follows before it gives up.</summary>
    const int MostLinks = 40;

    /// <summary>
    /// The store of the data folder, its links followed as the system follows them. A save kept on another disk and
    /// reached through a link, as the store or as its folder, is played where it lies: SQLite writes its log beside the
    /// file that a link leads to, so the start must read it there, and the copy and a damaged file moved aside must be
    /// on the same disk as the store.
    /// </summary>
    /// <exception cref="StoreException">
    /// A link leads round in a loop, or to nothing: most likely a disk that is not there now, on whose empty mount point
    /// a new store would take the player for a new one. Or it leads to a file by another name than the store's: the
    /// game would keep its copy, lock and log by their own names beside it, where they could be another save's files.
    /// </exception>
    public static StorePlace Find(string dataFolder)
    {
        try
        {
            var link = Path.Combine(Path.GetFullPath(dataFolder), StoreName);
            var store = Resolve(link);
            if (!IsTheStoresName(Path.GetFileName(store)))
                throw new IOException($"'{link}' leads to '{store}', and a save is only ever kept as {StoreName}");
            return new StorePlace(Path.GetDirectoryName(store)!);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw SqlitePreferenceBackend.Unusable(dataFolder, exception);
        }
    }

    /// <summary>
    /// The path with no link left in it, found name by name: a link's target is read from where the link lies, and a
    /// ".." in it goes up from there, as the system does, and not from the path written before it.
    /// </summary>
    static string Resolve(string path)
    {
        var root = Path.GetPathRoot(path)!;
        var names = new Stack<(string Name, bool IsFromALink)>();
        PushNames(names, path[root.Length..], isFromALink: false);
        var reached = root;
        var links = 0;
        while (names.TryPop(out var step))
        {
            if (step.Name is ".")
                continue;
            if (step.Name is "..")
            {
                reached = Path.GetDirectoryName(reached) ?? reached;
                continue;
            }
            var next = Path.Combine(reached, step.Name);
            if (new FileInfo(next).LinkTarget is { } target)
            {
                if (++links > MostLinks)
                    throw new IOException($"'{path}' leads round a loop of links");
                if (Path.IsPathRooted(target))
                {
                    reached = Path.GetPathRoot(target)!;
                    target = target[reached.Length..];
                }
                PushNames(names, target, isFromALink: true);
                continue;
            }
            if (step.IsFromALink && !Path.Exists(next))
                throw new IOException($"'{path}' is a link to '{next}', which is not there");
            reached = next;
        }
        return reached;
    }

    static void PushNames(Stack<(string, bool)> names, string path, bool isFromALink)
    {
        var parts = path.Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
        for (var i = parts.Length - 1; i >= 0; i--)
            names.Push((parts[i], isFromALink));
    }

    /// <summary>
    /// A link in place of a file that the game writes beside the store (SQLite's own two, the copy, the lock, the log)
    /// would be written through, into whatever it leads to, or replaced. The game never makes one, so one that is there
    /// is not the game's, and the start is refused before anything is written.
    /// </summary>
    /// <exception cref="StoreException">One of them is a link.</exception>
    public static void ThrowIfLinkBeside(StorePlace place)
    {
        try
        {
            if (WrittenBeside(place).FirstOrDefault(IsLink) is { } link)
                throw new IOException($"'{link}' is a link");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw SqlitePreferenceBackend.Unusable(place.Folder, exception);
        }
    }

    static IEnumerable<string> WrittenBeside(StorePlace place)
    {
        string[] named = [WriteAheadLogOf(place.Store), SharedMemoryOf(place.Store), place.Copy, place.Lock, place.Log];
        return Directory.Exists(place.Folder) ? named.Concat(LogsIn(place)) : named;
    }

    /// <summary>The log and the numbered files that it went on in: those the logger may write into again.</summary>
    static IEnumerable<string> LogsIn(StorePlace place)
    {
        var name = Path.GetFileNameWithoutExtension(place.Log);
        var extension = Path.GetExtension(place.Log);
        var numbered = new Regex($"^{Regex.Escape(name)}_[0-9]+{Regex.Escape(extension)}$");
        return Directory.EnumerateFileSystemEntries(place.Folder, $"{name}_*{extension}")
            .Where(entry => numbered.IsMatch(Path.GetFileName(entry)));
    }

    static bool IsLink(string file) => new FileInfo(file).LinkTarget is not null;

    /// <summary>Whether anything has the name, a link that leads nowhere as well.</summary>
    public static bool IsTaken(string path) => Path.Exists(path) || IsLink(path);

    /// <summary>
    /// A name for a scratch file beside the store that nothing has yet: a fixed name could be taken by a link, a folder
    /// or a file that is not the game's, and writing through it would go where that leads.
    /// </summary>
    public static string NewScratch(string store) =>
        Path.Combine(Path.GetDirectoryName(store)!, $"preferences.{Guid.NewGuid():N}.tmp");

    /// <summary>
    /// The files beside the store by the names that <see cref="NewScratch"/> gives it, and so scratches of its own: a
    /// folder or any other name is not its own.
    /// </summary>
    public static IEnumerable<string> ScratchesOf(string store) =>
        Directory.EnumerateFiles(Path.GetDirectoryName(store)!, "*.tmp").Where(file => ScratchName().IsMatch(Path.GetFileName(file)));

    [GeneratedRegex("^preferences\\.[0-9a-f]{32}\\.tmp$")]
    private static partial Regex ScratchName();

    public static string WriteAheadLogOf(string store) => store + "-wal";

    public static string SharedMemoryOf(string store) => store + "-shm";

    /// <summary>
    /// The files that saving writes where they lie: the store and the two that SQLite keeps beside it. The copy is only
    /// ever replaced by a rename, which a file that cannot be written does not stop, except on Windows, where a
    /// read-only file cannot be renamed over.
    /// </summary>
    public static IEnumerable<string> WrittenInPlace(StorePlace place)
    {
        yield return place.Store;
        yield return WriteAheadLogOf(place.Store);
        yield return SharedMemoryOf(place.Store);
        if (OperatingSystem.IsWindows())
            yield return place.Copy;
    }
}
