namespace NuvisCharm.Tests.Engine;

/// <summary>
/// What the start lets by under the scratch name must not hurt the save later on: the copy that is put back over a
/// damaged store goes through that name too.
/// </summary>
public sealed class StoreScratchAttack : IDisposable
{
    readonly TempFolder folder = new();
    readonly RecordedLog log = new();

    string Store => folder["NuvisCharm"];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The store is damaged and the copy of the last good start is sound; something that is not the game's has the
    /// scratch name, which the check leaves alone and lets the game start over. Putting the copy back must neither
    /// write into the player's own file through a link, nor fail every save for the rest of the run.
    /// </summary>
    [Theory]
    [InlineData("link")]
    [InlineData("folder")]
    public void A_copy_is_put_back_without_going_through_what_has_the_scratch_name(string what)
    {
        folder.With("elsewhere.txt", "the player's own file");
        Save(10);
        Save(20);
        File.WriteAllText(Path.Combine(Store, SqlitePreferenceBackend.FileName), "not a database at all");
        var scratch = Path.Combine(Store, "preferences.tmp");
        if (what == "link")
            File.CreateSymbolicLink(scratch, folder["elsewhere.txt"]);
        else
            Directory.CreateDirectory(scratch);
        SqlitePreferenceBackend.Check(Store);

        var saved = Record.Exception(() => Save(11));

        Assert.Null(saved);
        Assert.Equal("the player's own file", File.ReadAllText(folder["elsewhere.txt"]));
        using var again = new SqlitePreferenceBackend(Store, log);
        Assert.Equal(11L, again.Load()["Coin"]);
    }

    /// <summary>
    /// A start killed during its check, while the scratch name was taken, leaves a scratch of its own under a name of
    /// its own, as large as the store. The next good start and save must not keep it, or one is added at every such
    /// start.
    /// </summary>
    [Fact]
    public void A_scratch_left_by_a_start_that_was_killed_does_not_stay_for_good()
    {
        Save(10);
        File.WriteAllText(Path.Combine(Store, "preferences.tmp"), "cut short");
        File.WriteAllBytes(Path.Combine(Store, $"preferences.{Guid.NewGuid():N}.tmp"), new byte[80_000]);

        SqlitePreferenceBackend.Check(Store);
        Save(11);

        Assert.Empty(Directory.EnumerateFiles(Store, "preferences.*.tmp"));
    }

    void Save(long coins)
    {
        using var store = new SqlitePreferenceBackend(Store, log);
        store.Load();
        store.Commit(new Dictionary<string, object?> { ["Coin"] = coins });
    }
}
