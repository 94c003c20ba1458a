/*
 * Gathers the tools' commands under one root, and returns the exit code of the one that the
 * arguments choose.
 */
using System.CommandLine;
using NuvisCharm.Tools.Bench;
using NuvisCharm.Tools.Check;
using NuvisCharm.Tools.Icon;
using NuvisCharm.Tools.Monkeying;
using NuvisCharm.Tools.Playtest;
using NuvisCharm.Tools.Shots;

// Worker's hidden command must stay in this list, because Worker starts this program again under
// that name.
return new RootCommand("Tools for the developers of Nuvi's Charm.")
{
    CheckCommand.Create(),
    ShotsCommand.Create(),
    MonkeyCommand.Create(),
    PlaytestCommand.Create(),
    CampaignCommand.Create(),
    Worker.CreateCommand(),
    BenchCommand.Create(),
    IconCommand.Create(),
}.Parse(args).Invoke();
