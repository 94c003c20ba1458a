/*
 * Checks how pools of template instances grow, reuse, lose and keep their entities, and how the
 * shared manager makes pools on demand. xUnit builds the class anew for each test, so each one has
 * a bare headless game of its own, which is disposed afterwards. Destroying, disabling and
 * changing scene are done from outside, and the pool must notice them at its next use.
 */
using Quillmere;
using Quillmere.Pool;

namespace NuvisCharm.Tests.Quillmere;

public sealed class NamedPoolTests : IDisposable
{
    static readonly Template Crumb = Template.Of("crumb", () => new Node("").Add(new SpriteRenderer()).Node);

    readonly HeadlessGame game = HeadlessGame.Bare();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pool_grows_when_busy_reuses_the_inactive_and_drops_the_destroyed()
    {
        var pool = new PoolObject(Crumb, startingSize: 0);
        // A starting size of 0 still yields a pool of one.
        Assert.Equal(1, pool.Count);
        var (first, second, third) = (pool.GetEntity(), pool.GetEntity(), pool.GetEntity());

        second.DestroyNow();
        third.Active = false;

        // Of the three handed out, one is destroyed and one inactive, so the inactive one is
        // returned and two remain.
        Assert.Same(third, pool.GetEntity());
        Assert.Equal((2, true, true), (pool.Count, first.Active, third.Active));
    }

    [Fact]
    public void Only_a_kept_pools_entities_outlive_the_scene()
    {
        var kept = new PoolComponent<SpriteRenderer>(Crumb, 1, parent: null, dontDestroyOnLoad: true);
        var passing = new PoolComponent<SpriteRenderer>(Crumb, 1, parent: null, dontDestroyOnLoad: false);
        kept.GetEntity();
        Stage.LoadScene("Empty");
        game.Step();

        // The passing pool's entities went with the scene, and disabling them must cope with that.
        kept.DisableAllEntities();
        passing.DisableAllEntities();

        Assert.Equal((2, 0), (kept.Count, passing.Count));
        Assert.Empty(Stage.FindAll<SpriteRenderer>());
    }

    [Fact]
    public void The_manager_makes_one_pool_for_a_new_template_and_none_for_a_name()
    {
        game.Log.ExpectsErrors = true;
        Assert.Null(PoolsManager.Instance.GetEntity<SpriteRenderer>("crumb"));

        Assert.NotSame(PoolsManager.Instance.GetEntity(Crumb), PoolsManager.Instance.GetEntity<SpriteRenderer>(Crumb)!.Node);

        // The lookup by name logged the single error; the two requests by template added none.
        Assert.Equal([$"Add hash:{NameHash.Of("crumb")}"], game.Log.Errors);
        Assert.Equal(21, PoolsManager.Instance.GetPool("crumb")!.Count);
    }
}
