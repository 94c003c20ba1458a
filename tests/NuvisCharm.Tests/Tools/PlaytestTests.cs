using NuvisCharm.Tools.Bots;
using NuvisCharm.Tools.Playtest;

namespace NuvisCharm.Tests.Tools;

public class PlaytestTests
{
    [Fact]
    public void A_trial_goes_the_same_way_whatever_was_played_before()
    {
        var trial = new Trial(Level: 30, Seed: 1, BotKind.Attentive);
        var first = trial.Run();
        new Trial(Level: 888, Seed: 1, BotKind.Random).Run();

        Assert.NotEqual(Ending.Fault, first.Ending);
        Assert.Equal(first, trial.Run());
    }

    [Fact]
    public void Every_kind_of_bad_board_is_noticed()
    {
        using var game = Play.Battle("A");
        var battle = game.Battle;
        Assert.Empty(BoardCheck.FindFaults(battle));

        Time.Scale = 0.5f;
        battle.GetGridItem((1, 1))!.Remove();
        battle.GetGridItem((2, 2))!.GridPos = (5, 5);
        battle.GetSlot((3, 3))!.SetAlarm(true, ownerId: int.MaxValue);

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

        Assert.True(game.PlayTurn(new RandomBot(new Random(1))));
    }
}
