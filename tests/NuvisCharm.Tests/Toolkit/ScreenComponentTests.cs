/*
 * Checks three screen components by running frames and looking at what they show: a screen that
 * fades, an image that hides itself, and a picture loaded by address. They share a bare game with
 * an easing manager and one canvas.
 */
using NuvisCharm.Toolkit;
using Quillmere.Easing;

namespace NuvisCharm.Tests.Toolkit;

public sealed class ScreenComponentTests : IDisposable
{
    /// <summary>
    /// Has to stay above the next field: initializers run in order, and the canvas needs the game's
    /// stage.
    /// </summary>
    readonly HeadlessGame game = HeadlessGame.Bare(scene => scene.AddChild("easing").Add(new EasingManager()));
    readonly RectNode screen = Stage.Add(Canvas.Create().Rect);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_stage_complete_screen_fades_while_the_game_stands_still()
    {
        var overlay =
            screen.Add(new StageCompleteScreen { CanvasGroup = screen.Add(new CanvasGroup()), Button = screen.Add(new Button()) });
        // Null means that the callback was not called; false, that the screen was already off when
        // it came.
        bool? activeAtFinish = null;
        // The fade has to finish although scaled time stands still.
        Time.Scale = 0;

        overlay.Hide(() => activeAtFinish = screen.Active);
        game.Run(0.25f);
        Assert.True(screen.Active);
        game.Run(0.1f);
        Assert.False(activeAtFinish);

        overlay.Show();
        game.Run(0.35f).Click(Screen.Center);
        Assert.Equal((1, 1), (overlay.CanvasGroup.Alpha, Time.Scale));
    }

    [Fact]
    public void An_auto_hiding_image_starts_afresh_each_time_it_is_shown()
    {
        var image = screen.Add(new Image { Color = Color.White with { A = 0.8f } });
        screen.Add(new UIAutoHide());
        // Stops partway through the fade. Showing the image again restores its own alpha of 0.8
        // and the full wait.
        game.Run(3.25f);
        screen.Active = false;
        game.Run(1);
        Assert.InRange(image.Color.A, 0.1f, 0.7f);

        screen.Active = true;
        game.Run(2.9f);
        Assert.Equal((0.8f, true), (image.Color.A, image.RaycastTarget));
        game.Run(0.7f);
        Assert.Equal((0, false), (image.Color.A, image.RaycastTarget));
    }

    /// <summary>
    /// The scale is part of the cache key, so 50 misses the entry for 100: no picture, but the
    /// callback still comes. An empty address brings neither.
    /// </summary>
    [Theory]
    [InlineData("", 100, false, false)]
    [InlineData("coin.png", 50, false, true)]
    [InlineData("coin.png", 100, true, true)]
    public void A_remote_picture_shows_only_from_the_cache(string address, float pixelScale, bool isShown, bool callsBack)
    {
        var loader = Stage.Add(new Node("images"))
            .Add(new LoadImageFromCDN { SpriteCache = { ["coin.png|0.5|0|100"] = Assets.Sprite("icons/coin") } });
        var (image, calledBack) = (screen.Add(new Image()), false);

        loader.LoadSpriteCoroutine(image, address, () => calledBack = true, 0.5f, 0, pixelScale);

        Assert.Equal((isShown, callsBack), (image.Sprite is not null, calledBack));
    }
}
