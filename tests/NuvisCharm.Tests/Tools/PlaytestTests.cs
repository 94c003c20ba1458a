/*
 * Tests the tools that let bots play without a person: whole trials, the check for broken boards,
 * the bots' turns and rescues, and the count of which aims can still be met. Most tests build a
 * small battle from a map string, whose letters stand for pieces, and a snippet of level rules,
 * and then call one tool on it. Each such game is held by a using declaration, so it ends with its
 * test or, in the sweep over the levels, with its level.
 */
using NuvisCharm.Data;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Bots;
using NuvisCharm.Tools.Headless;
using NuvisCharm.Tools.Playtest;

namespace NuvisCharm.Tests.Tools;

public class PlaytestTests
{
    [Fact]
    public void A_trial_goes_the_same_way_whatever_was_played_before()
    {
        var trial = new Trial(Level: 30, Seed: 1, BotKind.Attentive);
        var first = trial.Run();
        // Another level and another kind of bot run in between, so that anything they left behind
        // in static state would show in the second run of the trial.
        new Trial(Level: 888, Seed: 1, BotKind.Random).Run();

        // Two runs that fail alike would be equal as well, so a fault is ruled out first.
        Assert.NotEqual(Ending.Fault, first.Ending);
        Assert.Equal(first, trial.Run());
    }

    [Fact]
    public void Every_kind_of_bad_board_is_noticed()
    {
        using var game = Play.Battle("A");
        var battle = game.Battle;
        // The untouched board must be free of faults, or the ones found below could not be put
        // down to the damage done here.
        Assert.Empty(BoardCheck.FindFaults(battle));

        Time.Scale = 0.5f;
        battle.GetGridItem((1, 1))!.Remove();
        battle.GetGridItem((2, 2))!.GridPos = (5, 5);
        battle.GetSlot((3, 3))!.SetAlarm(true, ownerId: int.MaxValue);

        // Assert.Collection wants exactly four faults in this order: the time scale first, then
        // the cells. The moved piece must be reported with (2, 2), the cell it was taken from,
        // though its own position now says (5, 5).
        Assert.Collection(BoardCheck.FindFaults(battle),
            fault => Assert.Contains("time scale", fault),
            fault => Assert.Contains("(1, 1)", fault),
            fault => Assert.Contains("(2, 2)", fault),
            fault => Assert.Contains("(3, 3)", fault));
    }

    [Fact]
    public void A_battle_that_the_game_ends_for_want_of_a_first_step_counts_as_no_legal_step()
    {
        using var game = Play.Battle("A1W BBW", rules: "spawnRules: [{ items: [{ itemData: crate }] }]");

        Assert.Equal(Ending.NoLegalStep, game.PlayBattle(new AttentiveBot()));
    }

    [Fact]
    public void A_bot_stops_circling_marshmallows()
    {
        using var game = Play.Battle("AMW MMW WWW");

        // The seed fixes the bot's choices, so a failure can be played again. A bot that circled
        // for good would never finish the turn and give true.
        Assert.True(game.PlayTurn(new RandomBot(new Random(1))));
    }

    [Theory]
    [InlineData("AwW WWW", "{ aimItem: witch, value: 1 }")]
    [InlineData("Am mm", "{ aimItem: mouse, value: 3 }")]
    public void A_bot_that_follows_the_hand_finds_every_aim_still_in_reach(string map, string aim)
    {
        using var game = Play.Battle(map, rules: $"levelAims: [{aim}]", machine: new Machine().WithBoosters(1));

        Assert.True(game.FollowRescue());
    }

    [Fact]
    public void A_walled_in_bot_resurrects_her_and_finds_every_aim_still_in_reach()
    {
        // The coins can come from the loot rule, which drops one from a pinata at a chance of 100.
        // The map has five E, as many as the coins wanted.
        using var game = Play.Battle("AEE EmE E", rules: """
            levelAims: [{ aimItem: coin, value: 5 }, { aimItem: mouse, value: 1 }]
            lootRules: [{ itemData: pinata, loots: [{ getItemData: coin, chance: 100 }] }]
            """);

        Assert.True(game.Run(1).ResurrectWalledIn());
    }

    /// <summary>
    /// The map holds one mouse and the aim wants two, so the second has to come from the rules.
    /// Without any it is out of reach. A monster spawn, a spawn rule that starts at a score of 10,
    /// and a loot with a chance of just 1 each bring it within reach.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("spawnRules: [{ items: [{ itemData: blueberry }], monsterCount: 1, monsters: [{ itemData: mouse }] }]", true)]
    [InlineData("spawnRules: [{ items: [{ itemData: blueberry }] }, { triggerScore: 10, items: [{ itemData: mouse }] }]", true)]
    [InlineData("lootRules: [{ itemData: crate, loots: [{ getItemData: mouse, chance: 1 }] }]", true)]
    public void An_aim_is_in_reach_of_the_board_its_loot_and_what_the_level_can_still_bring(string rules, bool isInReach)
    {
        using var game = Play.Battle("AmB", rules: $"levelAims: [{{ aimItem: mouse, value: 2 }}]\n{rules}");

        if (isInReach)
        {
            Assert.Empty(AimReach.FindAimsOutOfReach(game.Battle));
            return;
        }
        // The set of aims already out of reach is empty, so nothing excuses the missing mouse and
        // the call has to throw. The message must give both the count and the board, by which a
        // failed run can be understood.
        var fault = Assert.Throws<PlayException>(() => AimReach.RequireAfterRescue(game.Battle, outOfReach: new HashSet<int>())).Message;
        Assert.Contains("the aim for mouse wants 2 more, and the board holds 1", fault);
        Assert.Contains("Nuvi mouse crate blueberry", fault);
    }

    [Theory]
    [InlineData("AJ GG", false)]
    [InlineData("AJ G", true)]
    public void Freeing_her_counts_for_the_bots_only_if_she_then_has_a_first_step(string map, bool hasFirstStep)
    {
        using var game = Play.Battle(map);

        // Record.Exception gives null when nothing is thrown, so null stands for a first step
        // being there.
        var fault = Record.Exception(() => BotPlay.RequireFirstStep(game.Battle, "a resurrection"));

        Assert.Equal(hasFirstStep, fault is null);
        if (fault is not null)
            Assert.Contains("After a resurrection in step 0, she still has no first step. The board:\nNuvi cookie-jar blueberry", fault.Message);
    }

    [Fact]
    public void Every_aim_of_every_level_and_of_the_challenge_is_in_reach_at_its_opening()
    {
        // Record names are text, so they are parsed first; that lets the levels be sorted as
        // numbers, with 10 after 9.
        var levels = HeadlessGame.Content.RecordNames(typeof(LevelData)).Select(int.Parse).Where(level => level != GameManager.DevelopmentLevel);

        var lost = levels.Order().SelectMany(level =>
        {
            using var game = Play.Level(level);
            // The list is filled here because the game is disposed when the lambda returns, and a
            // lazy query would look at the board only after that.
            return AimReach.FindAimsOutOfReach(game.Battle).Select(shortfall => $"level {level}: {shortfall}").ToList();
        }).ToList();

        // The shortfalls of all levels are gathered into one message, so a single run shows every
        // level that needs attention.
        Assert.True(lost.Count == 0, $"{lost.Count} aims out of reach:\n{string.Join('\n', lost)}");
    }

    /// <summary>
    /// The number after the aim is how many the check should count on the board. It matters only
    /// when the aim wants more: 11 cookie jars against 10 give a shortfall of 11 wanted and 10
    /// held, while 10 against 10 give none. int.MaxValue stands for a supply without end.
    /// </summary>
    [Theory]
    // The witch comes back furious, and the furious witch leaves fire, which counts as a monster where she walks on it.
    [InlineData("Aw", "{ aimItem: witch-furious, value: 1 }", 1)]
    [InlineData("Aw", "{ aimItem: witch-furious, value: 2 }", 1)]
    [InlineData("Aw", "{ aimType: 2, value: 5 }", int.MaxValue)]
    [InlineData("Am", "{ aimType: 2, value: 2 }", 1)]
    // The grub grows into the moth, and is no more a grub.
    [InlineData("AlW WW", "{ aimItem: moth-blueberry, value: 1 }", 1)]
    [InlineData("AlW WW", "{ aimItem: grub, value: 1 }", 1)]
    // A cookie jar counts once for each candy collected beside it, as long as it has strength left.
    [InlineData("AJ JG", "{ aimItem: cookie-jar, value: 10 }", 10)]
    [InlineData("AJ JG", "{ aimItem: cookie-jar, value: 11 }", 10)]
    [InlineData("AJ JG", "{ aimItem: gift-box, value: 2 }", 1)]
    // A loot counts at any chance, but never one that no roll reaches.
    [InlineData("AB", "{ aimItem: coin, value: 1 }", 1)]
    [InlineData("AB", "{ aimItem: coin, value: 1 }", 0, "lootRules: [{ itemData: crate, loots: [{ getItemData: heart, chance: 99 }, { getItemData: coin, chance: 5 }] }]")]
    [InlineData("AB", "{ aimItem: coin, value: 1 }", 1, "lootRules: [{ itemData: crate, loots: [{ getItemData: coin, chance: 0 }] }]")]
    public void The_reach_check_counts_what_a_piece_leaves_behind_grows_into_and_holds(string map, string aim, int held, string rules = "")
    {
        using var game = Play.Battle(map, rules: $"levelAims: [{aim}]\n{rules}");

        var wanted = game.Battle.Aims[0].AimScore;
        // An aim may name a type instead of an item. It then has no AimItem, and the check is
        // expected to call it by its type.
        var name = GameManager.Required.CurLevelAims[0].AimItem?.Name ?? "pieces of type 2";
        Assert.Equal(wanted > held ? [new Shortfall(0, name, wanted, held)] : [], AimReach.FindAimsOutOfReach(game.Battle));
    }
}
