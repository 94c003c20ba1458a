namespace NuvisCharm.Tests.Engine;

/// <summary>Stores that the check at the start lets by, though the game could not use them or should not touch them.</summary>
public sealed class StoreCheckAttack : IDisposable
{
    readonly TempFolder folder = new();
    readonly RecordedLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Where the store's file is something that cannot be opened as one, the game must not take the player for a new
    /// one: it would play with nothing saved, over progress that is still there.
    /// </summary>
    [Fact]
    public void A_store_file_that_is_a_folder_is_refused_and_not_taken_for_a_new_player()
    {
        Directory.CreateDirectory(folder[SqlitePreferenceBackend.FileName]);

        Assert.Throws<StoreException>(() => SqlitePreferenceBackend.Check(folder.Path));
        using var store = new SqlitePreferenceBackend(folder.Path, log);
        Assert.Throws<StoreException>(() => store.Load());
    }

    /// <summary>A lock that cannot be taken in a folder that can be written lets a second copy play over the same save.</summary>
    [Fact]
    public void A_folder_that_passes_the_check_is_locked_against_a_second_copy()
    {
        Directory.CreateDirectory(folder["lock"]);

        using var taken = FolderLock.Take(folder.Path);
        var refused = Record.Exception(() => SqlitePreferenceBackend.Check(folder.Path));

        Assert.True(taken is not null || refused is StoreException, "the store passed the check, and no lock keeps a second copy out");
    }

    /// <summary>The check's scratch file follows a link left in its place, and fills the file it points to with zeros.</summary>
    [Fact]
    public void The_check_writes_nothing_outside_the_store_folder()
    {
        folder.With("elsewhere.txt", "the player's own file");
        var store = folder["NuvisCharm"];
        Directory.CreateDirectory(store);
        File.CreateSymbolicLink(Path.Combine(store, "preferences.tmp"), folder["elsewhere.txt"]);

        SqlitePreferenceBackend.Check(store);

        Assert.Equal("the player's own file", File.ReadAllText(folder["elsewhere.txt"]));
    }
}
