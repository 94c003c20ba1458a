/*
 * Spreads levels over worker processes and judges how the bot fared. Run puts the levels into one
 * shared queue and starts a thread for each worker; in Work, a thread takes a level, plays its
 * seeds one after another through its own Worker, and then takes the next. When the threads are
 * done, the results are sorted, printed by Report, drawn if a chart is wanted, and checked by
 * Failures, which settles the exit code.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using NuvisCharm.Data;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Bots;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Playtest;

static class PlaytestCommand
{
    /// <summary>
    /// The options are static because Create registers them and Run and Work look their values up
    /// by the same objects.
    /// </summary>
    static readonly Option<string> Levels = new("--levels")
    {
        Description = "One level, or a range such as 11-50.",
        DefaultValueFactory = _ => $"1-{GameManager.ChallengeLevel}",
    };
    static readonly Option<int> Seeds = new("--seeds") { Description = "Battles on each level.", DefaultValueFactory = _ => 20 };
    static readonly Option<int> FirstSeed = new("--first-seed") { DefaultValueFactory = _ => 1 };
    static readonly Option<BotKind> Bot = new("--bot") { DefaultValueFactory = _ => BotKind.Attentive };
    static readonly Option<int> Jobs = new("--jobs")
    {
        Description = "Processes that play at once.",
        DefaultValueFactory = _ => Environment.ProcessorCount,
    };
    static readonly Option<bool> UntilWon = new("--until-won") { Description = "Leaves each level at its first win." };
    static readonly Option<string> Chart = new("--chart") { Description = "Draws the win rates into this SVG file." };

    public static Command Create()
    {
        var command = new Command("playtest", "Lets a bot play levels, without boosters or resurrection, and reports how it fared.")
        {
            Levels, Seeds, FirstSeed, Bot, Jobs, UntilWon, Chart,
        };
        command.SetAction(Run);
        return command;
    }

    static int Run(ParseResult given)
    {
        var levels = new ConcurrentQueue<int>(LevelsIn(given.GetRequiredValue(Levels)));
        if (levels.IsEmpty || given.GetValue(Seeds) < 1 || given.GetValue(Jobs) < 1)
        {
            Console.Error.WriteLine("Nothing to play: --levels must name a level, and --seeds and --jobs must be positive.");
            return 1;
        }

        // A level is never split between workers, so 3 levels with 8 jobs start 3. The threads
        // spend their time blocked on a process, and LongRunning hints that they should not occupy
        // the thread pool.
        var workers = Enumerable.Range(0, Math.Min(levels.Count, given.GetValue(Jobs)))
            .Select(_ => Task.Factory.StartNew(() => Work(levels, given), TaskCreationOptions.LongRunning))
            .ToList();
        // Result waits for each worker in turn. Levels finish in any order, and Report takes a
        // band's first and last entries as its range, so they must be sorted here.
        List<LevelResults> results = [.. workers.SelectMany(worker => worker.Result).OrderBy(level => level.Level)];

        Report(results);
        if (given.GetValue(Chart) is { } path)
            DifficultyChart.Draw(results).Save(path);

        // A level without a win is a failure for the attentive bot alone; a fault counts against
        // either bot.
        var failures = Failures(results, mustWin: given.GetValue(Bot) == BotKind.Attentive).ToList();
        failures.ForEach(Console.Error.WriteLine);
        return failures.Count == 0 ? 0 : 1;
    }

    // The development board cannot be won.
    static IEnumerable<int> LevelsIn(string range)
    {
        // "7" has one part, so ends[0] and ends[^1] are the same and the range is 7 to 7. "11-50"
        // has two. Text that is no number gives an empty list, which Run turns down.
        var ends = range.Split('-', 2);
        if (!int.TryParse(ends[0], out var first) || !int.TryParse(ends[^1], out var last))
            return [];
        // A range skips the development level, which is played when it is named by itself. The
        // highest levels leave the queue first.
        return HeadlessGame.Content.RecordNames(typeof(LevelData)).Select(int.Parse)
            .Where(level => level >= first && level <= last && (level != GameManager.DevelopmentLevel || first == last))
            .OrderDescending();
    }

    static List<LevelResults> Work(ConcurrentQueue<int> levels, ParseResult given)
    {
        // One for each thread, since a Worker writes a trial and then reads the next line as its
        // answer.
        using var worker = new Worker();
        List<LevelResults> results = [];
        while (levels.TryDequeue(out var level))
        {
            List<TrialResult> battles = [];
            // Seeds count up from the first: 1, 2, 3 and so on. The pattern does not match an
            // empty list, so even with --until-won a level gets at least one battle, which
            // Failures needs when it names the seeds.
            while (battles.Count < given.GetValue(Seeds) && !(given.GetValue(UntilWon) && battles is [.., { IsWon: true }]))
                battles.Add(worker.Run(new Trial(level, given.GetValue(FirstSeed) + battles.Count, given.GetValue(Bot))));
            results.Add(new LevelResults(level, battles));
        }
        return results;
    }

    static void Report(List<LevelResults> results)
    {
        Console.WriteLine(LevelResults.Heading);
        results.ForEach(Console.WriteLine);
        foreach (var band in Band.All)
        {
            if (band.Pick(results) is not [_, ..] levels)
                continue;
            var tooHard = levels.Where(level => level.WinRate < band.Floor).Select(level => $"{level.Level}").DefaultIfEmpty("none");
            var won = levels.Average(level => level.WinRate);
            // The levels that were played, not the band's limits: --levels 5-20 prints 5-10 and
            // then 11-20.
            var range = $"{levels[0].Level}-{levels[^1].Level}";
            Console.WriteLine($"Levels {range}: {won:0.0%} won; below {band.Floor:0%}: {string.Join(" ", tooHard)}");
        }

        var battles = results.SelectMany(level => level.Battles).ToList();
        Console.WriteLine($"No legal step in {results.Sum(level => level.Count(Ending.NoLegalStep))} of {battles.Count} battles.");
        // Faults carry a message too, but Failures reports those.
        foreach (var battle in battles.Where(battle => battle is { Ending: not Ending.Fault, Message: not null }))
            Console.WriteLine($"Warning in {Describe(battle)}");
    }

    static IEnumerable<string> Failures(List<LevelResults> results, bool mustWin)
    {
        foreach (var level in results)
        {
            foreach (var battle in level.Battles.Where(battle => battle.Ending == Ending.Fault))
                yield return $"Fault in {Describe(battle)}";
            if (mustWin && level.Wins == 0)
                yield return $"Level {level.Level} was never won on seeds {level.Battles[0].Trial.Seed}-{level.Battles[^1].Trial.Seed}.";
        }
    }

    static string Describe(TrialResult battle) => $"level {battle.Trial.Level}, seed {battle.Trial.Seed}: {battle.Message}";
}
