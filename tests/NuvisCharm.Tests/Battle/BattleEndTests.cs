/*
 * Tests how a battle is won or lost and what a resurrection restores. A test builds a small board
 * from a map string, with rows split by spaces and cells given as (row, column), then drags a path
 * for the heroine and confirms it. The outcome is read from the finish and failure screens, the
 * battle's state and the machine's store. Many tests then press the resurrect button through
 * Resurrect and check that the board is sound and she can walk again.
 */
using NuvisCharm.Battle;
using NuvisCharm.Data;
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Bots;

namespace NuvisCharm.Tests.Battle;

public class BattleEndTests
{
    /// <summary>
    /// The screens are looked up afresh on each read, so the answer follows the game that is
    /// running now.
    /// </summary>
    static bool SeesWin => UIManager.Instance.FinishScreen!.Active;
    static bool SeesLoss => UIManager.Instance.FailedScreen!.Active;
    static string FailTitle => UIManager.Instance.FailedTitleTxt!.Text;

    /// <summary>Behind her, crates fall in, which take attack that an empty path has not gathered.</summary>
    const string CratesFallIn = "spawnRules: [{ items: [{ itemData: crate }] }]";

    [Fact]
    public void A_piece_counts_for_the_aim_that_names_it_before_the_one_for_its_type()
    {
        using var game = Play.Battle("A151", rules: "levelAims: [{ aimType: 1, value: 9 }, { aimItem: strawberry, value: 9 }]");

        game.Drag((0, 0), (0, 1), (0, 2), (0, 3)).Confirm();

        // The path takes two strawberries and one other candy. The strawberries go to the aim that
        // names them although it is listed second, which leaves 1 for the type aim instead of 3.
        Assert.Equal([1, 2], game.Battle.Aims.Select(aim => aim.Score));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 4)]
    public void The_score_has_a_bonus_for_the_steps_left_and_none_without_a_limit(int limit, int stepsLeft)
    {
        // Two pieces meet the aim in one step. A limit of 5 leaves 4 steps to pay for, while 0
        // means no limit and pays nothing.
        using var game = Play.Battle("A11", rules: $"aimScore: 2\nstepAim: {limit}");
        var scoring = Assets.Load<BattleScoreConfig>("settings/scoring");
        var expected = 2 * Assets.Load<ItemData>("strawberry").BaseScore
            + scoring.HealthRemainScore3 + stepsLeft * scoring.PerStepRemainScore;

        game.Drag((0, 0), (0, 1), (0, 2)).Confirm();

        Assert.Contains($"共用了1步,总得分{expected}！", game.Texts);
    }

    [Fact]
    public void The_last_step_loses_before_the_monsters_act_and_a_resurrection_gives_the_steps_back()
    {
        using var game = Play.Battle("A11m", rules: "stepAim: 2");
        game.Drag((0, 0), (1, 0)).Confirm().Drag((1, 0), (2, 0)).Confirm();
        Assert.True(SeesLoss);

        Resurrect(game);

        // The step count returns to 0, so both steps are free again, but the 2 already scored
        // towards the aim stay.
        Assert.Equal((0, 3, 2), (game.Battle.CurStep, game.Hearts, game.Battle.Aims[0].Score));
        Assert.DoesNotContain(game.Battle.AllSlots(), slot => slot.IsEmpty);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void A_last_step_that_ends_on_a_rocket_leaves_her_free_to_walk_after_a_resurrection(int viaRow, int viaColumn)
    {
        using var game = Play.Battle("11 1R A1", rules: "stepAim: 2");
        // One step is marked as used, so the drag below is the second and last.
        game.Battle.CurStep = 1;
        game.Drag((2, 0), (viaRow, viaColumn), (1, 1)).Confirm();
        Resurrect(game);
        Assert.Empty(BoardCheck.FindFaults(game.Battle));

        game.Run(0.5f).Drag((1, 1), (0, 0)).Confirm();

        Assert.Equal((0, 0), game.HeroineCell);
        Assert.Empty(BoardCheck.FindFaults(game.Battle));
        // The rocket she stopped on must be gone by now, not left lying under or behind her.
        Assert.DoesNotContain(game.Battle.AllItems(), item => item.ItemData.Name == "row-rocket");
    }

    /// <summary>
    /// Crates, walls and mice all block a first step. In the last row the only candy lies
    /// diagonally from her, and that is enough to keep the battle going.
    /// </summary>
    [Theory]
    [InlineData("AB BB", true)]
    [InlineData("AW WW", true)]
    [InlineData("Am mm", true)]
    [InlineData("AB BH", false)]
    [InlineData("AW W1", false)]
    public void A_battle_that_begins_with_no_first_step_is_lost_at_once(string map, bool isBoxedIn)
    {
        using var game = Play.Battle(map);

        Assert.Equal((isBoxedIn, isBoxedIn, !isBoxedIn), (SeesLoss, game.Battle.IsBoxedIn, game.Battle.HasFirstStep()));
    }

    [Fact]
    public void Walled_in_with_no_step_limit_she_is_told_and_a_resurrection_frees_her()
    {
        using var game = Play.Battle("A1W BBW", rules: CratesFallIn);
        // She leaves (0, 0) and a crate drops into it, so crates and walls now surround her at (0,
        // 1).
        game.Drag((0, 0), (0, 1)).Confirm().Step();
        Assert.Equal((true, "无路可走"), (SeesLoss, FailTitle));

        Resurrect(game);

        Assert.Empty(BoardCheck.FindFaults(game.Battle));
        // The way out comes from a crate: both walls beside her are still standing.
        Assert.Equal(("wall", "wall"), (game.PieceAt((0, 2)), game.PieceAt((1, 2))));
        // The cell she walks to is the one the fallen crate had closed.
        game.Run(0.5f).Drag((0, 1), (0, 0)).Confirm();
        Assert.Equal(((0, 0), false), (game.HeroineCell, SeesLoss));
    }

    /// <summary>
    /// The last number says whether the freed piece counts towards the aim, as it does when the two
    /// match. Where there is a choice, a piece the aim does not need goes first: a crate or wall
    /// before the mice that are wanted, a gift box before the wanted chest. With nothing but mice,
    /// a mouse is freed and counted.
    /// </summary>
    [Theory]
    [InlineData("AB BB", "crate", "crate", 1)]
    [InlineData("AI II", "ice", "ice", 1)]
    [InlineData("AL LL", "popcorn-cannon", "popcorn-cannon", 1)]
    [InlineData("44444BB 44444BA 44444BB", "crate", "crate", 1)]
    [InlineData("AB Bm", "crate", "mouse", 0)]
    [InlineData("AW Wm", "wall", "mouse", 0)]
    [InlineData("Am mm", "mouse", "mouse", 1)]
    [InlineData("AG GC", "chest", "gift-box", 0)]
    [InlineData("AW WW", "crate", "wall", 0)]
    public void A_resurrection_frees_one_cell_beside_her_and_keeps_the_aim_in_reach(string map, string aim, string freed, int counted)
    {
        using var game = Play.Battle(map, rules: $"levelAims: [{{ aimItem: {aim}, value: 3 }}]");
        var heroine = game.HeroineCell;
        // Neighbours outside the board are dropped, since a heroine at (0, 0) has some.
        var around = Neighbourhood.Ring.Select(step => heroine + step).Where(game.Battle.CheckInRange).ToList();
        var before = around.Select(game.PieceAt).ToList();
        Assert.True(SeesLoss);

        Resurrect(game);

        // Both lists keep the same order, so index i compares each cell with its own earlier
        // piece.
        var changed = around.Where((cell, i) => game.PieceAt(cell) != before[i]).ToList();
        var cell = Assert.Single(changed);
        Assert.Equal(freed, before[around.IndexOf(cell)]);
        // The blocker is replaced by a candy, so the cell is one she can step on and not a hole.
        Assert.True(game.Battle.GetGridItem(cell)!.IsCandy);
        Assert.Equal((counted, false), (game.Battle.Aims[0].Score, SeesLoss));
        Assert.Empty(BoardCheck.FindFaults(game.Battle));

        game.Run(0.5f).Drag(heroine, cell).Confirm();
        Assert.Equal(cell, game.HeroineCell);
    }

    [Fact]
    public void A_booster_that_leaves_her_boxed_in_loses_the_battle_once_the_board_settles()
    {
        using var game = Play.Battle("A1W BBW", rules: CratesFallIn, machine: new Machine().With("SkillEliminate", 2));

        // The booster removes the candy that was her only way out, and the crate that falls in
        // closes it. The loss can be judged only after that fall, hence the wait and the extra
        // frame.
        game.Aim("eliminate", (0, 1)).Fire().RunUntilBoosterEnds().Step();

        Assert.Equal(("crate", true, "无路可走"), (game.PieceAt((0, 1)), SeesLoss, FailTitle));
    }

    /// <summary>
    /// Removing or recolouring a mouse can open a way, so the battle holds the loss back and shows
    /// the hint. Healing and the shield open nothing, and eliminating does not help against crates.
    /// </summary>
    [Theory]
    [InlineData("Am mm", "SkillEliminate", true)]
    [InlineData("Am mm", "SkillChangeColor", true)]
    [InlineData("Am mm", "SkillHeal", false)]
    [InlineData("Am mm", "SkillSheild", false)]
    [InlineData("AB BB", "SkillEliminate", false)]
    public void Boxed_in_with_a_booster_that_could_free_her_the_battle_waits_for_it(string map, string booster, bool waits)
    {
        using var game = Play.Battle(map, machine: new Machine().With(booster, 1));

        Assert.Equal((!waits, waits), (SeesLoss, game.Battle.Rescue is not null));
        Assert.Equal(waits, game.Battle.IdleHint.IsVisible);
    }

    [Theory]
    [InlineData("eliminate", "SkillEliminate")]
    [InlineData("change-color", "SkillChangeColor")]
    public void The_booster_that_the_hand_points_at_frees_her(string booster, string key)
    {
        using var game = Play.Battle("Am mm", machine: new Machine().With(key, 1));
        // Rescue names both the booster and the cell to use it on, so the test follows the game's
        // own advice instead of picking a target.
        var rescue = game.Battle.Rescue!.Value;
        Assert.Equal(booster, rescue.Booster.Node.Name);

        game.Aim(booster, rescue.Target).Fire().RunUntilBoosterEnds().Step();
        // Once she has a step again, there is nothing left to suggest.
        Assert.Equal((false, true, null), (SeesLoss, game.Battle.HasFirstStep(), game.Battle.Rescue));

        game.Drag((0, 0), rescue.Target).Confirm();
        Assert.Equal(rescue.Target, game.HeroineCell);
    }

    [Fact]
    public void Walled_in_under_a_step_limit_the_step_that_did_it_counts()
    {
        using var game = Play.Battle("A1W BBW", rules: $"stepAim: 3\n{CratesFallIn}");
        game.Drag((0, 0), (0, 1)).Confirm().Step();
        // The loss comes with 2 of 3 steps unused, and the step that closed her in is still
        // counted.
        Assert.Equal((true, 1), (SeesLoss, game.Battle.CurStep));
    }

    [Fact]
    public void After_a_resurrection_from_a_walled_in_start_a_loss_by_steps_has_the_usual_title()
    {
        using var game = Play.Battle("AW WW", rules: "stepAim: 2");
        Assert.Equal((true, "无路可走"), (SeesLoss, FailTitle));

        Resurrect(game);
        // The first loss had the title for being walled in. Two steps then use up the limit, so
        // the title has to be set anew for this loss.
        game.Run(0.5f).Drag((0, 0), (0, 1)).Confirm().Drag((0, 1), (0, 2)).Confirm();

        Assert.Equal((true, false, "闯关失败"), (SeesLoss, game.Battle.IsBoxedIn, FailTitle));
    }

    [Fact]
    public void A_resurrection_waits_for_the_lost_turn_and_its_last_blows()
    {
        using var game = Play.Battle("4m4 m1m 4mA");
        GameData.Required.PlayerData.Hp = 1;
        // TapAction is used instead of Confirm so that the run stops as soon as the failure screen
        // shows, with the turn still going on.
        game.Drag((2, 2), (1, 1)).TapAction().RunUntil(() => SeesLoss);

        game.Battle.ResurrectInPlace();
        // Resurrecting does not cut the turn short: it is still running, and the battle returns to
        // Start only later.
        Assert.True(game.Battle.IsTurnRunning);
        game.RunUntil(() => game.Battle.BattleState == BattleState.Start);

        Assert.Equal(3, game.Hearts);
        // Exactly one piece under each slot shows that the late turn and the refill did not both
        // fill the same one.
        Assert.All(game.Battle.AllSlots(), slot => Assert.Single(slot.Node.GetAllInChildren<SlotsBase>()));
    }

    [Fact]
    public void The_last_heart_lost_on_the_way_ends_the_walk()
    {
        using var game = Play.Battle("A1F11");
        GameData.Required.PlayerData.Hp = 1;

        game.Drag((0, 0), (0, 1), (0, 2), (0, 3), (0, 4)).Confirm();

        Assert.True(SeesLoss);
        // The path led to (0, 4), but the piece at (0, 2) takes the only heart, so she stops
        // there.
        Assert.Equal((0, 2), game.HeroineCell);
    }

    [Fact]
    public void Aims_met_behind_the_failure_screen_win_only_after_a_resurrection()
    {
        using var game = Play.Battle("ARF4", rules: "aimScore: 3");
        GameData.Required.PlayerData.Hp = 1;

        game.Drag((0, 0), (0, 1), (0, 2)).Confirm();
        // The aim is already met, yet the loss takes precedence and no finish screen opens.
        Assert.Equal((true, true, false), (game.Battle.CheckWin(), SeesLoss, SeesWin));

        // No further step is made: the win held back by the loss follows from the resurrection
        // alone. Resurrect is not used because it waits for the battle to return to Start.
        game.Run(1).Click(UIManager.Instance.ResurrectBtn!.Node).RunUntil(() => SeesWin);
        Assert.False(SeesLoss);
    }

    [Fact]
    public void A_one_step_puzzle_starts_over_on_a_resurrection_at_no_cost()
    {
        using var game = Play.Battle("A11", rules: "stepAim: 1");
        game.Drag((0, 0), (0, 1)).Confirm();
        // Read after the loss, so the comparison covers only what starting over costs.
        var stamina = game.Store["CurrentStamina_d5"];

        game.Run(1).Click(UIManager.Instance.ResurrectBtn!.Node).Step().RunUntilBattleStarts();

        // Being back at (0, 0) shows a fresh start, where a resurrection in place would leave her
        // at (0, 1).
        Assert.Equal((0, 0), game.HeroineCell);
        Assert.Equal(stamina, game.Store["CurrentStamina_d5"]);
    }

    [Fact]
    public void Coins_that_land_after_the_failure_screen_has_opened_are_stored()
    {
        using var game = Play.Battle("AZ*", rules: "stepAim: 1\nmapItemOverrides: [{ key: '*', itemData: purple-coin }]");

        game.Drag((0, 0), (0, 1), (0, 2)).Confirm();
        Assert.True(SeesLoss);
        // The coins are still flying when the battle is lost, and this gives them time to land.
        game.Run(2);

        Assert.Equal((1, 1), (game.Store["Coin_0"], game.Store["ExtraCoin_0"]));
    }

    [Fact]
    public void A_coin_still_in_the_air_when_the_player_leaves_is_stored_once()
    {
        using var game = Play.Battle("AZ");
        // Stops while a coin is in flight, which is the moment the test needs for leaving.
        game.Drag((0, 0), (0, 1)).TapAction().RunUntil(() => SpriteFlyEffect.Instance.CurrentFlyImage is not null);

        game.Click("home").RunUntilScene(SceneNames.Start).Run(2);

        // A 0 would mean that leaving lost the coin, and a 2 that both leaving and landing stored
        // it.
        Assert.Equal(1, game.Store["Coin_0"]);
    }

    /// <summary>
    /// A group of five counts once begun: 12 strawberries make 3 and 3 blueberries make 1. With a
    /// share of 0.5 the results round up as well, so 3 becomes 2 and 1 stays 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 3, 1)]
    [InlineData(0.5f, 2, 1)]
    public void Every_five_candies_begun_make_a_material_and_a_loss_halves_them(float share, int strawberries, int blueberries)
    {
        using var game = Play.Battle("A");
        foreach (var candy in Enumerable.Repeat("blueberry", 3).Concat(Enumerable.Repeat("strawberry", 12)).Append("rainbow"))
            game.Battle.RecordDessertMaterialProgress(Assets.Load<ItemData>(candy));

        // The rainbow piece yields no material, and strawberries come first although blueberries
        // were recorded before them.
        Assert.Equal(
            [("strawberry", strawberries), ("blueberry", blueberries)],
            game.Battle.BuildDessertMaterialLoots(share).Select(loot => (loot.GetItemData!.Name, loot.Count)));
    }

    /// <summary>
    /// Lets the failure screen run for a while before the click, then waits until the battle
    /// accepts a new path. It suits only a battle that goes on: one that is won or starts over has
    /// its own wait in its test.
    /// </summary>
    static void Resurrect(HeadlessGame game) =>
        game.Run(1).Click(UIManager.Instance.ResurrectBtn!.Node).RunUntil(() => game.Battle.BattleState == BattleState.Start);
}
