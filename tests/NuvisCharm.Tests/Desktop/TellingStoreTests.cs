using NuvisCharm.Desktop;

namespace NuvisCharm.Tests.Desktop;

public sealed class TellingStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// She is told when saving begins to fail, not at every try, and told that it works again once it does, so that she
    /// does not believe it still fails; a failure after that is told anew.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, 1, 1)]
    [InlineData(new[] { 2, 2 }, 2, 2)]
    public void A_save_that_fails_is_told_once_until_it_works_again_and_is_tried_until_it_is_stored(
        int[] failuresInARow, int toldFails, int toldWorks)
    {
        var disk = new FailingStore();
        var (fails, works) = (0, 0);
        using var game = EmptyGame.Over(new TellingStore(disk, () => fails++, () => works++), new RecordedLog(), folder.Path);

        foreach (var failures in failuresInARow)
        {
            disk.FailuresLeft = failures;
            Preferences.SetInt("Coin", Preferences.GetInt("Coin") + 1);
            Preferences.Save();
            for (var end = Time.RealNow + 60; Time.RealNow < end;)
                game.Step(Time.LongestFrame);
        }

        Assert.Equal((toldFails, toldWorks, failuresInARow.Length), (fails, works, disk["Coin"]));
    }

    /// <summary>The game's last save, at quit, is what decides whether she is told that her progress is lost.</summary>
    [Fact]
    public void Whether_the_last_save_failed_follows_the_last_commit()
    {
        var disk = new FailingStore { FailuresLeft = 1 };
        var store = new TellingStore(disk, () => { }, () => { });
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
