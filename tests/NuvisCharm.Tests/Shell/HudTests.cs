/*
 * Checks what the battle HUD and the currency labels show, and how coins fly to them. Battle tests
 * lay out a small map from characters, drag a path over its cells and compare label texts, images
 * and positions. The flight tests count callbacks, because a caller relies on exactly one whether
 * the flight ends normally, loses its scene or never starts. Time passes only through Run and
 * similar calls, so each check falls at a known moment.
 */
using NuvisCharm.SceneLoading;
using NuvisCharm.Scenes;
using NuvisCharm.Shell;
using NuvisCharm.Toolkit;

namespace NuvisCharm.Tests.Shell;

public class HudTests
{
    [Fact]
    public void The_top_bar_shows_hearts_steps_and_what_each_aim_still_needs()
    {
        using var game = Play.Battle("A111F",
            rules: "stepAim: 20\nlevelAims: [{ aimItem: strawberry, value: 2 }, { aimType: 1, value: 7 }]",
            machine: new Machine().With("Coin_0", 40));
        var top = UIManager.Instance.UITop!;
        Assert.Equal(("0/20", "40"), (top.TextStep!.Text, top.TextCoin!.Text));

        game.Drag((0, 0), (0, 1), (0, 2), (0, 3), (0, 4)).Confirm();

        Assert.Equal("1/20", top.TextStep.Text);
        // One of the three hearts has been lost in this move.
        Assert.Equal([true, true, false], top.HeartsParent!.Children.Select(slot => slot.Children[0].Active));
        // The path took three strawberries against a need of 2, and the label stops at 0 instead
        // of going negative.
        Assert.Equal(["0", "7"], top.AimLayout!.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.Equal(["pieces/strawberry", "icons/any-candy"], top.AimLayout.GetAllInChildren<Image>().Select(image => image.Sprite!.Name));
    }

    [Fact]
    public void The_action_buttons_green_face_is_on_screen_only_while_a_path_waits()
    {
        using var game = Play.Battle("A11");
        var face = (RectNode)UIManager.Instance.ButtonAction!.Node.Find("Face")!;
        // The face counts as hidden when it lies beyond the right edge, so its position is tested
        // and not its active flag.
        bool IsShown() => face.ScreenBounds.X < Screen.Width;

        Assert.False(IsShown());
        game.Drag((0, 0), (0, 1)).Run(0.3f);
        Assert.True(IsShown());
        game.Confirm();
        Assert.False(IsShown());
    }

    /// <summary>
    /// Zero terms are left out and the buff comes before the debuff, although RefreshAim takes the
    /// debuff first.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "4")]
    [InlineData(3, 0, "4+3")]
    [InlineData(3, 2, "4+3-2")]
    public void The_aim_marker_spells_out_the_attack(int buff, int debuff, string text)
    {
        using var game = Play.Battle("A");

        UIManager.Instance.RefreshAim(game.Battle.GetSlot((3, 3))!.Node, 4, debuff, buff, isSkill: false);

        Assert.Contains(text, game.Texts);
        Assert.Equal(game.PointOf((3, 3)) + new Vector2(0, 50), UIManager.Instance.ImageAim!.Node.Position.AsVector2());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Many_coins_fly_as_ten_and_call_back_once_even_if_the_scene_unloads(bool unloads)
    {
        using var game = new HeadlessGame();
        var landings = 0;

        UIManager.Instance.PlayCoinFlyToHudFrom(game.FindControl("开始闯关")!.Rect, 25, () => landings++);
        game.Run(0.3f);
        // 25 coins are drawn as ten images.
        Assert.Equal(10, Stage.AllNodes().Count(node => node.Name == "FlyImage"));
        if (unloads)
            AssetRuntime.LoadScene(SceneNames.Start);

        // At 0.9 seconds the callback is still due in both cases and by 1.9 it has run, so an
        // unload neither hurries nor loses it.
        game.Run(0.6f);
        Assert.Equal(0, landings);
        game.Run(1);
        Assert.Equal(1, landings);
        Assert.Null(Stage.FindNode("FlyImage"));
    }

    [Fact]
    public void With_nowhere_to_fly_the_callback_runs_at_once()
    {
        using var game = HeadlessGame.Bare();
        var landings = 0;

        SpriteFlyEffect.Instance.StartFlyEffect(Assets.Sprite("icons/coin"), Stage.Add(new Node("piece")), null, () => landings++);
        UIManager.Instance.PlayCoinFlyToHudFrom(null, 5, () => landings++);

        // No frame has been stepped, so both callbacks ran inside the calls themselves.
        Assert.Equal(2, landings);
    }

    [Fact]
    public void Lone_currency_labels_start_from_the_store_and_follow_announcements()
    {
        var (coins, extraCoins) = (new RectNode("coins").Add(new Label()), new RectNode("extra").Add(new Label()));
        using var game = HeadlessGame.Bare(
            scene => Ui.Screen(scene, coins.With(new CoinUI(coins)), extraCoins.With(new ExtraCoinUI(extraCoins))),
            new Machine().With("Coin_0", 8).With("ExtraCoin_0", 3));
        Assert.Equal(["8", "3"], game.Texts);

        // The event carries its own data and the store is left alone, so the new numbers can only
        // come from the announcement.
        EventManager.Instance!.Dispatch(new PlayerHudEvent(new PlayerData { Money = 9, ExtraMoney = 1 }));

        Assert.Equal(["9", "1"], game.Texts);
    }
}
