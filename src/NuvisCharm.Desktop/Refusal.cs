using NuvisCharm.Desktop.Windowing;

namespace NuvisCharm.Desktop;

/// <summary>
/// A start that cannot go on. Every one ends here: with a line on standard error and in the log, if one is open, and a
/// message box of the desktop's, since a player who started the game from a menu sees no terminal. The save has not been
/// touched by then.
/// </summary>
static class Refusal
{
    public const int ExitCode = 1;

    /// <summary>Whether the player can be told what keeps the game from starting. Anything else is a fault of its own.</summary>
    public static bool Covers(Exception exception) =>
        exception is StartupException or ContentException or StoreException or FolderInUseException;

    public static string LineFor(Exception exception) => $"Nuvi's Charm cannot run: {exception.Message.ReplaceLineEndings(" ")}";

    /// <summary>
    /// Waits until the player has closed the box, where there is a desktop to show it on, or until a quit signal closes
    /// it: at a shutdown or a logout, the box would hold it.
    /// </summary>
    public static int Tell(Exception exception, string dataFolder, CancellationToken closing)
    {
        Console.Error.WriteLine(LineFor(exception));
        var notice = exception switch
        {
            StartupException startup => startup.Notice,
            FolderInUseException => Notice.AlreadyOpen,
            StoreException { IsDiskFull: true } => Notice.DiskFull(dataFolder),
            StoreException => Notice.SaveUnusable(dataFolder),
            _ => Notice.FilesDamaged,
        };
        MessageBox.Tell(notice, closing: closing);
        return ExitCode;
    }
}
