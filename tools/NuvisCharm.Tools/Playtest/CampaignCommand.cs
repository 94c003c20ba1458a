/*
 * Runs one Campaign from the command line: the seed goes in, progress goes to standard output, and
 * a PlayException becomes a line of error output and exit code 1.
 */
using System.CommandLine;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Playtest;

static class CampaignCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command =
            new Command("campaign", "Plays from an empty store through every level into the challenge, with the pointer alone.") { seed };
        command.SetAction(given => Run(given.GetValue(seed)));
        return command;
    }

    static int Run(int seed)
    {
        // Created outside the try, so that the handler can still read its Level.
        var campaign = new Campaign(Console.Out);
        try
        {
            campaign.Play(seed);
            return 0;
        }
        catch (PlayException exception)
        {
            Console.Error.WriteLine($"Seed {seed}, level {campaign.Level}: {exception.Message}");
            return 1;
        }
    }
}
