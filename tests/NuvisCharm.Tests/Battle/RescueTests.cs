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

    const string PinatasAndWitchesGiveCoins =
        "lootRules: [{ itemData: pinata, loots: [{ getItemData: coin, chance: 100 }] }, "
        + "{ itemData: witch, loots: [{ getItemData: coin, chance: 100 }] }]";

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

    const string IceGivesCoinAtTimes = "lootRules: [{ itemData: ice, loots: [{ getItemData: coin, chance: 15 }] }]";

    /// <summary>Each way of freeing her is judged by what the board holds once the game's own rules have run on it.</summary>
    [Theory]
    // The jar still gives five to its aim, which counts it once for each candy beside it; a gift box is counted.
    [InlineData("AJ GG", "[{ aimItem: cookie-jar, value: 5 }, { aimItem: gift-box, value: 1 }]", "", null, "gift-box")]
    // The crate gives its coin 15 times in a hundred, which is nothing to count on; a mouse is counted.
    [InlineData("AB mm", "[{ aimItem: coin, value: 1 }, { aimItem: mouse, value: 1 }]", "", null, "mouse")]
    [InlineData("AI mm", "[{ aimItem: coin, value: 1 }, { aimItem: mouse, value: 1 }]", IceGivesCoinAtTimes, "SkillEliminate", "mouse")]
    [InlineData("AB mm", "[{ aimItem: coin, value: 1 }, { aimItem: mouse, value: 1 }]", "", "SkillEliminate", "mouse")]
    public void Freeing_her_takes_what_keeps_every_aim_in_reach_whatever_the_roll(
        string map, string aims, string rules, string? booster, string freed)
    {
        for (var seed = 1; seed <= 4; seed++)
        {
            using var game = Play.Battle(map, rules: $"levelAims: {aims}\n{rules}", seed: seed,
                machine: booster is null ? new Machine() : new Machine().With(booster, 1));
            var before = Around(game);

            Free(game);

            var gone = before.Where(piece => Count(game, piece) < before.Count(other => other == piece)).Distinct();
            Assert.Equal([freed], gone);
            Assert.True(game.Battle.HasFirstStep());
            Assert.False(SeesLoss);
            Assert.Empty(AimReach.FindAimsOutOfReach(game.Battle));
        }
    }

    /// <summary>The hammer at the mouse beside her lets the mouse above fall into its place; at the other, a candy comes down.</summary>
    [Fact]
    public void The_hand_points_the_hammer_where_what_falls_in_frees_her()
    {
        using var game = Play.Battle("4444444 4444444 4444444 4444444 m444444 mm44444 Am44444",
            machine: new Machine().With("SkillEliminate", 1));
        var rescue = game.Run(1).Battle.Rescue!.Value;
        Assert.NotEqual(new Cell(5, 0), rescue.Target);

        game.Aim(rescue.Booster.Node.Name, rescue.Target).Fire().RunUntilBoosterEnds().Run(1);

        Assert.Equal((true, false), (game.Battle.HasFirstStep(), SeesLoss));
    }

    /// <summary>
    /// Frost that falls into the freed cell hardens as the board settles; mice that two shattered pieces of ice leave on
    /// the only two candies fall beside her. Where no hammer frees her, the battle is lost with the hammer kept.
    /// </summary>
    [Theory]
    [InlineData("4444444 4444444 4444444 4444444 Y444444 mW44444 AW44444", "", 1)]
    [InlineData("WWWWWWW WWWWWWW WWWWWWW WWWWWWW 42WWWWW I1IWWWW AWWWWWW", HardStrawberriesAndIceGivesMice, 2)]
    [InlineData("WWWWWWW WWWWWWW WWWWWWW WWWWWWW 42WWWWW I1IWWWW AWWWWWW", HardStrawberriesAndIceGivesMice, 5)]
    [InlineData("WWWWWWW WWWWWWW WWWWWWW WWWWWWW 42WWWWW I1IWWWW AWWWWWW", HardStrawberriesAndIceGivesMice, 6)]
    [InlineData("WWWWWWW WWWWWWW WWWWWWW WWWWWWW 42WWWWW I1IWWWW AWWWWWW", HardStrawberriesAndIceGivesMice, 8)]
    public void The_hand_points_only_where_she_is_free_once_the_board_has_settled(string map, string rules, int seed)
    {
        using var game = Play.Battle(map, rules: rules, seed: seed, machine: new Machine().With("SkillEliminate", 1));

        if (game.Run(1).Battle.Rescue is { } rescue)
        {
            game.Aim(rescue.Booster.Node.Name, rescue.Target).Fire().RunUntilBoosterEnds().Run(1);
            Assert.Equal((true, false), (game.Battle.HasFirstStep(), SeesLoss));
        }
        else
        {
            Assert.Equal((true, 1), (SeesLoss, Preferences.GetInt("SkillEliminate")));
        }
    }

    /// <summary>
    /// The piggy bank beside her, which she cannot take at its strength, is all that can still bring the coins; the walls
    /// only shape the board. Neither the hammer nor a resurrection may take it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("SkillEliminate")]
    public void Freeing_her_keeps_the_only_piece_that_summons_what_an_aim_wants(string? booster)
    {
        using var game = Play.Battle("AP WW",
            rules: "levelAims: [{ aimItem: coin, value: 3 }]\noverrideItems: [{ itemData: piggy-bank, overrideHp: 1 }]",
            machine: booster is null ? new Machine() : new Machine().With(booster, 1));
        Assert.Empty(AimReach.FindAimsOutOfReach(game.Run(1).Battle));

        Free(game);

        Assert.Equal((true, false, 1), (game.Battle.HasFirstStep(), SeesLoss, Count(game, "piggy-bank")));
        Assert.Empty(AimReach.FindAimsOutOfReach(game.Battle));
    }

    const string HardStrawberriesAndIceGivesMice =
        "overrideItems: [{ itemData: strawberry, overrideHp: 2 }]\nlootRules: [{ itemData: ice, loots: [{ getItemData: mouse, chance: 100 }] }]";

    /// <summary>
    /// The last step leaves the cell behind her empty, and the jellies above it fall in as the resurrection lets the board
    /// settle: freeing any jelly then may cost a coin that the aim needs, so 原地复活 is not offered.
    /// </summary>
    [Fact]
    public void After_the_last_step_the_offer_is_judged_on_the_board_as_it_will_settle()
    {
        using var game = Play.Battle("4444444 4444444 4444444 4444444 4q44444 Wqqq444 A14q444",
            rules: "stepAim: 2\nlevelAims: [{ aimItem: coin, value: 5 }]\n"
                + "lootRules: [{ itemData: jelly-strawberry, loots: [{ getItemData: coin, chance: 50 }] }]");

        game.Drag((6, 0), (6, 1)).Confirm().Drag((6, 1), (6, 2)).Confirm().Run(1);

        Assert.True(SeesLoss);
        Assert.Equal((false, true), (game.Texts.Contains("原地复活"), game.Texts.Contains("复活后也过不了关，这次不能原地复活")));
    }

    [Fact]
    public void Choosing_the_booster_that_the_hand_points_at_aims_it_where_the_hand_points()
    {
        using var game = Play.Battle("Am mm 4444444 4444444", machine: new Machine().With("SkillEliminate", 1));
        var rescue = game.Run(1).Battle.Rescue!.Value;

        game.Click("eliminate").Run(0.2f);

        Assert.Equal(rescue.Target, game.Battle.SkillAimPos);
        game.Fire().RunUntilBoosterEnds().Run(1);
        Assert.Equal((true, false), (game.Battle.HasFirstStep(), SeesLoss));
    }

    [Theory]
    // Every grub beside her must grow into a moth that the aim wants: no way of freeing her keeps it in reach.
    [InlineData("Al ll", "{ aimItem: moth-blueberry, value: 3 }", false)]
    [InlineData("Al lm", "{ aimItem: moth-blueberry, value: 3 }", true)]
    [InlineData("Am mm", "{ aimItem: mouse, value: 3 }", true)]
    public void The_failure_screen_offers_a_resurrection_only_where_it_keeps_every_aim_in_reach(string map, string aim, bool offered)
    {
        using var game = Play.Battle(map, rules: $"levelAims: [{aim}]");
        game.Run(1);
        Assert.True(SeesLoss);

        Assert.Equal((offered, !offered), (game.Texts.Contains("原地复活"), game.Texts.Contains("复活后也过不了关，这次不能原地复活")));
        Assert.Contains("再试一次", game.Texts);
        game.Click(UIManager.Instance.ResurrectBtn!.Node).Run(1);
        var adverts = game.Log.Infos.Count(line => line.EndsWith("rewarded ad: RewardedResurrect", StringComparison.Ordinal));
        Assert.Equal((offered ? 1 : 0, !offered), (adverts, SeesLoss));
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

    [Theory]
    // No candy anywhere for the coin to land on: it takes the place of the candy that comes after the hammer or the
    // resurrection.
    [InlineData('E', false)]
    [InlineData('w', true)]
    public void Loot_with_no_candy_to_land_on_stays_in_the_freed_cell(char piece, bool hasHammer)
    {
        using var game = Play.Battle(BoardOf(piece), rules: $"levelAims: [{{ aimItem: coin, value: 48 }}]\n{PinatasAndWitchesGiveCoins}",
            machine: hasHammer ? new Machine().With("SkillEliminate", 1) : new Machine());

        Free(game);

        Assert.Empty(AimReach.FindAimsOutOfReach(game.Battle));
        var coin = Assert.Single(game.Battle.AllItems(), item => item.ItemData.Name == "coin").GridPos;
        game.Drag(new Cell(0, 0), coin).Confirm();
        Assert.Equal(1, game.Battle.Aims[0].Score);
    }

    [Theory]
    // The grub grows into the moth that the aim wants: neither booster may take it, nor the resurrection.
    [InlineData("SkillChangeColor")]
    [InlineData("SkillEliminate")]
    [InlineData(null)]
    public void Freeing_her_keeps_the_grub_that_grows_into_the_moth_an_aim_wants(string? booster)
    {
        using var game = Play.Battle("AlW WW", rules: "levelAims: [{ aimItem: moth-blueberry, value: 1 }]",
            machine: booster is null ? new Machine() : new Machine().With(booster, 1));

        Free(game);

        Assert.True(game.Battle.HasFirstStep());
        Assert.Equal(1, Count(game, "grub"));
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

    /// <summary>The heroine in the upper left corner, and every other cell of the board holding the piece.</summary>
    static string BoardOf(char piece) =>
        string.Join(' ', Enumerable.Range(0, 7).Select(row => (row == 0 ? "A" : $"{piece}") + new string(piece, 6)));

    /// <summary>Follows the hand where it points, else resurrects her.</summary>
    static void Free(HeadlessGame game)
    {
        game.Run(1);
        if (game.Battle.Rescue is { } rescue)
            game.Aim(rescue.Booster.Node.Name, rescue.Target).Fire().RunUntilBoosterEnds().Run(1);
        else
            Resurrect(game);
    }

    /// <summary>The heroine in the upper left corner, and every other cell a witch: no candy anywhere.</summary>
    static string Witches => string.Join(' ', Enumerable.Range(0, 7).Select(row => (row == 0 ? "A" : "w") + new string('w', 6)));

    /// <summary>
    /// Loot with no candy to land on stays in the freed cell only where she takes it with a plain step; anything else
    /// would wall her in again, so it is lost as before, and the refill frees her.
    /// </summary>
    [Theory]
    [InlineData("whisk")]
    [InlineData("heart")]
    [InlineData("key")]
    [InlineData("loot-hammer")]
    [InlineData("pinata")]
    [InlineData("crate")]
    [InlineData("chest")]
    [InlineData("cookie-jar")]
    [InlineData("frost")]
    [InlineData("wall")]
    public void Following_the_hand_frees_her_whatever_the_witch_leaves_behind(string loot)
    {
        using var game = Play.Battle(Witches, rules: $"lootRules: [{{ itemData: witch, loots: [{{ getItemData: {loot}, chance: 100 }}] }}]",
            machine: new Machine().With("SkillEliminate", 1));
        var rescue = game.Run(1).Battle.Rescue!.Value;

        game.Aim(rescue.Booster.Node.Name, rescue.Target).Fire().RunUntilBoosterEnds().Run(1);

        Assert.Equal((true, false), (game.Battle.HasFirstStep(), UIManager.Instance.FailedScreen!.Active));
    }

    [Fact]
    public void A_resurrection_among_pinatas_that_leave_crates_frees_her()
    {
        var board = string.Join(' ', Enumerable.Range(0, 7).Select(row => (row == 0 ? "A" : "E") + new string('E', 6)));
        using var game = Play.Battle(board,
            rules: "levelAims: [{ aimItem: crate, value: 1 }]\nlootRules: [{ itemData: pinata, loots: [{ getItemData: crate, chance: 100 }] }]");

        Resurrect(game);

        Assert.Equal((true, false), (game.Battle.HasFirstStep(), UIManager.Instance.FailedScreen!.Active));
    }

    const string QueenGivesCoin = "{ itemData: moth-queen, loots: [{ getItemData: coin, chance: 100 }] }";

    const string QueenGivesPinataThatGivesCoin =
        "{ itemData: moth-queen, loots: [{ getItemData: pinata, chance: 100 }] }, { itemData: pinata, loots: [{ getItemData: coin, chance: 100 }] }";

    /// <summary>The grub grows into a moth, the moth into the queen, and the queen leaves the coin, or a piñata that does.</summary>
    [Theory]
    [InlineData("SkillChangeColor", QueenGivesCoin)]
    [InlineData(null, QueenGivesCoin)]
    [InlineData("SkillChangeColor", QueenGivesPinataThatGivesCoin)]
    [InlineData(null, QueenGivesPinataThatGivesCoin)]
    public void Freeing_her_keeps_a_grub_that_leads_to_the_coin_by_a_long_chain(string? booster, string lootRules)
    {
        using var game = Play.Battle("AlW WW", rules: $"levelAims: [{{ aimItem: coin, value: 1 }}]\nlootRules: [{lootRules}]",
            machine: booster is null ? new Machine() : new Machine().With(booster, 1));
        game.Run(1);
        if (game.Battle.Rescue is { } rescue)
            game.Aim(rescue.Booster.Node.Name, rescue.Target).Fire().RunUntilBoosterEnds().Run(1);
        else
            Resurrect(game);

        Assert.Equal(1, Count(game, "grub"));
    }

    static List<string> Around(HeadlessGame game) =>
        [.. Neighbourhood.Ring.Select(step => game.HeroineCell + step).Where(game.Battle.CheckInRange).Select(game.PieceAt).OfType<string>()];

    static int Count(HeadlessGame game, string piece) => game.Battle.AllItems().Count(item => item.ItemData.Name == piece);

    static void Resurrect(HeadlessGame game) =>
        game.Run(1).Click(UIManager.Instance.ResurrectBtn!.Node).RunUntil(() => game.Battle.BattleState == BattleState.Start).Run(1);
}
