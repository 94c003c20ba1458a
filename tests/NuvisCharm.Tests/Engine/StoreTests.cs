using Microsoft.Data.Sqlite;

namespace NuvisCharm.Tests.Engine;

/// <summary>The preferences over their real file.</summary>
public sealed class StoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly RecordedLog log = new();

    string StorePath => folder[SqlitePreferenceBackend.FileName];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_frames_saves_are_one_commit_and_one_that_changes_nothing_is_none()
    {
        using var game = HeadlessGame.Bare();
        SaveCoins(1);
        Preferences.SetString("Owned", "101");
        Preferences.Save();
        game.Step();
        SaveCoins(1);
        game.Step();

        Assert.Equal((1, 2), (game.Store.CommitCount, game.Store.Values.Count));
    }

    [Fact]
    public void Values_keep_their_types_and_one_of_the_wrong_type_reads_as_the_default()
    {
        Play(_ =>
        {
            Preferences.SetInt("Number", int.MinValue);
            Preferences.SetString("Digits", "007");
            Preferences.SetString("Gone", "糖");
        });
        Play(_ => Preferences.DeleteKey("Gone"));
        Sql("INSERT INTO preferences VALUES ('Real', 1.5), ('Blob', x'00'), ('Huge', 99999999999)");

        Play(_ =>
        {
            Assert.Equal(
                (int.MinValue, "007", false),
                (Preferences.GetInt("Number"), Preferences.GetString("Digits"), Preferences.HasKey("Gone")));
            Assert.Equal("none", Preferences.GetString("Number", "none"));
            Assert.All(["Digits", "Real", "Blob", "Huge"], key => Assert.Equal(-1, Preferences.GetInt(key, -1)));
        });
    }

    [Fact]
    public void Killed_at_any_moment_of_writing_it_starts_from_a_whole_commit()
    {
        Play(_ => Preferences.SetInt("Level", 1));
        byte[] file = [], writeAheadLog = [];
        Play(loop =>
        {
            for (var purchase = 1; purchase <= 4; purchase++)
            {
                Preferences.SetString("Owned", new string('x', 3000 * purchase));
                SaveCoins(purchase);
                loop.Step(0);
            }
            (file, writeAheadLog) = (ReadShared(StorePath), ReadShared(StorePath + "-wal"));
        });

        var found = new List<int>();
        for (var written = writeAheadLog.Length; written >= 0; written -= 1500)
        {
            File.WriteAllBytes(StorePath, file);
            File.WriteAllBytes(StorePath + "-wal", writeAheadLog[..written]);
            Play(_ =>
            {
                Assert.Equal((1, 3000 * Preferences.GetInt("Coin")), (Preferences.GetInt("Level"), Preferences.GetString("Owned").Length));
                found.Add(Preferences.GetInt("Coin"));
            });
        }

        Assert.Equal([4, 3, 2, 1, 0], found.Distinct());
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// The save is kept on another disk, and reached through links from the data folder. A run is killed after a save,
    /// and leaves its last commits in SQLite's log, which lies beside the file that the links lead to. The next start
    /// reads that log, shows what was stored last, and keeps its copy and writes its own saves where the save lies, the
    /// links left as the player made them. A link to a file by another name than the store's is refused, and the file
    /// that it leads to is left as it was.
    /// </summary>
    [Theory]
    [InlineData("file linked")]
    [InlineData("folder linked")]
    [InlineData("both linked")]
    [InlineData("file linked by another name")]
    public void A_save_reached_through_links_is_read_whole_after_a_kill(string arrangement)
    {
        // The folder where the store's link lies, and the file that it leads to, which the player moved there.
        var data = folder["home/NuvisCharm"];
        var (saves, kept) = arrangement switch
        {
            "file linked" => (data, folder["disk/preferences.db"]),
            "folder linked" => (folder["disk/saves"], folder["disk/saves/preferences.db"]),
            "both linked" => (folder["disk/saves"], folder["disk/kept/preferences.db"]),
            _ => (data, folder["disk/nuvi.db"]),
        };
        Directory.CreateDirectory(saves);
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        Start(Path.GetDirectoryName(kept)!, coins: 10);
        if (kept != Path.Combine(Path.GetDirectoryName(kept)!, SqlitePreferenceBackend.FileName))
            File.Move(Path.Combine(Path.GetDirectoryName(kept)!, SqlitePreferenceBackend.FileName), kept);
        if (saves != data)
        {
            Directory.CreateDirectory(folder["home"]);
            Directory.CreateSymbolicLink(data, saves);
        }
        // Relative, so that it is read from where the link lies.
        if (saves != Path.GetDirectoryName(kept))
            File.CreateSymbolicLink(Path.Combine(saves, SqlitePreferenceBackend.FileName), Path.GetRelativePath(saves, kept));
        var links = Links();

        if (arrangement is "file linked by another name")
        {
            var before = Entries();
            var refused = Assert.Throws<StoreException>(() => Start(data, _ => { }));
            Assert.Contains("cannot be read or written", refused.Message);
            Assert.Equal(before, Entries());
            return;
        }

        Start(data, _ => Assert.Equal(10, Preferences.GetInt("Coin")));
        byte[] file = [], writeAheadLog = [];
        Start(data, loop =>
        {
            SaveCoins(20);
            loop.Step(0);
            SaveCoins(21);
            loop.Step(0);
            (file, writeAheadLog) = (ReadShared(kept), ReadShared(kept + "-wal"));
        });
        // What the kill leaves on the disk: the store as the last checkpoint left it, and the log of the commits since.
        File.WriteAllBytes(kept, file);
        File.WriteAllBytes(kept + "-wal", writeAheadLog);

        Start(data, _ =>
        {
            Assert.Equal(21, Preferences.GetInt("Coin"));
            SaveCoins(22);
        });

        Start(data, _ => Assert.Equal(22, Preferences.GetInt("Coin")));
        Assert.Empty(log.Warnings);
        Assert.Equal(links, Links());
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(kept)!, SqlitePreferenceBackend.CopyName)));
        if (arrangement is "file linked")
            Assert.Equal([SqlitePreferenceBackend.FileName], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));

        string[] Links() =>
            [.. Directory.EnumerateFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories)
                .Select(entry => (entry, new FileInfo(entry).LinkTarget))
                .Where(link => link.LinkTarget is not null)
                .Select(link => $"{Path.GetRelativePath(folder.Path, link.entry)} -> {link.LinkTarget}")
                .Order()];
    }

    /// <summary>Every entry with what it holds or leads to.</summary>
    string[] Entries() =>
        [.. Directory.EnumerateFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories).Order().Select(entry =>
            $"{Path.GetRelativePath(folder.Path, entry)}: " + (new FileInfo(entry).LinkTarget is { } target ? $"-> {target}"
                : File.Exists(entry) ? Convert.ToHexString(File.ReadAllBytes(entry)) : "folder"))];

    /// <summary>
    /// Two players on one machine keep their saves on one disk, each in a folder of its own and reached through a link
    /// from their own data folder: the one as the store, the other as the whole folder. Each start takes a copy of its
    /// own save; when Alice's is damaged, hers comes back from her copy, not from Bob's, and Bob can play while Alice does.
    /// </summary>
    [Fact]
    public void Two_saves_linked_into_folders_of_their_own_each_come_back_from_their_own_copy_and_play_side_by_side()
    {
        var (alice, bob) = (folder["alice/NuvisCharm"], folder["bob/NuvisCharm"]);
        Start(folder["disk/alice"], coins: 111);
        Directory.CreateDirectory(alice);
        File.CreateSymbolicLink(Path.Combine(alice, SqlitePreferenceBackend.FileName), "../../disk/alice/preferences.db");
        Start(folder["disk/bob"], coins: 222);
        Directory.CreateDirectory(folder["bob"]);
        Directory.CreateSymbolicLink(bob, "../disk/bob");
        // A start of each, as every day, whose first save takes its copy.
        foreach (var data in new[] { alice, bob })
        {
            Start(data, _ =>
            {
                Preferences.SetInt("Day", 2);
                Preferences.Save();
            });
        }

        File.WriteAllText(folder["disk/alice/preferences.db"], "scribbled on");
        Start(alice, _ =>
        {
            Assert.Equal(111, Preferences.GetInt("Coin"));
            SaveCoins(112);
        });
        Start(bob, _ => Assert.Equal(222, Preferences.GetInt("Coin")));

        using (FolderLock.Take(StoreFolder.Find(alice)))
            Assert.Null(Record.Exception(() => FolderLock.Take(StoreFolder.Find(bob)).Dispose()));
    }

    /// <summary>A store in the folder that holds the coins, as a run before left it.</summary>
    void Start(string saves, int coins)
    {
        Directory.CreateDirectory(saves);
        using var store = new SqlitePreferenceBackend(new StorePlace(saves), log);
        store.Load();
        store.Commit(new Dictionary<string, object?> { ["Coin"] = coins });
    }

    /// <summary>As the game starts: the links are followed once, and the place they lead to is checked and played on.</summary>
    void Start(string data, Action<GameLoop> play)
    {
        var place = StoreFolder.Find(data);
        SqlitePreferenceBackend.Check(place);
        using var store = new SqlitePreferenceBackend(place, log);
        using var loop = EmptyGame.Over(store, log, place.Folder);
        play(loop);
    }

    [Theory]
    [InlineData("overwritten", true)]
    [InlineData("emptied", true)]
    [InlineData("cut short", true)]
    [InlineData("scribbled on", true)]
    [InlineData("overwritten", false)]
    public void A_damaged_file_is_kept_aside_and_the_last_good_starts_copy_is_used(string damage, bool isCopySound)
    {
        Play(_ => SaveCoins(10));
        Play(_ => SaveCoins(20));
        var sound = File.ReadAllBytes(StorePath);
        byte[] damaged = damage switch
        {
            "overwritten" => [.. "not a database at all"u8],
            "emptied" => [],
            "cut short" => sound[..5000],
            _ => [.. sound[..4096], .. Enumerable.Repeat((byte)0xAB, sound.Length - 4096)],
        };
        File.WriteAllBytes(StorePath, damaged);
        if (!isCopySound)
            folder.With(SqlitePreferenceBackend.CopyName, "ruined too");

        Play(_ => SaveCoins(Preferences.GetInt("Coin") + 1));

        Play(_ => Assert.Equal(isCopySound ? 11 : 1, Preferences.GetInt("Coin")));
        Assert.Equal(damaged, File.ReadAllBytes(folder["preferences.damaged-1.db"]));
        Assert.Contains(isCopySound ? "from the copy" : "fresh", Assert.Single(log.Warnings));
    }

    [Fact]
    public void A_commit_that_fails_is_logged_once_kept_and_tried_again()
    {
        Play(_ => SaveCoins(10));
        Sql("CREATE TRIGGER full BEFORE INSERT ON preferences WHEN new.key = 'Owned' BEGIN SELECT raise(FAIL, 'disk is full'); END");

        Play(loop =>
        {
            SaveCoins(3);
            Preferences.SetString("Owned", "101");
            RunForAMinute(loop);
            Assert.Equal((3, 10L), (Preferences.GetInt("Coin"), Sql("SELECT value FROM preferences WHERE key = 'Coin'")));

            Sql("DROP TRIGGER full");
            RunForAMinute(loop);
            Assert.Equal("3,101", Sql("SELECT group_concat(value ORDER BY key) FROM preferences"));
        });

        Assert.Contains("disk is full", Assert.Single(log.Warnings));
    }

    [Fact]
    public void A_disk_that_refuses_SQLites_side_files_still_lets_the_save_be_read()
    {
        Play(_ => SaveCoins(10));
        File.WriteAllBytes(StorePath + "-wal", []);
        Directory.CreateDirectory(StorePath + "-shm");

        Play(_ => Assert.Equal(10, Preferences.GetInt("Coin")));
    }

    [Theory]
    [InlineData("none")]
    [InlineData("sound")]
    [InlineData("left by a game that was killed")]
    [InlineData("damaged")]
    public void The_check_at_the_start_lets_a_usable_store_by_and_leaves_it_as_it_was(string store)
    {
        if (store is not "none")
            Play(_ => SaveCoins(10));
        if (store is "left by a game that was killed")
            folder.With(SqlitePreferenceBackend.FileName + "-wal", "a log to replay");
        if (store is "damaged")
            folder.With(SqlitePreferenceBackend.FileName, "scribbled on");
        var before = Files();

        SqlitePreferenceBackend.Check(StoreFolder.Find(folder.Path));

        Assert.Equal(before, Files());
    }

    [Fact]
    public void A_store_folder_that_cannot_be_made_is_refused_at_the_start()
    {
        folder.With("home", "a file, not a folder");
        var refusal = Assert.Throws<StoreException>(() => SqlitePreferenceBackend.Check(StoreFolder.Find(folder["home/NuvisCharm"])));
        Assert.Contains("cannot be read or written", refusal.Message);
        Assert.False(refusal.IsDiskFull);
    }

    static void SaveCoins(int coins)
    {
        Preferences.SetInt("Coin", coins);
        Preferences.Save();
    }

    static void RunForAMinute(GameLoop loop)
    {
        for (var end = Time.RealNow + 60; Time.RealNow < end;)
            loop.Step(Time.LongestFrame);
    }

    string[] Files() =>
        [.. Directory.GetFiles(folder.Path).Order().Select(file => $"{Path.GetFileName(file)}: {Convert.ToHexString(File.ReadAllBytes(file))}")];

    static byte[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    void Play(Action<GameLoop> play)
    {
        using var store = new SqlitePreferenceBackend(StoreFolder.Find(folder.Path), log);
        using var loop = EmptyGame.Over(store, log, folder.Path);
        play(loop);
    }

    object? Sql(string text)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(text, connection);
        return command.ExecuteScalar();
    }
}
