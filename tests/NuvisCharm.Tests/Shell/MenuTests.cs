/*
 * Walks through the start menu: which modes are open, what a new game erases and what the top bars
 * show. Progress is put into the saved values before the game starts, and buttons are then pressed
 * by their captions. Open modes must pass through the loading scene, while closed ones explain
 * themselves and stay on the menu.
 */
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;
using NuvisCharm.Stamina;

namespace NuvisCharm.Tests.Shell;

public class MenuTests
{
    /// <summary>
    /// Stored progress is the lesson reached, not passed: at 5 the dessert shop is still closed,
    /// and at 6 the next test finds it open. The clothes shop stays closed even at 99.
    /// </summary>
    [Theory]
    [InlineData("甜品店", 5, "请先通过闯关模式第5课。")]
    [InlineData("挑战模式", 10, "请先通过闯关模式第10课。")]
    [InlineData("服装店", 99, "服装店施工中，敬请期待。")]
    public void A_closed_mode_says_why_and_either_button_dismisses_it(string button, int progress, string message)
    {
        using var game = MenuAt(progress);

        // The dialog is opened afresh for each answer, and both answers must close it without
        // leaving the menu.
        foreach (var answer in new[] { "取消", "确定" })
        {
            Assert.Contains(message, game.Click(button).Texts);
            Assert.DoesNotContain(message, game.Click(answer).Texts);
        }
        Assert.Equal(SceneNames.Start, Stage.SceneName);
    }

    [Theory]
    [InlineData("甜品店", 6, SceneNames.DessertShop, null)]
    [InlineData("家具店", 1, SceneNames.FurnitureShop, null)]
    [InlineData("开始闯关", 7, SceneNames.Battle, "第7课")]
    [InlineData("挑战模式", 11, SceneNames.Battle, "挑战模式")]
    [InlineData("新游戏", 1, SceneNames.Battle, "第1课")]
    public void An_open_mode_is_reached_through_the_loading_screen(string button, int progress, string scene, string? label)
    {
        using var game = MenuAt(progress);

        game.Click(button).RunUntilScene(SceneNames.Loading).RunUntilScene(scene).Run(0.5f);

        Assert.True(label is null || game.Texts.Contains(label));
    }

    [Fact]
    public void A_new_game_asks_first_and_forgets_only_lessons_guides_and_boosters()
    {
        // Each value differs from what a reset writes, so that a change is visible; the confirm
        // setting starts at 0 because a new game returns it to 1.
        var machine = new Machine().With("LevelIdx_0", 2).With("Coin_0", 70).With("SkillSheild", 4)
            .With("Guide_0_-3", 1).With("Guide_0_998", 1).With("NeedActionSecondConfirm", 0);
        string[] keys = ["LevelIdx_0", "Coin_0", "SkillSheild", "Guide_0_-3", "Guide_0_998", "NeedActionSecondConfirm"];

        using (var game = new HeadlessGame(machine))
            game.Click("新游戏").Click("取消");
        // Cancelling changes nothing, so the second game starts from the same save.
        Assert.Equal([2, 70, 4, 1, 1, 0], keys.Select(key => machine.Store[key]));

        using (var game = new HeadlessGame(machine))
            game.Click("新游戏").Click("确定").RunUntilScene(SceneNames.Battle);
        // Coins stay at 70, progress returns to 1, the booster drops to 0 and the guide keys are
        // removed.
        Assert.Equal([1, 70, 0, null, null, 1], keys.Select(key => machine.Store[key]));
    }

    [Fact]
    public void The_bars_show_what_is_owned_and_count_down_to_the_next_stamina()
    {
        using var game = new HeadlessGame(new Machine().With("Coin_0", 1234).With("ExtraCoin_0", 56));
        Assert.Equal(["5/5", "1234", "56"], game.Texts[..3]);

        game.Click("开始闯关").RunUntilScene(SceneNames.Battle);
        GameManager.Required.IsCheckGuide = false;
        game.Click("home").RunUntilScene(SceneNames.Start).Run(1);
        Assert.Equal("4/5", game.Texts[0]);
        // Below full stamina a countdown takes the second place among the texts. The pattern
        // allows ten seconds for the time already spent.
        Assert.Matches(@"^05:5\d$", game.Texts[1]);

        // One whole interval restores the missing point, and the countdown disappears again.
        game.Machine.Clock.Advance(TimeSpan.FromSeconds(StaminaSystem.Required.RecoverIntervalSeconds));
        Assert.Equal(["5/5", "1234", "56"], game.Run(1).Texts[..3]);
    }

    static HeadlessGame MenuAt(int progress) => new(new Machine().With("LevelIdx_0", progress));
}
