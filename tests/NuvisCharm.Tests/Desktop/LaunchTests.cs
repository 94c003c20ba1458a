namespace NuvisCharm.Tests.Desktop;

public sealed class LaunchTests : IDisposable
{
    readonly TempFolder home = new();

    public void Dispose() => home.Dispose();

    [LinuxFact]
    public void Without_OpenGL_or_speakers_it_runs_and_ends_cleanly_on_a_signal()
    {
        using var game = new GameProcess(home, audioDriver: "none").UntilStarted();

        // Held while the window opened, what the first frame saved is on the disk once the game has started.
        using (var store = new SqlitePreferenceBackend(StoreFolder.Find(home["NuvisCharm"]), new RecordedLog()))
            Assert.Contains("OwnedFurnitureIds_0", store.Load().Keys);

        Assert.Equal((0, ""), game.Terminate());
        Assert.Single(game.Log, line => line.Contains("no audio device"));
        Assert.Single(game.Log, line => line.Contains("drawing in memory"));
        Assert.DoesNotContain(game.Log, line => line.Contains("[ERR]"));
    }

    [LinuxFact]
    public void A_second_copy_says_so_and_changes_nothing()
    {
        using var first = new GameProcess(home).UntilStarted();
        var files = Directory.GetFiles(home["NuvisCharm"], "game*");

        // On the dummy video driver its message box cannot show, so it does not wait for a click.
        using var second = new GameProcess(home);

        AssertRefuses(second, "already running");
        Assert.Equal(files, Directory.GetFiles(home["NuvisCharm"], "game*"));
        Assert.Equal((0, ""), first.Terminate());
    }

    [LinuxFact]
    public void Without_a_display_it_says_so()
    {
        using var game = new GameProcess(home, videoDriver: null);
        AssertRefuses(game, "no display");
    }

    [LinuxFact]
    public void With_its_content_missing_or_broken_it_says_what_and_leaves_the_save_as_it_was()
    {
        // Damaged, so that a start which went on would move it aside.
        home.With("NuvisCharm/preferences.db", "scribbled on").With("NuvisCharm/preferences.copy.db", "and its copy");
        var save = Save();

        CopyFolder(AppContext.BaseDirectory, home["game"]);
        using var withoutContent = new GameProcess(home, installedIn: home["game"]);
        AssertRefuses(withoutContent, "content folder is missing");

        CopyFolder(HeadlessGame.Content.Root, home["game/content"]);
        home.With("game/content/settings/game.yaml", "\nsprinkles: 3");
        using var withBrokenContent = new GameProcess(home, installedIn: home["game"]);
        AssertRefuses(withBrokenContent, "settings/game.yaml:2");
        Assert.Contains(withBrokenContent.Log, line => line.Contains("[ERR] Nuvi's Charm cannot run: settings/game.yaml:2"));
        Assert.DoesNotContain(withBrokenContent.Log, line => line.Contains("Started in"));

        Assert.Equal(save, Save());
    }

    /// <summary>
    /// A refused start waits for the player to close its box. A quit signal, as at a shutdown or a logout, closes it for
    /// her, and the game ends as refused.
    /// </summary>
    [LinuxFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_quit_signal_closes_a_refused_starts_box_and_ends_the_game()
    {
        Directory.CreateDirectory(home["NuvisCharm/preferences.db"]);
        // The desktop's box, which stays until it is closed.
        home.With("programs/zenity", $"#!/bin/sh\necho $$ > {home["box"]}\nexec sleep 600\n");
        File.SetUnixFileMode(home["programs/zenity"], UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        using var game = new GameProcess(home, desktop: (":0", home["programs"]));
        Assert.True(SpinWait.SpinUntil(() => File.Exists(home["box"]) && File.ReadAllText(home["box"]).Trim() != "", TimeSpan.FromSeconds(60)));
        var box = int.Parse(File.ReadAllText(home["box"]));
        Thread.Sleep(500);
        Assert.True(IsRunning(box));

        var (exitCode, error) = game.Terminate();

        Assert.True(SpinWait.SpinUntil(() => !IsRunning(box), TimeSpan.FromSeconds(5)), "the box is still open");
        Assert.Equal(1, exitCode);
        Assert.Contains("cannot be used", error);
    }

    /// <summary>
    /// Links in the save's folder, in place of the files that the game makes there itself, lead to the player's own
    /// files elsewhere. The start is refused, as for SQLite's own files, and writes nothing through them, and leaves
    /// them as they were. So is the store linked to a save by another name, whose folder may hold another save.
    /// </summary>
    [LinuxFact]
    public void A_link_in_place_of_the_log_the_lock_or_the_copy_or_to_a_save_by_another_name_is_neither_written_through_nor_replaced()
    {
        using (var first = new GameProcess(home).UntilStarted())
            first.Terminate();
        home.With("elsewhere/notes.txt", "the player's own notes");
        File.Copy(home["NuvisCharm/preferences.db"], home["elsewhere/kept.db"]);
        Directory.CreateDirectory(home["aside"]);
        var cases = new[] { ("game.log", "notes.txt"), ("game_001.log", "notes.txt"), ("lock", "lockfile"), ("preferences.copy.db", "kept.db"), ("preferences.db", "kept.db") };
        foreach (var (name, target) in cases)
        {
            var (file, aside) = (home[$"NuvisCharm/{name}"], home[$"aside/{name}"]);
            if (File.Exists(file))
                File.Move(file, aside);
            File.CreateSymbolicLink(file, $"../elsewhere/{target}");
            var before = Entries();

            using (var game = new GameProcess(home))
            {
                var (exitCode, error) = game.UntilEnded();
                Assert.Equal(1, exitCode);
                Assert.Contains($"cannot be used: it cannot be read or written ('{file}' " + (name is "preferences.db" ? "leads to" : "is a link"), error);
            }

            Assert.Equal(before, Entries());
            File.Delete(file);
            if (File.Exists(aside))
                File.Move(aside, file);
        }
    }

    /// <summary>Every entry outside the save's own file, with what it holds or leads to.</summary>
    string[] Entries() =>
        [.. Directory.EnumerateFileSystemEntries(home.Path, "*", SearchOption.AllDirectories)
            .Where(entry => !Path.GetFileName(entry).StartsWith("preferences.db", StringComparison.Ordinal))
            .Order()
            .Select(entry => $"{Path.GetRelativePath(home.Path, entry)}: " + (new FileInfo(entry).LinkTarget is { } target ? $"-> {target}"
                : File.Exists(entry) ? Convert.ToHexString(File.ReadAllBytes(entry)) : "folder"))];

    /// <summary>One that has ended, but that nothing has waited for yet, runs no more.</summary>
    static bool IsRunning(int process)
    {
        var status = $"/proc/{process}/stat";
        try
        {
            return File.ReadAllText(status).Split(") ")[1][0] != 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }

    string[] Save() =>
        [.. Directory.GetFiles(home["NuvisCharm"], "preferences*").Order().Select(file => $"{Path.GetFileName(file)}: {File.ReadAllText(file)}")];

    static void AssertRefuses(GameProcess game, string reason)
    {
        var (exitCode, error) = game.UntilEnded();
        Assert.Contains(reason, Assert.Single(error.TrimEnd().Split('\n')));
        Assert.Equal(1, exitCode);
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
