/*
 * Pins down what one turn of the game loop does: the order of its phases, when components start,
 * when scene loads and destruction take effect, and what happens on errors, stalls and exit. Most
 * tests put Probe components on the stage, whose hooks write into the shared list of seen names,
 * then step a headless game and compare the list. The list is new for each test case.
 */
namespace NuvisCharm.Tests.Engine;

public class FrameTests
{
    readonly List<string> seen = [];

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var game = HeadlessGame.Bare();
        var probe = Probe.OnStage(seen.Add);
        var button = Stage.Add(Canvas.Create().Node).Add(new Button());
        game.MoveTo(Screen.Center).Press();
        // The routine runs to its first wait right here, so its note falls into the frame under
        // test.
        probe.StartRoutine(Note());
        button.Clicked += () =>
        {
            seen.Add("click");
            // A component added during the click still gets its first-frame hook in this same
            // frame, ahead of the frame hooks. Its other hooks are filtered out to keep the list
            // readable.
            Probe.OnStage(hook => seen.AddRange(hook == "first" ? [hook] : []));
            // Destroy takes effect at the end of the frame: the probe still passes through every
            // later phase before it is disabled and destroyed.
            probe.Node.Destroy();
        };
        // With a fixed step exactly as long as a frame, one frame holds one fixed step.
        Time.FixedDelta = 1f / GameLoop.FramesPerSecond;
        // Drops the hooks of the set-up frames, so that the list holds the frame of the release
        // alone.
        seen.Clear();

        game.Release();

        Assert.Equal(["click", "fixed", "first", "frame", "routine", "animate", "late", "camera", "disabled", "destroyed"], seen);
        Assert.Null(probe.OrNull());

        IEnumerator<Wait> Note()
        {
            yield return Wait.Frame;
            seen.Add("routine");
        }
    }

    [Fact]
    public void A_scenes_components_start_by_priority_and_inactive_ones_wait()
    {
        Node sleeper = null!;
        using var game = HeadlessGame.Bare(scene =>
        {
            scene.AddChild("a").Add(Starting("a", 0));
            scene.AddChild("b").AddChild("deep").Add(Starting("b", -20));
            // Its -100 would put it ahead of both others, so its absence from the first list is
            // due to its inactive node. It is created at the moment the node becomes active.
            sleeper = scene.AddChild(new Node("c") { Active = false });
            sleeper.Add(Starting("c", -100));
        });
        Assert.Equal(["b created", "a created", "b first", "a first"], seen);

        sleeper.Active = true;
        Assert.Equal("c created", seen[^1]);

        Probe Starting(string name, int priority) =>
            new(hook => seen.AddRange(hook is "created" or "first" ? [$"{name} {hook}"] : []), priority);
    }

    [Fact]
    public void A_scene_load_waits_for_the_next_frame_and_spares_kept_nodes()
    {
        using var game = HeadlessGame.Bare();
        var (passing, kept) = (Probe.OnStage(), Probe.OnStage());
        Stage.Keep(kept.Node);
        Stage.SceneLoaded += seen.Add;

        // The load is only noted here; the step below carries it out, destroying the passing node
        // and sparing the kept one.
        Stage.LoadScene("Empty");
        Assert.True(passing.IsAlive);
        game.Step();

        Assert.Equal((false, true), (passing.IsAlive, kept.IsAlive));
        Assert.Equal(["Empty"], seen);
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var game = HeadlessGame.Bare();
        Probe.OnStage(hook =>
        {
            if (hook == "frame")
                throw new InvalidOperationException("burnt");
        });
        Probe.OnStage(seen.Add);

        // The headless game turns the logged error into a PlayException once stepped. The "frame"
        // in the list can only come from the second probe, as the first one throws there.
        Assert.Contains("burnt", Assert.Throws<PlayException>(() => game.Step()).Message);
        Assert.Contains("frame", seen);
    }

    [Fact]
    public void A_stall_is_clamped_and_the_time_scale_leaves_real_time_alone()
    {
        using var game = HeadlessGame.Bare();
        Time.Scale = 0.5f;
        // The stall of 30 is cut to LongestFrame first and then scaled by 0.5 for Delta; RealDelta
        // gets the cut but not the scale.
        game.Loop.Step(30);
        Assert.Equal((Time.LongestFrame / 2, Time.LongestFrame), (Time.Delta, Time.RealDelta));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    [InlineData("quit")]
    public void What_a_hook_writes_on_the_way_out_is_stored_without_a_save(string exit)
    {
        using var game = HeadlessGame.Bare();
        // Each hook stores a key of its own name, so the exit's name doubles as the key to look
        // up. The hooks of the two frames write as well, yet the store stays empty until the game
        // is left.
        Probe.OnStage(hook => Preferences.SetInt(hook, 1));
        game.Step(2);
        Assert.Empty(game.Store.Values);

        Action leave = exit switch
        {
            "pause" => () => game.Loop.SetPaused(true),
            "focus" => () => game.Loop.SetFocus(false),
            _ => game.Loop.Dispose,
        };
        leave();

        Assert.Equal(1, game.Store[exit]);
    }
}
