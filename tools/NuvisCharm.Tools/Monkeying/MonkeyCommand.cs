/*
 * Runs one monkey for each seed in turn and makes the outcome an exit code: 1 if any run failed,
 * otherwise 0. A `PlayException` fails only its own seed, and the next one still runs; any other
 * exception ends the command.
 */
using System.CommandLine;
using NuvisCharm.Tools.Bots;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Monkeying;

static class MonkeyCommand
{
    public static Command Create()
    {
        var runs = new Option<int>("--runs") { Description = "How many seeds to run.", DefaultValueFactory = _ => 6 };
        var firstSeed = new Option<int>("--first-seed") { DefaultValueFactory = _ => 1 };
        var frames = new Option<int>("--frames") { Description = "The length of each run.", DefaultValueFactory = _ => 20_000 };
        var command = new Command("monkey", "Does random things to the game, headless, and fails if any of them harms it.")
        {
            runs,
            firstSeed,
            frames,
        };
        // The second number is a count, not an end: first seed 4 with 3 runs gives 4, 5 and 6.
        // Three seeds in a row meet all three starting stores.
        command.SetAction(given => Run(Enumerable.Range(given.GetValue(firstSeed), given.GetValue(runs)), given.GetValue(frames)));
        return command;
    }

    static int Run(IEnumerable<int> seeds, int frames)
    {
        var (passed, failed) = (0, 0);
        // Shared by all the monkeys, so the frames printed are totals, sorted by scene name.
        var framesByScene = new SortedDictionary<string, int>();
        foreach (var seed in seeds)
        {
            var monkey = new Monkey(seed, framesByScene);
            try
            {
                monkey.Run(frames);
                passed++;
            }
            catch (PlayException exception)
            {
                Console.Error.WriteLine($"Seed {seed}, after {monkey.LastMoves}: {exception.Message}");
                Console.Error.WriteLine($"The screen is in {monkey.SaveEvidence()}");
                failed++;
            }
        }

        Console.WriteLine($"Frames played: {string.Join(", ", framesByScene.Select(scene => $"{scene.Key} {scene.Value}"))}");
        Console.WriteLine($"Boxed in: {AimReach.Summary}");
        Console.WriteLine($"monkey: {passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
