using System.Collections.Concurrent;
using System.Reflection;

namespace NuvisCharm.Engine.Content;

/// <summary>
/// A content folder. Each file is read once, on first use, and what it holds is shared from then on.
/// Pictures, sounds and records may be asked for on any thread.
/// </summary>
public sealed class ContentLibrary(string root)
{
    readonly ConcurrentDictionary<string, Sprite> sprites = [];
    readonly ConcurrentDictionary<string, AudioClip> sounds = [];
    readonly Dictionary<string, object> records = [];
    readonly List<(ICheckedContent Record, string File, long Line)> toCheck = [];
    readonly List<string> loading = [];
    readonly Lock reading = new();
    FontSet? fonts;
    int depth;

    public string Root { get; } = root;

    public IEnumerable<string> SpriteNames => Files("art", "*.svg").Select(file => Path.ChangeExtension(file, null));
    public IEnumerable<string> SoundNames => Files("audio", "*.ogg").Select(file => Path.ChangeExtension(file, null));

    /// <summary>The paths below the root of the YAML files read so far.</summary>
    public IEnumerable<string> LoadedFiles => records.Keys;

    /// <summary>The content beside the program or, unless it may only be beside it, in a folder above it.</summary>
    public static ContentLibrary Locate(bool onlyBeside = false)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = onlyBeside ? null : folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return new ContentLibrary(candidate);
        }
        throw new ContentException($"The content folder is missing from {AppContext.BaseDirectory}");
    }

    public Sprite Sprite(string name) =>
        sprites.GetOrAdd(name, static (name, library) => new Sprite(name, library.Existing($"art/{name}.svg")), this);

    public AudioClip Sound(string name) =>
        sounds.GetOrAdd(name, static (name, library) => new AudioClip(name, library.Existing($"audio/{name}.ogg")), this);

    /// <summary>The matching files anywhere below a folder of the content, as paths from that folder.</summary>
    public IEnumerable<string> Files(string folder, params string[] patterns)
    {
        var top = Path.Combine(Root, folder);
        return patterns
            .SelectMany(pattern => Directory.EnumerateFiles(top, pattern, SearchOption.AllDirectories))
            .Select(file => Path.GetRelativePath(top, file).Replace(Path.DirectorySeparatorChar, '/'));
    }

    public FontSet Fonts(IReadOnlyList<string> names) => fonts ??= new FontSet(names.Select(name => Existing($"fonts/{name}")));

    public string? FindText(string path) => File.Exists(Path.Combine(Root, path)) ? File.ReadAllText(Path.Combine(Root, path)) : null;

    public bool HasRecord(Type type, string name) => File.Exists(Path.Combine(Root, FileOf(type, name)));

    public IEnumerable<string> RecordNames(Type type)
    {
        var folder = Path.Combine(Root, FolderOf(type) ?? throw new ArgumentException($"{type.Name} has no content folder."));
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.yaml").Select(file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal)
            : [];
    }

    public object Record(Type type, string name)
    {
        var file = FileOf(type, name);
        lock (reading)
        {
            var record = records.GetValueOrDefault(file) ?? Read(type, file, File.ReadAllText(Existing(file)), isShared: true);
            return type.IsInstanceOfType(record) ? record : throw new ContentException($"{file} is no {type.Name}");
        }
    }

    /// <summary>Reads a record from text that is in no file. It may refer to the library's content.</summary>
    public T Parse<T>(string yaml) where T : class
    {
        lock (reading)
            return (T)Read(typeof(T), "inline.yaml", yaml, isShared: false);
    }

    internal static string? FolderOf(Type type) => type.GetCustomAttribute<ContentFolderAttribute>()?.Folder;

    internal void CheckLater(ICheckedContent record, string file, long line) => toCheck.Add((record, file, line));

    static string FileOf(Type type, string name) => FolderOf(type) is { } folder ? $"{folder}/{name}.yaml" : $"{name}.yaml";

    string Existing(string path)
    {
        var fullPath = Path.Combine(Root, path);
        return File.Exists(fullPath) ? fullPath : throw new ContentException($"{path} is missing");
    }

    object Read(Type type, string file, string yaml, bool isShared)
    {
        depth++;
        try
        {
            // A record is known before it is filled, so that records may refer to each other.
            var record = new RecordReader(this, file).ReadDocument(type, yaml, isShared ? empty => Remember(file, empty) : null);
            if (depth == 1)
                RunChecks();
            return record;
        }
        catch (ContentException) when (depth == 1)
        {
            loading.ForEach(halfRead => records.Remove(halfRead));
            throw;
        }
        finally
        {
            depth--;
            if (depth == 0)
            {
                loading.Clear();
                toCheck.Clear();
            }
        }
    }

    void Remember(string file, object record)
    {
        records[file] = record;
        loading.Add(file);
    }

    void RunChecks()
    {
        for (var i = 0; i < toCheck.Count; i++)
        {
            var (record, file, line) = toCheck[i];
            if (record.FindMistakes().FirstOrDefault() is { } mistake)
                throw ContentException.At(file, line, mistake);
        }
    }
}
