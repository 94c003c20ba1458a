using NuvisCharm.Data;
using NuvisCharm.Engine.Animation;
using NuvisCharm.Furniture;
using NuvisCharm.Scenes;
using static NuvisCharm.Tools.Headless.FurniturePlay;

namespace NuvisCharm.Tests.Furniture;

/// <summary>
/// Where Nuvi, Yellow and the title are drawn over the room on the menu, found by drawing it with them and
/// without them while the two breathe and blink and the title bobs; and how much of a piece they hide there.
/// </summary>
sealed class CastOnTheMenu
{
    const int Width = 540;
    const int Height = 960;
    const float SecondsBetweenLooks = 0.15f;

    /// <summary>Below this the two drawings differ only by rounding.</summary>
    const int LeastDifference = 24;

    static readonly string[] Figures = ["nuvi", "yellow"];
    const string Title = "title";

    readonly bool[] drawn = new bool[Width * Height];
    readonly Camera camera;

    CastOnTheMenu(HeadlessGame game)
    {
        camera = Camera.Main!;
        var figures = Array.ConvertAll(Figures, name => Stage.FindNode(name)!);
        var title = Stage.FindNode(Title)!;
        Node[] inFront = [.. figures, title];
        // Their soft shadows darken what they fall on, and hide none of it.
        foreach (var figure in figures)
            figure.Find("Shadow")!.Active = false;
        // Once through the longest of their idle loops and the title's bob.
        var seconds = Math.Max(
            figures.Max(figure => figure.GetInChildren<Skeleton>()!.GetCurrent(0)!.AnimationEnd),
            title.Get<IdleMotion>()!.Period);
        for (var look = 0; look * SecondsBetweenLooks < seconds; look++)
        {
            using var with = game.Run(SecondsBetweenLooks).Draw(Width, Height);
            Array.ForEach(inFront, node => node.Active = false);
            using var without = game.Draw(Width, Height);
            Array.ForEach(inFront, node => node.Active = true);
            for (var pixel = 0; pixel < drawn.Length; pixel++)
                drawn[pixel] |= Difference(with.GetPixel(pixel % Width, pixel / Width), without.GetPixel(pixel % Width, pixel / Width)) > LeastDifference;
        }
        foreach (var figure in figures)
            figure.Find("Shadow")!.Active = true;
    }

    /// <summary>Looks at the menu that is on the screen.</summary>
    public static CastOnTheMenu Watch(HeadlessGame game) =>
        Stage.SceneName == NuvisCharm.SceneLoading.SceneNames.Start ? new CastOnTheMenu(game) : throw new InvalidOperationException(Stage.SceneName);

    /// <summary>The share of the piece's opaque pixels over which they are drawn, were it to stand at the cell.</summary>
    public float HiddenShare(FurnitureData data, Cell anchor)
    {
        var (geometry, step) = (Placer.Geometry, Screen.Width / (Width * Sprite.PixelsPerUnit));
        var bounds = geometry.GetOpaqueWorldRect(data, anchor);
        var (opaque, hidden) = (0, 0);
        for (var y = bounds.Y + step / 2; y < bounds.Top; y += step)
        {
            for (var x = bounds.X + step / 2; x < bounds.Right; x += step)
            {
                if (!geometry.IsOpaqueAtWorld(data, anchor, new Vector2(x, y)))
                    continue;
                opaque++;
                var screen = camera.WorldToScreen(new Vector3(x, y, 0)) * Width / Screen.Width;
                var (column, row) = ((int)screen.X, Height - 1 - (int)screen.Y);
                if (column is >= 0 and < Width && row is >= 0 and < Height && drawn[column + row * Width])
                    hidden++;
            }
        }
        return opaque == 0 ? 0 : (float)hidden / opaque;
    }

    public float HiddenShare(FurnitureItem2 piece) => HiddenShare(piece.Data, piece.AnchorCell);

    static int Difference(SkiaSharp.SKColor a, SkiaSharp.SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
