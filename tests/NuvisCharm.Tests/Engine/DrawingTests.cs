/*
 * Draws small scenes into bitmaps without a window and judges them by their pixels. One test
 * compares what is painted with what a pointer ray hits, the other reads the middle pixel to see
 * which of two overlapping strokes lies on top.
 */
using SkiaSharp;

namespace NuvisCharm.Tests.Engine;

public class DrawingTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    [Theory]
    [InlineData(405, 720)]
    [InlineData(1080, 1920)]
    [InlineData(1600, 700)]
    [InlineData(300, 900)]
    public void A_pointer_over_what_is_drawn_hits_it(int width, int height)
    {
        using var game = HeadlessGame.Bare();
        var target = Stage.Add(Canvas.Create().Rect).AddRect("target").Place(Anchor.TopRight, -100, -300, 60, 60);
        target.Add(new Image { Color = Red, RaycastTarget = true });

        using var picture = game.Draw(width, height);
        // An index becomes the centre of its pixel: at width 405, index 1000 is column 190, row 2,
        // so (190.5, 2.5). Pixels of exactly pure red count; blended edges drop out.
        var redPixels = picture.Pixels.Index().Where(pixel => pixel.Item == SKColors.Red)
            .Select(pixel => new Vector2(pixel.Index % width + 0.5f, pixel.Index / width + 0.5f)).ToList();

        // Assert.All passes on an empty list, so without this a target that is not drawn would go
        // unnoticed.
        Assert.NotEmpty(redPixels);
        Assert.All(redPixels, pixel => Assert.Same(target, PointerEvents.Raycast(new Viewport(width, height).ToScreen(pixel))?.Node));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_group_sorts_as_one_thing_unless_a_part_sorts_at_the_root(bool sortAtRoot, bool isPartOnTop)
    {
        using var game = HeadlessGame.Bare(scene =>
        {
            scene.AddChild("camera").Add(new Camera());
            AddStroke(scene.AddChild("front"), Blue).SortingOrder = 2;
            var group = scene.AddChild("group").Add(new SortingGroup { SortingOrder = 1 });
            // Inside the group, 99 ranks the part among its siblings only, and the group's 1 loses
            // to the blue 2. With SortAtRoot the 99 itself meets the 2 and red wins.
            var part = group.Node.AddChild("part").Add(new SortingGroup { SortingOrder = 99, SortAtRoot = sortAtRoot });
            AddStroke(part.Node, Red);
        });

        using var picture = game.Draw(54, 96);

        Assert.Equal(isPartOnTop ? SKColors.Red : SKColors.Blue, picture.GetPixel(27, 48));
    }

    static LineRenderer AddStroke(Node node, Color color)
    {
        var line = node.Add(new LineRenderer { Color = color, Width = 2 });
        line.SetPoints([-Vector3.UnitX, Vector3.UnitX]);
        return line;
    }
}
