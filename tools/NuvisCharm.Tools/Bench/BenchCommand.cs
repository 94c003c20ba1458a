/*
 * Builds the bench command: its three options, and the action that creates a Benchmark and runs
 * its parts. The scene timings come first, then one of the two memory runs, and both use the same
 * window and game.
 */
using System.CommandLine;
using NuvisCharm.Desktop;

namespace NuvisCharm.Tools.Bench;

static class BenchCommand
{
    public static Command Create()
    {
        var frames = new Option<int>("--frames")
        {
            Description = "How many to measure in each scene; 0 leaves the scenes untimed.",
            DefaultValueFactory = _ => 1200,
        };
        var battles = new Option<int>("--battles")
        {
            Description = "How many to play while watching the memory.",
            DefaultValueFactory = _ => 200,
        };
        // There is no default here, so leaving it out gives 0, which the action takes as a call
        // for the battles.
        var minutes = new Option<int>("--minutes")
        {
            Description = "In place of the battles, go round battles and both shops for so many minutes of play while watching the memory.",
        };
        var command = new Command("bench", "Times the game in a real window, without the frame cap, against a bare drawing loop.")
        {
            frames,
            battles,
            minutes,
        };
        command.SetAction(given =>
        {
            // As the game does before anything is drawn, or the memory would not be the game's.
            NativeHeap.KeepLargeBlocksApart();
            using var bench = new Benchmark();
            if (given.GetValue(frames) > 0)
                bench.Scenes(given.GetValue(frames));
            // Any positive number of minutes wins, and the number of battles is then not read.
            if (given.GetValue(minutes) > 0)
                bench.Rounds(given.GetValue(minutes));
            else
                bench.Memory(given.GetValue(battles));
        });
        return command;
    }
}
