/*
 * Draws one background and a given number of sprites into the real window, as a baseline for the
 * game's frame times and memory. Both pictures are rasterised and scaled once, when the floor is
 * built, so that Draw pays only for putting them on the canvas.
 */
using NuvisCharm.Desktop.Windowing;
using NuvisCharm.Tools.Headless;
using SkiaSharp;

namespace NuvisCharm.Tools.Bench;

/// <summary>The least that a frame could cost: one background and some candy-sized sprites, with no game behind them.</summary>
sealed class Floor(GameWindow window) : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKImage background = Picture("cast/title", window.Viewport.Width, window.Viewport.Height);
    readonly SKImage sprite = Picture("pieces/strawberry", 72, 72);

    /// <summary>
    /// The floor and the count travel as an argument to a static lambda, which captures nothing, so
    /// no closure is allocated for each frame.
    /// </summary>
    public void Draw(int sprites) =>
        window.Draw((Floor: this, sprites), static (frame, canvas, size) => frame.Floor.Paint(canvas, size, frame.sprites));

    public void Dispose()
    {
        background.Dispose();
        sprite.Dispose();
    }

    static SKImage Picture(string name, int width, int height)
    {
        using var drawn = HeadlessGame.Content.Sprite(name).Rasterise(1);
        using var sized = drawn.Resize(new SKSizeI(width, height), Smooth);
        return SKImage.FromBitmap(sized);
    }

    void Paint(SKCanvas canvas, Viewport size, int sprites)
    {
        canvas.ResetMatrix();
        canvas.Clear(SKColors.White);
        canvas.DrawImage(background, 0, 0, Smooth);
        // The remainder keeps each sprite wholly inside the window. At a width of 540, sprite 10
        // lands at 673 % 468 = 205.
        for (var i = 0; i < sprites; i++)
            canvas.DrawImage(sprite, i * 67.3f % (size.Width - sprite.Width), i * 11.7f % (size.Height - sprite.Height), Smooth);
    }
}
