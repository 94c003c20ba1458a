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

        Assert.Throws<StoreException>(() => SqlitePreferenceBackend.Check(StoreFolder.Find(folder.Path)));
        using var store = new SqlitePreferenceBackend(StoreFolder.Find(folder.Path), log);
        Assert.Throws<StoreException>(() => store.Load());
    }

    /// <summary>
    /// Links that the start must not play through: one that leads round a loop or to nothing (a disk that is not there
    /// now, where a new store would take the player for a new one), one that leads to a folder, and links in place of
    /// the files that SQLite keeps beside the store, which it would write through into what they lead to. Each is
    /// refused, and leaves every file as it was, the player's own file that a link leads to above all.
    /// </summary>
    [Theory]
    [InlineData("preferences.db", "preferences.db")]
    [InlineData("preferences.db", "loop")]
    [InlineData("preferences.db", "../nowhere/nuvi.db")]
    [InlineData("preferences.db", "../gone.db")]
    [InlineData("preferences.db", "../disk")]
    [InlineData("preferences.db-wal", "../elsewhere.txt")]
    [InlineData("preferences.db-shm", "../elsewhere.txt")]
    [InlineData("", "disk/unplugged")]
    public void A_link_that_leads_nowhere_round_a_loop_to_a_folder_or_in_place_of_SQLites_files_is_refused(string name, string target)
    {
        folder.With("elsewhere.txt", "the player's own file");
        Directory.CreateDirectory(folder["disk"]);
        Save(10);
        if (name is "")
        {
            Directory.Move(Store, folder["moved"]);
            Directory.CreateSymbolicLink(Store, folder[target]);
        }
        else
        {
            if (name is "preferences.db")
                File.Delete(Path.Combine(Store, name));
            File.CreateSymbolicLink(Path.Combine(Store, name), target);
            if (target is "loop")
                File.CreateSymbolicLink(Path.Combine(Store, "loop"), name);
        }
        var before = Entries();

        Assert.Throws<StoreException>(() => SqlitePreferenceBackend.Check(StoreFolder.Find(Store)));

        Assert.Equal(before, Entries());
    }

    /// <summary>Every entry with what it holds or leads to.</summary>
    string[] Entries() =>
        [.. Directory.EnumerateFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories).Order().Select(entry =>
            $"{Path.GetRelativePath(folder.Path, entry)}: " + (new FileInfo(entry).LinkTarget is { } target ? $"-> {target}"
                : File.Exists(entry) ? Convert.ToHexString(File.ReadAllBytes(entry)) : "folder"))];

    /// <summary>A lock that cannot be taken in a folder that can be written would let a second copy play over the same save.</summary>
    [Fact]
    public void A_lock_that_cannot_be_taken_refuses_the_start()
    {
        Directory.CreateDirectory(folder["lock"]);

        var refused = Assert.Throws<StoreException>(() => FolderLock.Take(StoreFolder.Find(folder.Path)));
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

        SqlitePreferenceBackend.Check(StoreFolder.Find(store));

        Assert.Equal("the player's own file", File.ReadAllText(folder["elsewhere.txt"]));
        Assert.True(Path.Exists(scratch));
        Assert.Equal(["preferences.tmp"], Directory.EnumerateFileSystemEntries(store).Select(Path.GetFileName));
    }

    /// <summary>
    /// The store is damaged and the copy of the last good start is sound; something that is not the game's has the old
    /// scratch name. Putting the copy back must neither write into the player's own file through a link, nor fail every
    /// save for the rest of the run.
    /// </summary>
    [Theory]
    [InlineData("link")]
    [InlineData("folder")]
    public void The_copy_is_put_back_without_going_through_what_has_a_scratch_name(string what)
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
        SqlitePreferenceBackend.Check(StoreFolder.Find(Store));

        var saved = Record.Exception(() => Save(11));

        Assert.Null(saved);
        Assert.Equal("the player's own file", File.ReadAllText(folder["elsewhere.txt"]));
        using var again = new SqlitePreferenceBackend(StoreFolder.Find(Store), log);
        Assert.Equal(11L, Convert.ToInt64(again.Load()["Coin"]));
    }

    /// <summary>
    /// A start killed during its check leaves a scratch as large as the store. The next check takes away those of the
    /// game's own, and only those: a folder by that name, or a file by another, is not the game's.
    /// </summary>
    [Fact]
    public void The_check_takes_away_scratch_files_that_a_killed_start_left_and_nothing_else()
    {
        Save(10);
        string[] notOurs = ["preferences.tmp", "preferences.notes.tmp", $"preferences.{Guid.NewGuid():N}.tmp.txt"];
        foreach (var name in notOurs)
            File.WriteAllText(Path.Combine(Store, name), "not the game's");
        var folderByTheName = Directory.CreateDirectory(Path.Combine(Store, $"preferences.{Guid.NewGuid():N}.tmp"));
        File.WriteAllBytes(Path.Combine(Store, $"preferences.{Guid.NewGuid():N}.tmp"), new byte[80_000]);

        SqlitePreferenceBackend.Check(StoreFolder.Find(Store));
        Save(11);

        Assert.Equal(
            notOurs.Append(folderByTheName.Name).Order(),
            Directory.EnumerateFileSystemEntries(Store, "*.tmp*").Select(Path.GetFileName).Order());
    }

    string Store => folder["NuvisCharm"];

    void Save(long coins)
    {
        using var store = new SqlitePreferenceBackend(StoreFolder.Find(Store), log);
        store.Load();
        store.Commit(new Dictionary<string, object?> { ["Coin"] = coins });
    }
}
