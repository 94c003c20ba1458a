/*
 * Checks what the toolkit's view components do to nodes, pictures and sprites as frames go by.
 * Each test case gets its own HeadlessGame, since xUnit builds a new instance of the class for
 * every case and disposes it afterwards. The nodes under test go on the static Stage or stand
 * alone. The scale tests then sample one value a frame through ScalesOf, while the others run the
 * game for a second or read the result at once.
 */
using NuvisCharm.Toolkit;

namespace NuvisCharm.Tests.Toolkit;

public sealed class ViewTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    public void A_pop_never_passes_its_target_and_then_jumps_back(float reset, float end)
    {
        var node = Stage.Add(new Node("Popping") { LocalScale = new Vector3(2) });
        var pop = node.Add(new UIAnim { Type = UIAnim.AnimationType.Scale, TargetValue = new Vector3(3), ResetValue = new Vector3(reset) });

        pop.PlayAnimation();

        // The node starts at 2 and aims at 3, so a highest sample of 3 shows both that it gets
        // there and that it does not overshoot.
        Assert.Equal(3, ScalesOf(node).Max(), 0.001f);
        // A reset value of 0 brings the node back to the 2 it started with, while a reset value of
        // 1 is itself the scale it ends at.
        Assert.Equal(end, node.LocalScale.X);
    }

    [Fact]
    public void A_widget_pops_in_from_nothing_past_its_size_and_settles()
    {
        var node = Stage.Add(new Node("Appearing") { LocalScale = new Vector3(2) }).Add(new TweenObj()).Node;

        var scales = ScalesOf(node);

        Assert.Equal((0, 2), (scales[0], scales[^1]));
        Assert.Equal(2.2f, scales.Max(), 0.01f);
    }

    [Theory]
    [InlineData(100, 900, 100, 55)]
    [InlineData(900, 55, 100, 55)]
    public void A_picture_fills_its_container_in_one_direction(float width, float height, float shownWidth, float shownHeight)
    {
        var container = new RectNode("Frame").Place(Anchor.Center, 0, 0, width, height);
        var image = container.AddRect("Picture").Add(new Image());

        new ImageAspectScaler(container, image).SetImage(Assets.Sprite("ui/tab-on"));

        // A width of 100 goes with a height of 55, so the tighter side decides: the width in the
        // first case, the height in the second.
        Assert.Equal(Rect.Around(Vector2.Zero, new Vector2(shownWidth, shownHeight)), image.Rect.ScreenBounds);
    }

    [Fact]
    public void A_clip_played_once_gives_way_to_the_next()
    {
        var figure = new Node("Figure");
        // The speed starts at 2 so that the 1 expected at the end shows that it was set on the
        // way.
        var skeleton = figure.AddChild("Rig").Add(new Skeleton(Assets.Load<Rig>("nuvi")) { TimeScale = 2 });
        Stage.Add(figure).Add(new SkeletonAnimController()).PlayAnimation("10behit", "1idle");

        game.Run(1);

        Assert.Equal(("1idle", true, 1), (skeleton.GetCurrent(0)!.Name, skeleton.GetCurrent(0)!.Loop, skeleton.TimeScale));
    }

    [Fact]
    public void A_flash_reaches_only_the_sprite_that_is_hit()
    {
        var shared = new Material { Color = Color.Rgb(0x336699) };
        var hit = Stage.Add(new Node("Hit")).Add(new SpriteRenderer { Material = shared });
        var beside = Stage.Add(new Node("Beside")).Add(new SpriteRenderer { Material = shared });

        SpriteShaderManager.Instance.EnableShaderKey(hit, Material.HitEffectKeyword);

        // The hit sprite needs a material of its own that keeps the shared colour, or its
        // neighbour would flash too.
        Assert.Equal((Look.HitEffect, shared.Color), (hit.Material.Look, hit.Material.Color));
        Assert.Equal(Look.Plain, shared.Look);
        Assert.Same(shared, beside.Material);

        SpriteShaderManager.Instance.DisableShaderKey(hit, Material.HitEffectKeyword);
        Assert.Equal(Look.Plain, hit.Material.Look);
    }

    /// <summary>
    /// LINQ pulls one element through both selects at a time, so each scale is read right after its
    /// own step, not after all 60.
    /// </summary>
    List<float> ScalesOf(Node node) => [.. Enumerable.Range(0, 60).Select(_ => game.Step()).Select(_ => node.LocalScale.X)];
}
