using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text.RegularExpressions;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace NuvisCharm.Desktop;

/// <summary>The log beside the player's store. It keeps two files of a megabyte at most.</summary>
public sealed partial class FileLog(string path) : ILogSink, IDisposable
{
    const long FileSizeLimit = 1 << 20;
    const int FilesKept = 2;

    readonly Logger logger = new LoggerConfiguration()
        .WriteTo.File(
            path,
            formatProvider: CultureInfo.InvariantCulture,
            fileSizeLimitBytes: FileSizeLimit,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: FilesKept)
        .CreateLogger();

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColorTag { get; }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        // A frame outlives any other failure. Without its content the game would play on wrongly, and save that.
        if (exception is ContentException)
            ExceptionDispatchInfo.Throw(exception);

        var severity = level switch
        {
            LogLevel.Info => LogEventLevel.Information,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Error,
        };
        logger.Write(severity, exception, "{Text:l}", ColorTag.Replace(message, ""));
    }

    /// <summary>Writes out what is left. A log that a full disk cuts short is no reason to end in a crash.</summary>
    public void Dispose()
    {
        try
        {
            logger.Dispose();
        }
        catch (IOException)
        {
        }
    }
}
