/*
 * Runs the content checks one after another on one shared library, prints their mistakes to
 * standard error, and exits with 1 if there are any.
 */
using System.CommandLine;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Check;

static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Loads and validates every record, picture, sound and character of the content.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        // Headless games boot on this same library, so what the scenes load counts as loaded when
        // UnusedRecords looks last.
        var check = new ContentCheck(HeadlessGame.Content);
        check.Records();
        check.Pictures();
        check.Sounds();
        check.Characters();
        check.Scenes();
        check.UnusedRecords();

        foreach (var mistake in check.Mistakes)
            Console.Error.WriteLine(mistake);
        Console.WriteLine($"{check.FileCount} files checked, {check.Mistakes.Count} mistakes.");
        return check.Mistakes.Count == 0 ? 0 : 1;
    }
}
