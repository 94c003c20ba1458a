using NuvisCharm.Desktop;

namespace NuvisCharm.Tests.Engine;

/// <summary>Saves that players put side by side in one folder, each reached through a link, as the game starts on them.</summary>
public sealed class StoreNamesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly RecordedLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Two players keep their saves in one folder on one disk, each linked from their own data folder, by names that
    /// they chose: by whatever names, one save's copy, lock or log could be the other's save. A folder holds one save,
    /// so a link to a file by another name than the store's is refused at its first start, as a store that cannot be
    /// read or written, before anything is written: the file it leads to stays byte for byte as it was, and no second
    /// save is ever played in the folder. A save by the store's own name plays there as ever.
    /// </summary>
    [Theory]
    [InlineData("a.db", "a.db.copy")]
    [InlineData("a.db", "a.db.log")]
    [InlineData("a.db", "a.db.lock")]
    [InlineData("a.db", "b.db")]
    [InlineData("preferences.db", "preferences.copy.db")]
    [InlineData("preferences.db", "game.log")]
    [InlineData("preferences.db", "game_001.log")]
    [InlineData("preferences.db", "lock")]
    [InlineData("game", "preferences.db")]
    public void A_second_save_in_a_folder_is_refused_and_the_file_it_leads_to_is_left_as_it_was(string first, string second)
    {
        var saves = new[] { (Data: Linked("one", first, coins: 111), Name: first), (Data: Linked("other", second, coins: 222), Name: second) };
        var kept = saves.ToDictionary(save => save.Name, save => File.ReadAllBytes(folder[$"disk/{save.Name}"]));

        foreach (var (data, name) in saves.Where(save => save.Name != SqlitePreferenceBackend.FileName))
        {
            var before = Entries();
            var refused = Assert.Throws<StoreException>(() => AsTheGame(data, coins: 999));
            Assert.Contains("cannot be read or written", refused.Message);
            Assert.Equal(before, Entries());
            Assert.Equal(kept[name], File.ReadAllBytes(folder[$"disk/{name}"]));
        }
        foreach (var (data, name) in saves.Where(save => save.Name == SqlitePreferenceBackend.FileName))
        {
            AsTheGame(data, coins: 112, expected: name == first ? 111 : 222);
            AsTheGame(data, coins: 113, expected: 112);
        }
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// A data folder whose store is a link, relative as a player makes one, to her save, moved to the disk by that
    /// name, where it holds the coins.
    /// </summary>
    string Linked(string player, string name, int coins)
    {
        var data = folder[$"{player}/NuvisCharm"];
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(folder["disk"]);
        var made = new StorePlace(folder[$"made/{player}"]);
        Directory.CreateDirectory(made.Folder);
        using (var store = new SqlitePreferenceBackend(made, log))
        {
            store.Load();
            store.Commit(new Dictionary<string, object?> { ["Coin"] = coins });
        }
        File.Move(made.Store, folder[$"disk/{name}"]);
        Directory.Delete(folder["made"], recursive: true);
        File.CreateSymbolicLink(Path.Combine(data, SqlitePreferenceBackend.FileName), $"../../disk/{name}");
        return data;
    }

    /// <summary>
    /// A start as the game makes it: the links followed once, the lock, the check, the log, the store read and a save
    /// that stores the coins.
    /// </summary>
    void AsTheGame(string data, int coins, int? expected = null)
    {
        var place = StoreFolder.Find(data);
        using var folderLock = FolderLock.Take(place);
        SqlitePreferenceBackend.Check(place);
        using var fileLog = new FileLog(place.Log);
        fileLog.Write(LogLevel.Info, $"Started on {coins}", null);
        using var store = new SqlitePreferenceBackend(place, log);
        var values = store.Load();
        Assert.Equal(expected, values.TryGetValue("Coin", out var stored) ? Convert.ToInt32(stored) : null);
        store.Commit(new Dictionary<string, object?> { ["Coin"] = coins });
        fileLog.Write(LogLevel.Info, $"Saved {coins}", null);
    }

    /// <summary>Every entry with what it holds or leads to.</summary>
    string[] Entries() =>
        [.. Directory.EnumerateFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories).Order().Select(entry =>
            $"{Path.GetRelativePath(folder.Path, entry)}: " + (new FileInfo(entry).LinkTarget is { } target ? $"-> {target}"
                : File.Exists(entry) ? Convert.ToHexString(File.ReadAllBytes(entry)) : "folder"))];
}
