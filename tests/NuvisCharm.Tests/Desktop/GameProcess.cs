/*
 * Starts the built game with dotnet as a child process and lets a test watch it from outside, by
 * its log file, exit code and standard error. XDG_DATA_HOME points into the test's own folder, so
 * the log and the save land there. A test calls UntilStarted for a game that should run, then
 * Terminate, or UntilEnded for a start that should be refused.
 */
using System.Diagnostics;

namespace NuvisCharm.Tests.Desktop;

/// <summary>The real program on SDL's dummy drivers: no display, no OpenGL and no speakers are needed.</summary>
sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly string logPath;

    /// <param name="desktop">A display to name, and a folder of programs to find before the system's own.</param>
    public GameProcess(
        TempFolder home, string? videoDriver = "dummy", string audioDriver = "dummy", string? installedIn = null,
        (string Display, string Programs)? desktop = null)
    {
        logPath = home["NuvisCharm/game.log"];
        var start = new ProcessStartInfo("dotnet", [Path.Combine(installedIn ?? AppContext.BaseDirectory, "NuvisCharm.dll")])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["XDG_DATA_HOME"] = home.Path,
                ["SDL_VIDEO_DRIVER"] = videoDriver,
                ["SDL_AUDIO_DRIVER"] = audioDriver,
                ["DISPLAY"] = desktop?.Display,
                ["WAYLAND_DISPLAY"] = null,
            },
        };
        if (desktop is { Programs: var programs })
            start.Environment["PATH"] = $"{programs}:{Environment.GetEnvironmentVariable("PATH")}";
        process = Process.Start(start)!;
    }

    /// <summary>
    /// Read afresh at each use, and empty until the game has made the file, so UntilStarted can
    /// poll it.
    /// </summary>
    public string[] Log => File.Exists(logPath) ? File.ReadAllLines(logPath) : [];

    public GameProcess UntilStarted()
    {
        SpinWait.SpinUntil(() => process.HasExited || Log.Any(line => line.Contains("Started in")), Patience);
        Assert.False(process.HasExited, process.HasExited ? process.StandardError.ReadToEnd() : null);
        return this;
    }

    public (int ExitCode, string Error) Terminate()
    {
        // Sent through the shell, as Process.Kill would end the game outright and leave it no
        // chance to close by itself.
        Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]).WaitForExit();
        return UntilEnded();
    }

    public (int ExitCode, string Error) UntilEnded()
    {
        Assert.True(process.WaitForExit(Patience));
        return (process.ExitCode, process.StandardError.ReadToEnd());
    }

    public void Dispose()
    {
        // After Terminate or UntilEnded the game is gone already, and Kill then does nothing.
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
