using NuvisCharm.Desktop;

namespace NuvisCharm.Tests.Desktop;

public sealed class TellingStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_save_that_fails_is_told_once_and_still_tried_again_until_it_is_stored()
    {
        var disk = new FailingStore { FailuresLeft = 3 };
        var told = 0;
        using var game = EmptyGame.Over(new TellingStore(disk, () => told++), new RecordedLog(), folder.Path);

        Preferences.SetInt("Coin", 3);
        Preferences.Save();
        for (var end = Time.RealNow + 60; Time.RealNow < end;)
            game.Step(Time.LongestFrame);

        Assert.Equal((1, 3), (told, disk["Coin"]));
    }

    /// <summary>The game's last save, at quit, is what decides whether she is told that her progress is lost.</summary>
    [Fact]
    public void Whether_the_last_save_failed_follows_the_last_commit()
    {
        var disk = new FailingStore { FailuresLeft = 1 };
        var store = new TellingStore(disk, () => { });
        Dictionary<string, object?> coins = new() { ["Coin"] = 3 };

        Assert.Throws<IOException>(() => store.Commit(coins));
        var afterFailure = store.IsFailing;
        store.Commit(coins);

        Assert.Equal((true, false), (afterFailure, store.IsFailing));
    }

    sealed class FailingStore : IPreferenceBackend
    {
        readonly MemoryPreferenceBackend kept = new();

        public int FailuresLeft { get; set; }

        public object? this[string key] => kept[key];

        public IReadOnlyDictionary<string, object> Load() => kept.Load();

        public void Commit(IReadOnlyDictionary<string, object?> changes)
        {
            if (FailuresLeft-- > 0)
                throw new IOException("No space left on device");
            kept.Commit(changes);
        }
    }
}
