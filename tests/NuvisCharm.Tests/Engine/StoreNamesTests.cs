using NuvisCharm.Desktop;

namespace NuvisCharm.Tests.Engine;

/// <summary>Saves kept by names of their own, reached through links, as the game starts on them.</summary>
public sealed class StoreNamesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly RecordedLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Two players keep their saves in one folder on one disk, each linked from their own data folder, by names that
    /// they chose. Whatever the one start keeps beside its save (its copy, its lock, its log) must not be the other's
    /// save: each plays while the other does, and finds what it stored, undamaged.
    /// </summary>
    [Theory]
    [InlineData("a.db", "a.db.copy")]
    [InlineData("a.db", "a.db.log")]
    [InlineData("a.db", "a.db.lock")]
    [InlineData("preferences.db", "preferences.copy.db")]
    [InlineData("preferences.db", "game.log")]
    [InlineData("preferences.db", "lock")]
    [InlineData("game", "preferences.db")]
    public void Saves_by_other_names_share_one_folder_and_none_keeps_its_copy_lock_or_log_in_anothers_save(string first, string second)
    {
        var (other, one) = (Linked("other", second, coins: 222), Linked("one", first, coins: 111));

        // Each start, as every day, while the other plays.
        AsTheGame(one, coins: 112, expected: 111, meanwhile: () => AsTheGame(other, coins: 223, expected: 222));
        AsTheGame(other, coins: 224, expected: 223, meanwhile: () => AsTheGame(one, coins: 113, expected: 112));

        AsTheGame(one, coins: 114, expected: 113);
        AsTheGame(other, coins: 225, expected: 224);
        Assert.Empty(log.Warnings);
        var (logOfOne, logOfTheOther) = (File.ReadAllText(StoreFolder.Find(one).Log), File.ReadAllText(StoreFolder.Find(other).Log));
        Assert.Contains("Saved 114", logOfOne);
        Assert.DoesNotContain("Saved 22", logOfOne);
        Assert.Contains("Saved 225", logOfTheOther);
        Assert.DoesNotContain("Saved 11", logOfTheOther);
        Assert.All([first, second], name => Assert.DoesNotContain("Saved", File.ReadAllText(folder[$"disk/{name}"])));
    }

    /// <summary>
    /// Bob's save is named as Alice's log would be, beside her save. Alice plays long enough for her log to go on in
    /// numbered files, of which the game keeps two. Bob's save is still there, and holds his coins.
    /// </summary>
    [Theory]
    [InlineData("alice.db", "alice.db.log")]
    [InlineData("preferences.db", "game.log")]
    public void Saves_by_other_names_share_one_folder_and_a_log_rolling_over_deletes_no_other_save(string alice, string bob)
    {
        var (bobs, alices) = (Linked("bob", bob, coins: 222), Linked("alice", alice, coins: 111));

        AsTheGame(alices, coins: 112, expected: 111, logged: 3000);

        Assert.True(File.Exists(folder[$"disk/{bob}"]), "Bob's save is gone");
        AsTheGame(bobs, coins: 223, expected: 222);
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
        using (var moved = new SqlitePreferenceBackend(new StorePlace(folder["disk"], folder[$"disk/{name}"]), log))
        {
            moved.Load();
            moved.Commit(new Dictionary<string, object?> { ["Coin"] = coins });
        }
        File.CreateSymbolicLink(Path.Combine(data, SqlitePreferenceBackend.FileName), $"../../disk/{name}");
        return data;
    }

    /// <summary>
    /// A start as the game makes it: the links followed once, the lock, the check, the log, the store read and a save
    /// that stores the coins; while it plays, <paramref name="logged"/> long lines are logged and what is
    /// <paramref name="meanwhile"/> is done.
    /// </summary>
    void AsTheGame(string data, int coins, int? expected = null, Action? meanwhile = null, int logged = 0)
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
        for (var line = 0; line < logged; line++)
            fileLog.Write(LogLevel.Info, $"A long day of play, line {line}: " + new string('~', 1000), null);
        meanwhile?.Invoke();
    }
}
