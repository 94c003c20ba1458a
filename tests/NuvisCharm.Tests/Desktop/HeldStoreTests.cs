/*
 * Runs a game over a HeldStore and compares what it saves with what is on the disk, before and
 * after Release.
 */
using NuvisCharm.Desktop;

namespace NuvisCharm.Tests.Desktop;

/// <summary>The store of a game that boots while its window opens, which may yet fail.</summary>
public sealed class HeldStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly RecordedLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void What_the_game_saves_while_it_starts_reaches_the_disk_whole_once_it_is_released()
    {
        using var disk = new SqlitePreferenceBackend(StoreFolder.Find(folder.Path), log);
        var store = new HeldStore(disk);
        using var game = EmptyGame.Over(store, log, folder.Path);

        // Coin is saved twice and Owned set with no Save of its own; after the release the disk
        // must hold the later Coin and Owned too.
        Save("Coin", 1);
        game.Step(0);
        Save("Coin", 2);
        Preferences.SetString("Owned", "101");
        game.Step(0);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));

        store.Release();
        Assert.Equal("Coin=2 Owned=101", Stored());
        Save("Coin", 3);
        game.Step(0);
        Assert.Equal("Coin=3 Owned=101", Stored());
        Assert.Empty(log.Warnings);
    }

    static void Save(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    /// <summary>
    /// Reads through a second backend, so it sees the disk and not what the game holds in memory.
    /// Sorting by key keeps the text the same whatever order Load gives.
    /// </summary>
    string Stored()
    {
        using var reader = new SqlitePreferenceBackend(StoreFolder.Find(folder.Path), log);
        return string.Join(' ', reader.Load().OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}={pair.Value}"));
    }
}
