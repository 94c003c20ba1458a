/*
 * Writes a warning through a FileLog whose file links to a device that refuses every write; the
 * test passes if neither the write nor the dispose throws.
 */
using NuvisCharm.Desktop;

namespace NuvisCharm.Tests.Desktop;

public sealed class FileLogTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [LinuxFact]
    public void A_log_on_a_full_disk_neither_stops_the_game_nor_ends_it_in_a_crash()
    {
        // A device that is always full.
        File.CreateSymbolicLink(folder["game.log"], "/dev/full");

        var log = new FileLog(folder["game.log"]);
        log.Write(LogLevel.Warning, "Progress could not be saved, and will be tried again: the disk is full", null);
        log.Dispose();
    }
}
