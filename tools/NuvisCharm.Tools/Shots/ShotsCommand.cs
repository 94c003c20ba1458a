/*
 * Builds the shots command, whose action makes one Album and hands it to each matching series
 * found by reflection. The series run one after another in name order and share that album, so its
 * count and flaws cover the whole run.
 */
using System.CommandLine;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Shots;

static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "The folder for the pictures." };
        var only = new Option<string>("--only") { Description = "Only the series with this in their name.", DefaultValueFactory = _ => "" };
        var height = new Option<int>("--height") { Description = "In pixels.", DefaultValueFactory = _ => Screen.Height / 2 };
        var command = new Command("shots", "Plays headless, and saves a PNG of every screen and dialog.") { folder, only, height };
        command.SetAction(given => Run(new Album(given.GetRequiredValue(folder), given.GetValue(height)), given.GetRequiredValue(only)));
        return command;
    }

    static int Run(Album album, string only)
    {
        var failures = 0;
        // Case is ignored, so "--only menu" picks MenuShots.
        foreach (var series in AllSeries().Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
        {
            // A PlayException or ContentException ends just this series and the next one still
            // runs; any other exception stops the command.
            try
            {
                ((IShotSeries)Activator.CreateInstance(series)!).Take(album);
            }
            catch (Exception exception) when (exception is PlayException or ContentException)
            {
                Console.Error.WriteLine($"{series.Name}: {exception.Message}");
                failures++;
            }
        }

        album.Flaws.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{album.Count} pictures saved, {failures} series failed, {album.Flaws.Count} texts flawed.");
        // A run without pictures also returns 1, so an --only that matches no series does not pass
        // as success.
        return failures == 0 && album.Flaws.Count == 0 && album.Count > 0 ? 0 : 1;
    }

    /// <summary>
    /// IsClass drops the interface, which is assignable to itself but cannot be created.
    /// </summary>
    static IEnumerable<Type> AllSeries() =>
        typeof(IShotSeries).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotSeries))).OrderBy(type => type.Name);
}
