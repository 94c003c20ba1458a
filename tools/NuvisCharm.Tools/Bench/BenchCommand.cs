using System.CommandLine;

namespace NuvisCharm.Tools.Bench;

static class BenchCommand
{
    public static Command Create()
    {
        var frames = new Option<int>("--frames") { Description = "How many to measure in each scene.", DefaultValueFactory = _ => 1200 };
        var battles = new Option<int>("--battles")
        {
            Description = "How many to play while watching the memory.",
            DefaultValueFactory = _ => 200,
        };
        var command = new Command("bench", "Times the game in a real window, without the frame cap, against a bare drawing loop.")
        {
            frames,
            battles,
        };
        command.SetAction(given =>
        {
            using var bench = new Benchmark();
            bench.Scenes(given.GetValue(frames));
            bench.Memory(given.GetValue(battles));
        });
        return command;
    }
}
