/*
 * Checks how the pool makes, lends and takes back copies of a template, with one bare game and one
 * template for each test. Copies are compared by identity, which tells a reused node from a new
 * one.
 */
using NuvisCharm.Toolkit;

namespace NuvisCharm.Tests.Toolkit;

public sealed class ObjectPoolTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Bare();
    readonly Template crumb = Template.Of("Crumb", () => new Node(""));

    static ObjectPoolManager Pool => ObjectPoolManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_unknown_template_gets_a_pool_of_200_at_most()
    {
        var copies = Enumerable.Range(0, 201).Select(_ => Pool.GetObject(crumb)).ToList();

        // The 201st request gives null, which OfType leaves out of the count.
        Assert.Equal(200, copies.OfType<Node>().Distinct().Count());
        Assert.Equal(["对象池未注册预制体: Crumb  执行运行时注册", "对象池已满: Crumb"], game.Log.Warnings);
    }

    /// <summary>
    /// A maximum of 0 sets no limit, so all ten are served; 4 stops at four, and without expansion
    /// the first 2 are all there is.
    /// </summary>
    [Theory]
    [InlineData(0, true, 10)]
    [InlineData(4, true, 4)]
    [InlineData(0, false, 2)]
    public void A_pool_grows_as_far_as_it_is_allowed(int maxSize, bool allowExpansion, int served)
    {
        Pool.RegisterNewPool(new PoolConfig(crumb, 2, maxSize, allowExpansion));
        Assert.Equal(served, Enumerable.Range(0, 10).Count(_ => Pool.GetObject(crumb) is { IsActiveOnStage: true }));
    }

    [Fact]
    public void Copies_come_back_once_with_what_hangs_on_them_and_go_out_oldest_first()
    {
        Pool.RegisterNewPool(new PoolConfig(crumb, 0, 0));
        var outer = Pool.GetObject(crumb)!;
        // Hung below outer, so returning outer has to bring this copy back as well.
        var inner = Pool.GetObject(crumb, outer.AddChild("Socket"))!;
        var piece = outer.Add(new Recycled());

        Pool.ReturnObject(outer);
        // The second return must change nothing. Had it queued outer again, the third request
        // below would hand out the same node twice.
        Pool.ReturnObject(outer);

        Assert.Equal((1, false, false), (piece.Count, outer.Active, inner.Active));
        Assert.Equal([inner, outer], new[] { Pool.GetObject(crumb), Pool.GetObject(crumb) });
        Assert.NotSame(outer, Pool.GetObject(crumb));
    }

    [Fact]
    public void A_copy_takes_its_parents_place_and_a_stranger_is_destroyed()
    {
        var place = Stage.Add(new Node("Place") { LocalPosition = new Vector3(2, 3, 0) });
        // True makes the copy a child of the place; false gives it the position alone.
        var (child, visitor) = (Pool.GetObject(crumb, place, true)!, Pool.GetObject(crumb, place, false)!);

        Assert.Equal([place.Position, place.Position], new[] { child.Position, visitor.Position });
        Assert.Equal([child], place.Children);

        // This node came from no pool.
        Pool.ReturnObject(place);
        game.Step();
        Assert.False(place.IsAlive);
    }

    sealed class Recycled : Component, IRecyclable
    {
        public int Count { get; private set; }

        public void OnRecycled() => Count++;
    }
}
