using NuvisCharm.Battle;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Bots;

namespace NuvisCharm.Tests.Battle;

/// <summary>Ways in which freeing a boxed-in heroine can still lose what an aim waits for.</summary>
public class RescueAttack
{
    const string CoinsFromPinatasAndWitches =
        "lootRules: [{ itemData: pinata, loots: [{ getItemData: coin, chance: 100 }] }, "
        + "{ itemData: witch, loots: [{ getItemData: coin, chance: 100 }] }]";

    /// <summary>The heroine in the upper left corner, and every other cell of the board holding the piece.</summary>
    static string BoardOf(char piece) =>
        string.Join(' ', Enumerable.Range(0, 7).Select(row => (row == 0 ? "A" : $"{piece}") + new string(piece, 6)));

    [Theory]
    // No candy anywhere for the coin to land on: the resurrection and the hammer each lose it.
    [InlineData('E', false)]
    [InlineData('w', true)]
    public void Freeing_her_where_no_candy_stands_keeps_the_loot_that_an_aim_needs(char piece, bool hasHammer)
    {
        var machine = hasHammer ? new Machine().With("SkillEliminate", 1) : new Machine();
        using var game = Play.Battle(BoardOf(piece), rules: $"levelAims: [{{ aimItem: coin, value: 48 }}]\n{CoinsFromPinatasAndWitches}",
            machine: machine);
        game.Run(1);
        Assert.Empty(AimReach.FindAimsOutOfReach(game.Battle));

        if (game.Battle.Rescue is { } rescue)
            game.Aim(rescue.Booster.Node.Name, rescue.Target).Fire().RunUntilBoosterEnds().Run(1);
        else
            game.Click(UIManager.Instance.ResurrectBtn!.Node).RunUntil(() => game.Battle.BattleState == BattleState.Start).Run(1);

        Assert.True(game.Battle.HasFirstStep());
        Assert.Empty(AimReach.FindAimsOutOfReach(game.Battle));
    }

    [Fact]
    public void An_idle_frame_while_the_rescue_hand_waits_allocates_nothing()
    {
        using var game = Play.Battle("Am mm", rules: "levelAims: [{ aimItem: mouse, value: 3 }]", machine: new Machine().With("SkillEliminate", 1));

        Assert.Equal(0, IdleFrames.AllocatedBy(game));
        Assert.NotNull(game.Battle.Rescue);
    }

    [Fact]
    public void The_bots_reach_check_counts_a_witch_and_the_furious_witch_that_she_leaves()
    {
        // Every monster counts; the witch, once beaten, comes back furious, so one witch is two monsters.
        using var game = Play.Battle("Aw", rules: "levelAims: [{ aimType: 2, value: 2 }]");

        Assert.Empty(AimReach.FindAimsOutOfReach(game.Battle));
    }

    [Theory]
    // The grub grows into the moth that the aim wants: the hand must not turn it into a candy, nor the resurrection.
    [InlineData(true)]
    [InlineData(false)]
    public void Freeing_her_keeps_the_grub_that_grows_into_the_moth_an_aim_wants(bool hasLollipop)
    {
        var machine = hasLollipop ? new Machine().With("SkillChangeColor", 1) : new Machine();
        using var game = Play.Battle("AlW WW", rules: "levelAims: [{ aimItem: moth-blueberry, value: 1 }]", machine: machine);
        game.Run(1);

        if (game.Battle.Rescue is { } rescue)
            game.Aim(rescue.Booster.Node.Name, rescue.Target).Fire().RunUntilBoosterEnds().Run(1);
        else
            game.Click(UIManager.Instance.ResurrectBtn!.Node).RunUntil(() => game.Battle.BattleState == BattleState.Start).Run(1);

        Assert.True(game.Battle.HasFirstStep());
        Assert.Contains(game.Battle.AllItems(), piece => piece.ItemData.Name == "grub");
    }
}
