using NuvisCharm.Battle;
using NuvisCharm.Data;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Bots;

namespace NuvisCharm.Tests.Battle;

/// <summary>What the game does for a heroine with no first step must never take an aim out of reach.</summary>
public class RescueTests
{
    const string PinatasGiveCoins = "lootRules: [{ itemData: pinata, loots: [{ getItemData: coin, chance: 100 }] }]";

    const string WitchesGiveCoins = "lootRules: [{ itemData: witch, loots: [{ getItemData: coin, chance: 100 }] }]";

    static bool SeesLoss => UIManager.Instance.FailedScreen!.Active;

    [Theory]
    // The lollipop comes first, and goes where no aim needs the piece.
    [InlineData("Amw www", "{ aimItem: mouse, value: 1 }", "change-color", 1, 0, 0)]
    // Every piece beside her is needed: only the hammer, which counts what it breaks.
    [InlineData("AwW WWW", "{ aimItem: witch, value: 1 }", "eliminate", 0, 1, 1)]
    [InlineData("Am mm", "{ aimItem: mouse, value: 3 }", "eliminate", 0, 1, 1)]
    // A piece is needed for its loot as much as for itself.
    [InlineData("Aw ww", "{ aimItem: coin, value: 2 }", "eliminate", 0, 1, 0)]
    public void The_hand_points_only_where_following_it_keeps_every_aim_in_reach(
        string map, string aim, string booster, int row, int column, int counted)
    {
        using var game = Play.Battle(map, rules: $"levelAims: [{aim}]\n{WitchesGiveCoins}", machine: new Machine().WithBoosters(1));
        var rescue = game.Battle.Rescue!.Value;
        Assert.Equal((booster, new Cell(row, column)), (rescue.Booster.Node.Name, rescue.Target));

        game.Aim(booster, rescue.Target).Fire().RunUntilBoosterEnds().Run(1);

        Assert.Equal((counted, false), (game.Battle.Aims[0].Score, SeesLoss));
        Assert.True(game.Battle.HasFirstStep());
        Assert.Empty(AimReach.FindAimsOutOfReach(game.Battle));
    }

    [Fact]
    public void With_only_a_lollipop_and_every_piece_beside_her_needed_there_is_no_rescue()
    {
        using var game = Play.Battle("Am mm", rules: "levelAims: [{ aimItem: mouse, value: 3 }]",
            machine: new Machine().With("SkillChangeColor", 1));

        Assert.Equal((true, true, null), (SeesLoss, game.Battle.IsBoxedIn, game.Battle.Rescue));
    }

    [Fact]
    public void A_resurrection_frees_a_piece_that_an_aim_counts_before_one_whose_loot_it_needs()
    {
        using var game = Play.Battle("AEE EmE E",
            rules: $"levelAims: [{{ aimItem: coin, value: 5 }}, {{ aimItem: mouse, value: 1 }}]\n{PinatasGiveCoins}");
        Assert.True(SeesLoss);

        Resurrect(game);

        Assert.Equal(5, game.Battle.AllItems().Count(piece => piece.ItemData.Name == "pinata"));
        Assert.Equal([0, 1], game.Battle.Aims.Select(aim => aim.Score));
        Assert.Empty(AimReach.FindAimsOutOfReach(game.Battle));
    }

    [Fact]
    public void A_piece_that_must_go_for_a_resurrection_drops_the_loot_that_an_aim_needs()
    {
        using var game = Play.Battle("AE EE", rules: $"levelAims: [{{ aimItem: coin, value: 3 }}]\n{PinatasGiveCoins}");

        Resurrect(game);

        Assert.Equal((2, 1), (Count(game, "pinata"), Count(game, "coin")));
        Assert.Empty(BoardCheck.FindFaults(game.Battle));
        Assert.Empty(AimReach.FindAimsOutOfReach(game.Battle));
    }

    [Fact]
    public void The_rescue_hand_hides_while_the_settings_cover_the_board()
    {
        using var game = Play.Battle("Am mm", machine: new Machine().With("SkillEliminate", 1));
        var hint = game.Battle.IdleHint;
        Assert.True(game.Run(1).Battle.IdleHint.IsVisible);

        game.Click("settings").Run(2);
        Assert.Equal((false, null), (hint.IsVisible, Stage.FindNode("MoveHand")));

        game.Click("close").Run(1);
        Assert.True(hint.IsVisible);
    }

    static int Count(HeadlessGame game, string piece) => game.Battle.AllItems().Count(item => item.ItemData.Name == piece);

    static void Resurrect(HeadlessGame game) =>
        game.Run(1).Click(UIManager.Instance.ResurrectBtn!.Node).RunUntil(() => game.Battle.BattleState == BattleState.Start).Run(1);
}
