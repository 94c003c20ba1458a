using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using NuvisCharm.Tools.Bots;

namespace NuvisCharm.Tools.Playtest;

/// <summary>
/// Another process of this tool, which plays the trials that it is sent, a line of JSON each way.
/// A process holds one game at a time, so threads would not do.
/// </summary>
sealed class Worker : IDisposable
{
    const string CommandName = "playtest-worker";

    /// <summary>Only a loop inside one frame takes this long.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    Process process = Start();

    public static Command CreateCommand()
    {
        var command = new Command(CommandName) { Hidden = true };
        command.SetAction(_ =>
        {
            while (Console.ReadLine() is { } line)
                Console.WriteLine(JsonSerializer.Serialize(JsonSerializer.Deserialize<Trial>(line)!.Run()));
        });
        return command;
    }

    public TrialResult Run(Trial trial)
    {
        process.StandardInput.WriteLine(JsonSerializer.Serialize(trial));
        var answer = process.StandardOutput.ReadLineAsync();
        if (answer.Wait(Patience) && answer.Result is { } line)
            return JsonSerializer.Deserialize<TrialResult>(line)!;

        Dispose();
        process = Start();
        return new TrialResult(trial, Ending.Fault, 0, 0, 0, "The game hung or crashed");
    }

    public void Dispose()
    {
        process.Kill();
        process.Dispose();
    }

    static Process Start()
    {
        var host = Environment.ProcessPath!;
        string[] arguments = Path.GetFileNameWithoutExtension(host) == "dotnet"
            ? [typeof(Worker).Assembly.Location, CommandName]
            : [CommandName];
        return Process.Start(new ProcessStartInfo(host, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
    }
}
