namespace NuvisCharm.Tests.Engine;

/// <summary>Stores that the check at the start must refuse, and things in their folder that it must leave alone.</summary>
public sealed class StoreCheckTests : IDisposable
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

    /// <summary>A lock that cannot be taken in a folder that can be written would let a second copy play over the same save.</summary>
    [Fact]
    public void A_lock_that_cannot_be_taken_refuses_the_start()
    {
        Directory.CreateDirectory(folder["lock"]);

        var refused = Assert.Throws<StoreException>(() => FolderLock.Take(folder.Path));
        Assert.Contains(folder.Path, refused.Message);
        Assert.False(refused.IsDiskFull);
    }

    /// <summary>
    /// Whatever already has the check's scratch name is left as it was: a link is not followed into the player's own
    /// file, and neither a folder nor a copy cut short keeps the game from starting.
    /// </summary>
    [Theory]
    [InlineData("link")]
    [InlineData("folder")]
    [InlineData("file")]
    public void The_check_leaves_what_has_its_scratch_name_alone(string what)
    {
        folder.With("elsewhere.txt", "the player's own file");
        var store = folder["NuvisCharm"];
        var scratch = Path.Combine(store, "preferences.tmp");
        Directory.CreateDirectory(store);
        if (what == "link")
            File.CreateSymbolicLink(scratch, folder["elsewhere.txt"]);
        else if (what == "folder")
            Directory.CreateDirectory(scratch);
        else
            File.WriteAllText(scratch, "cut short");

        SqlitePreferenceBackend.Check(store);

        Assert.Equal("the player's own file", File.ReadAllText(folder["elsewhere.txt"]));
        Assert.True(Path.Exists(scratch));
        Assert.Equal(["preferences.tmp"], Directory.EnumerateFileSystemEntries(store).Select(Path.GetFileName));
    }
}
