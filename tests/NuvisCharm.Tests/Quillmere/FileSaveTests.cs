/*
 * Checks that saved records survive restarts, locked files, unreadable files and failed writes,
 * and covers the encryption, hashing and currency rules beside them. Boot stands for a restart: it
 * disposes the current game and starts another on the same data folder, so a new SaveManager reads
 * what the last one wrote. The fields game and saves refer to the latest boot, and a test that
 * boots again has to take its records from the new manager. The log line in Updated is how tests
 * count finished writes.
 */
using Quillmere;
using Quillmere.Save;

namespace NuvisCharm.Tests.Quillmere;

public sealed class FileSaveTests : IDisposable
{
    const string Updated = "Save file is updated";

    readonly TempFolder folder = new();
    HeadlessGame game = null!;
    SaveManager saves;

    public FileSaveTests() => saves = Boot();

    string SavePath => folder[SaveManager.SAVE_FILE_NAME];

    public void Dispose()
    {
        // The game is disposed before the folder that holds its data is removed.
        game.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_record_that_nobody_asks_for_survives_other_saves()
    {
        saves.GetSave<CurrencySave>("gold")!.Deposit(7);
        saves.ForceSave();
        saves = Boot();
        // This run never asks for gold, yet the save made when the focus is lost has to carry the
        // record along.
        saves.GetSave<CurrencySave>("gems")!.Deposit(2);
        game.Loop.SetFocus(false);

        saves = Boot();

        Assert.Equal((7, 2), (saves.GetSave<CurrencySave>("gold")!.Amount, saves.GetSave<CurrencySave>("gems")!.Amount));
        Assert.Same(saves.GetSave<CurrencySave>("gold"), saves.GetSave<CurrencySave>("gold"));
        // The same stored record can also be read as another type.
        Assert.Equal(7, saves.GetSave<Purse>("gold")!.amount);
    }

    /// <summary>
    /// The constant is above int.MaxValue, so the cast needs unchecked. .NET's own string hash
    /// changes from process to process and could not serve as a stored key.
    /// </summary>
    [Fact]
    public void Stored_cells_are_found_under_the_same_hash_in_every_run() => Assert.Equal(unchecked((int)0xBF1678BA), NameHash.Of("abc"));

    [Fact]
    public void A_locked_file_is_waited_for_and_a_frame_writes_once()
    {
        saves.Save();
        saves.Save();
        game.Step();
        Assert.Single(game.Log.Infos, Updated);

        // Opening the file with FileShare.None keeps others out. Both saves asked for meanwhile
        // must wait, and together they lead to one write after the release, which makes two in
        // all.
        using (File.Open(SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            saves.ForceSave();
            saves.Save();
            game.Run(1);
            Assert.Single(game.Log.Infos, Updated);
        }
        game.Run(0.3f);
        Assert.Equal(2, game.Log.Infos.Count(line => line == Updated));
    }

    [Fact]
    public void The_auto_save_writes_a_snapshot_in_real_time()
    {
        saves = Boot(new SaveManager { AutoSaveEnabled = true, AutoSaveDelay = 1 });
        Time.Scale = 0;
        var gold = saves.GetSave<CurrencySave>("gold")!;
        gold.Deposit(5);

        game.RunUntil(() => game.Log.Infos.Contains(Updated), withinSeconds: 1.1f);
        // This deposit and the flush come after the snapshot was taken, so the file must hold 5
        // and not 105.
        gold.Deposit(100);
        saves.SaveDatabase!.Flush();

        // The file may turn up later than the log line, so the wait goes by the real clock and not
        // by game frames.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(SavePath), TimeSpan.FromSeconds(30)));
        Assert.Equal(5, Boot().GetSave<CurrencySave>("gold")!.Amount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_that_cannot_be_read_is_logged_and_kept(bool isAnotherType)
    {
        if (isAnotherType)
            SerializationHelper.BinarySerializeToPath(new Purse(), SavePath);
        else
            File.WriteAllText(SavePath, "QSV1 torn");
        var before = File.ReadAllBytes(SavePath);

        Boot(expectsErrors: true).ForceSave();

        Assert.Single(game.Log.Errors);
        // The old bytes must be found unchanged in a file set aside, even though a new save was
        // forced since.
        Assert.Equal(before, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Path, "*.unreadable-*"))));
    }

    [Fact]
    public void A_write_that_fails_keeps_the_old_save_and_is_not_reported_as_done()
    {
        saves.ForceSave();
        var before = File.ReadAllBytes(SavePath);
        // A directory under the name of the temporary file makes the next write fail before it can
        // touch the real save.
        Directory.CreateDirectory(SavePath + ".tmp");
        game.Log.ExpectsErrors = true;
        saves.GetSave<CurrencySave>("gold");

        saves.ForceSave();

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Single(game.Log.Errors);
        Assert.Single(game.Log.Infos, Updated);
    }

    [Fact]
    public void Only_the_password_opens_an_encrypted_file()
    {
        game.Log.ExpectsErrors = true;
        SerializationHelper.SerializePersistent(new Purse { amount = 9 }, "purse", isJson: true, secureKey: "糖");

        Assert.Equal(9, SerializationHelper.DeserializePersistent<Purse>("purse", isJson: true, secureKey: "糖")!.amount);
        // The wrong password gives a purse with an amount of 0 and one logged error, not an
        // exception.
        Assert.Equal(0, SerializationHelper.DeserializePersistent<Purse>("purse", isJson: true, secureKey: "盐")!.amount);
        Assert.Single(game.Log.Errors);
    }

    [Fact]
    public void The_cipher_agrees_with_OpenSSL()
    {
        const string Cipher = "Vx7NJq6+QVsXG2iiHupFyA==";
        Assert.Equal(Cipher, SerializationHelper.Encrypt("薄荷糖", "secret"));
        // Decrypt also has to accept text whose plus signs became spaces, as happens when form
        // data is decoded.
        Assert.Equal("薄荷糖", SerializationHelper.Decrypt(Cipher.Replace('+', ' '), "secret"));
    }

    [Fact]
    public void A_second_manager_leaves_its_node_and_has_no_records()
    {
        game.Log.ExpectsErrors = true;
        var node = Stage.Add(new Node("second"));
        var second = node.Add(new SaveManager());

        second.Init();

        // The second manager takes itself off the node but leaves the node alive, and Instance
        // stays the first one.
        Assert.Equal((true, 0, saves), (node.IsAlive, node.Components.Count, SaveManager.Instance));
        Assert.Null(second.GetSave<Purse>("gold"));
        Assert.Equal(["Save file has not been loaded yet"], game.Log.Errors);
    }

    [Fact]
    public void Only_a_deposit_takes_a_balance_below_zero()
    {
        var (gold, reported) = (new CurrencySave(), new List<int>());
        gold.OnGoldAmountChanged += reported.Add;

        gold.Deposit(5);
        Assert.Equal((false, true), (gold.TryWithdraw(6), gold.TryWithdraw(2)));
        gold.Withdraw(9);
        gold.Deposit(-1);

        // The refused withdrawal of 6 reports nothing. Taking 2 leaves 3, withdrawing 9 stops at
        // 0, and the deposit of -1 goes below it.
        Assert.Equal([5, 3, 0, -1], reported);
    }

    SaveManager Boot(SaveManager? manager = null, bool expectsErrors = false)
    {
        // The constructor calls this before any game exists, hence the null check. Later calls end
        // the running game before the next one opens the same folder.
        game?.Dispose();
        game = HeadlessGame.Bare(machine: new Machine { DataFolder = folder.Path });
        game.Log.ExpectsErrors = expectsErrors;
        manager ??= new SaveManager();
        Stage.Add(new Node("saves")).Add(manager).Init();
        return manager;
    }

    sealed class Purse : ISave
    {
        public int amount;

        public void Flush() { }
    }
}
