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
    /// a new store would take the player for a new one.
    /// </exception>
    public static StorePlace Find(string dataFolder)
    {
        try
        {
            var store = Resolve(Path.Combine(Path.GetFullPath(dataFolder), StoreName));
            return new StorePlace(Path.GetDirectoryName(store)!, store);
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
    /// A link in place of a file that the game writes where it lies would be written through, into whatever it leads
    /// to. SQLite never makes one, so one that is there is not the game's.
    /// </summary>
    public static void ThrowIfLink(string file)
    {
        if (new FileInfo(file).LinkTarget is not null)
            throw new IOException($"'{file}' is a link");
    }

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
    public static IEnumerable<string> WrittenInPlace(StorePlace place)
    {
        yield return place.Store;
        yield return WriteAheadLogOf(place.Store);
        yield return SharedMemoryOf(place.Store);
        if (OperatingSystem.IsWindows())
            yield return place.Copy;
    }
}
