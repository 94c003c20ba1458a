/*
 * Checks what each booster does, when it is paid for and what input it shuts out. Start gives the
 * player a stock of boosters, the tests work the on-screen buttons by name, and Owned reads the
 * stored count back. The hammer (eliminate) and the lollipop (change-color) are aimed at a cell
 * and then fired, while the heart and the shield act on the click. Preferences and UIManager are
 * reached statically, so the tests read them only after Start has built the game.
 */
using NuvisCharm.Battle;
using NuvisCharm.Data;
using NuvisCharm.Shell;

namespace NuvisCharm.Tests.Battle;

public class BoosterTests
{
    // The first step to the right ends between two mice.
    const string TwoBites = "A1m 4m";

    /// <summary>
    /// The stock is 2 unless a test says otherwise, so that a wrong second charge shows up as 0 and
    /// a missing one as 2.
    /// </summary>
    static HeadlessGame Start(string map, int owned = 2, string rules = "") =>
        Play.Battle(map, rules: rules, machine: new Machine().WithBoosters(owned));

    static int Owned(SkillType type) => Preferences.GetInt(type.CountKey());

    [Fact]
    public void The_heart_is_spent_only_when_one_is_missing()
    {
        using var game = Start("A1m");
        // She still has all three hearts, so this click must cost nothing.
        game.Click("heal");
        Assert.Equal(2, Owned(SkillType.Heal));

        game.Drag((0, 0), (0, 1)).Confirm();
        Assert.Equal(2, game.Hearts);
        game.Click("heal");
        Assert.Equal((3, 1), (game.Hearts, Owned(SkillType.Heal)));
    }

    [Fact]
    public void The_hammer_removes_any_monster_and_can_win_the_battle()
    {
        using var game = Start("A4 44v", rules: "levelAims: [{ aimType: 2, value: 1 }]");
        game.Aim("eliminate", (1, 2)).Fire().RunUntilBoosterEnds();

        Assert.Equal("blueberry", game.PieceAt((1, 2)));
        Assert.Equal(1, Owned(SkillType.Eliminate));
        // The aim asks for one monster, so the hammer alone meets it, without a step being taken.
        Assert.True(UIManager.Instance.FinishScreen!.Active);
    }

    [Fact]
    public void A_hammer_won_while_the_last_one_is_still_working_is_kept()
    {
        using var game = Start("A 4 4 4 4 4 44k", rules: """
            levelAims: [{ aimType: 2, value: 1 }]
            passLoots: [{ getItemData: loot-hammer, count: 3, chance: 100 }]
            """);
        game.Aim("eliminate", (6, 2)).Fire().RunUntil(() => game.Battle.IsWin);

        // The button is pressed while the hammer is still working, so its cost and the three won
        // hammers reach the stored count close together. Neither may overwrite the other: 2 - 1 +
        // 3 leaves 4.
        game.Run(0.3f).Click(UIManager.Instance.WinNextBtn!.Node).RunUntilBoosterEnds().Run(0.5f);

        Assert.Equal(2 - 1 + 3, Owned(SkillType.Eliminate));
    }

    [Fact]
    public void The_lollipop_leaves_one_rainbow_candy_in_its_cell()
    {
        using var game = Start("A4 441");
        game.Aim("change-color", (1, 2)).Fire().RunUntilBoosterEnds();

        // Single also proves that the old candy is gone, not just hidden under the rainbow one.
        var piece = Assert.Single(game.Battle.GetSlot((1, 2))!.Node.GetAllInChildren<OneItem>());
        Assert.Equal("rainbow", piece.ItemData.Name);
        Assert.Equal(1, Owned(SkillType.ChangeColor));
    }

    [Fact]
    public void Aiming_shuts_out_other_boosters_and_cancelling_is_free()
    {
        using var game = Start("A");
        game.Click("eliminate").Click("change-color");
        // The second click was ignored: the hammer is still the booster being aimed.
        Assert.Equal(SkillType.Eliminate, game.Battle.CurSkillData?.SkillType);

        game.Click("取消").Drag((0, 0), (0, 1));
        // The drag works again after the cancel, which shows that aiming no longer holds the
        // board.
        Assert.Equal((1, 2), (game.Battle.SelectedCount, Owned(SkillType.Eliminate)));
        Assert.Null(game.Battle.SkillUseCallback);

        // One candy is now selected, and a booster cannot be aimed while a path is drawn.
        game.Click("eliminate");
        Assert.Null(game.Battle.CurSkillData);
    }

    [Theory]
    [InlineData("eliminate")]
    [InlineData("ConfirmSkill")]
    public void A_press_on_a_booster_that_the_window_loses_neither_aims_nor_fires(string pressed)
    {
        using var game = Start("A1");
        var piece = game.PieceAt((0, 1));
        // For the fire button the aim must be set first, as the button is looked up on the screen
        // just below.
        if (pressed == "ConfirmSkill")
            game.Aim("eliminate", (0, 1));

        game.MoveTo(HeadlessGame.PointOf(game.FindControl(pressed)!.Node)).Press().LoseFocus().Release().Run(1);

        // An aim set before the lost press survives it, so the callback remains in the
        // ConfirmSkill case only. In neither case does the booster start to work.
        Assert.Equal((pressed == "ConfirmSkill", false), (game.Battle.SkillUseCallback is not null, game.Battle.IsBoosterWorking));
        Assert.Equal((piece, 2), (game.PieceAt((0, 1)), Owned(SkillType.Eliminate)));
    }

    [Theory]
    [InlineData("eliminate", SkillType.Eliminate)]
    [InlineData("change-color", SkillType.ChangeColor)]
    public void Nothing_takes_input_while_a_booster_works(string booster, SkillType type)
    {
        using var game = Start("A", owned: 1);
        // The drag and the second click both come before the booster has ended, and both must have
        // no effect.
        game.Aim(booster, (3, 3)).Fire().Drag((0, 0), (0, 1)).Click(booster);
        Assert.True(game.Battle.IsBoosterWorking);
        Assert.Equal(0, game.Battle.SelectedCount);
        Assert.Null(game.Battle.SkillUseCallback);

        // The same drag is accepted once the booster has ended, so the earlier refusal came from
        // the booster and not from the path.
        game.RunUntilBoosterEnds().Drag((0, 0), (0, 1));
        Assert.Equal((1, 0), (game.Battle.SelectedCount, Owned(type)));
    }

    [Fact]
    public void A_shield_stays_up_for_free_until_it_is_hit_or_cancelled()
    {
        using var game = Start("A1");
        game.Click("shield").Drag((0, 0), (0, 1)).Confirm();
        Assert.True(game.Battle.Player.SheildFX.Active);
        // A shield goes up at once and has nothing to fire, so the confirm button stays away.
        Assert.Null(game.FindControl("ConfirmSkill"));

        game.Click("取消");
        Assert.False(game.Battle.Player.SheildFX.Active);
        Assert.Equal(2, Owned(SkillType.Sheild));
    }

    [Theory]
    [InlineData("", 2)]
    [InlineData("shield, then aim and cancel", 2)]
    [InlineData("aim, then shield and fire", 1)]
    public void A_shield_that_took_hits_costs_exactly_one(string meanwhile, int lollipopsLeft)
    {
        using var game = Start(TwoBites);
        // The second click on change-color cancels the aim, which keeps both lollipops and must
        // not take the shield down with it. In the next case the lollipop is fired under a raised
        // shield, so one of the two is spent.
        if (meanwhile == "shield, then aim and cancel")
            game.Click("shield").Click("change-color").Click("change-color");
        else if (meanwhile == "aim, then shield and fire")
            game.Aim("change-color", (5, 5)).Click("shield").Fire().RunUntilBoosterEnds();
        else
            game.Click("shield");
        game.Drag((0, 0), (0, 1)).Confirm();

        // Both mice bite in this one turn, yet the shield count goes from 2 to 1, not to 0.
        Assert.Equal((3, 1, lollipopsLeft), (game.Hearts, Owned(SkillType.Sheild), Owned(SkillType.ChangeColor)));
        Assert.False(game.Battle.Player.SheildFX.Active);
        // With the shield gone and no aim open, nothing is left to cancel.
        Assert.False(game.Sees("取消"));
        Assert.DoesNotContain("sfx/hurt", game.Heard);
    }

    [Fact]
    public void A_shield_hit_on_the_last_step_is_paid_for_too()
    {
        using var game = Start("AF", rules: "stepAim: 1");
        // The only step allowed is used up here, so the shield has to be charged although no
        // further turn follows.
        game.Click("shield").Drag((0, 0), (0, 1)).Confirm();
        Assert.Equal((3, 1), (game.Hearts, Owned(SkillType.Sheild)));
    }

    [Fact]
    public void An_empty_booster_offers_an_ad_on_the_button_that_starts_it()
    {
        using var game = Start("A", owned: 0);
        // Backing out of the offer must not grant the booster.
        game.Click("eliminate").Click("取消");
        Assert.Equal(0, Owned(SkillType.Eliminate));

        var dialog = UIManager.Instance.PopUpPanel!;
        game.Click("eliminate");
        // The ad icon belongs to the second button only, the one that is clicked next.
        Assert.Equal((false, true), (dialog.AdIcon1!.Active, dialog.AdIcon2!.Active));
        game.Click("看广告兑换");
        Assert.Equal(1, Owned(SkillType.Eliminate));
        Assert.False(dialog.Node.Active);
    }
}
