/*
 * Checks how routines start, wait, nest, stop and fail. Nearly all of them are built by Steps,
 * which yields the given waits and then notes "done" and "finally", so the shared list shows
 * whether a routine ran to its end or was cut off. The silent probe serves as host, and the
 * headless game is stepped to let waits pass.
 */
namespace NuvisCharm.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Bare();
    readonly Probe host = Probe.OnStage();
    readonly List<string> seen = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_runs_at_once_and_a_nested_one_that_never_waits_costs_no_frame()
    {
        // Nothing in Steps runs until the routine is driven, so "inner" comes first only because
        // the outer one waits on it. Waiting on a null routine is no wait at all.
        host.StartRoutine(Steps("outer", Wait.For(Steps("inner")), Wait.For((Routine?)null)));
        Assert.Equal(["inner done", "inner finally", "outer done", "outer finally"], seen);
    }

    /// <summary>
    /// Half a second takes 30 frames at full scale and 60 at half scale. Real seconds ignore a
    /// scale of 0, and a wait of no seconds still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 1f, 30)]
    [InlineData(false, 0.5f, 0.5f, 60)]
    [InlineData(true, 0.5f, 0f, 30)]
    [InlineData(false, 0f, 1f, 1)]
    public void A_timed_wait_lasts_its_frames(bool isReal, float seconds, float timeScale, int frames)
    {
        Time.Scale = timeScale;
        var routine = host.StartRoutine(Steps("", isReal ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));

        // One frame short of the count the routine must still run, which catches a wait that ends
        // early; for a count of 1 this steps no frame.
        game.Step(frames - 1);
        Assert.True(routine.IsRunning);
        game.Step();
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("remove component")]
    [InlineData("destroy")]
    public void Whoever_waits_on_a_stopped_routine_goes_on(string how)
    {
        var parent = Stage.Add(new Node("parent"));
        var piece = parent.AddChild("piece").Add(new Probe());
        // Three routines hang in a chain: turn waits on action, and action on hop. Ending action
        // cuts off the inner hop first, so both note "finally" without "done", while turn lives on
        // another node and goes on.
        var action = piece.StartRoutine(Steps("action", Wait.For(Steps("hop", Wait.Seconds(60)))));
        host.StartRoutine(Steps("turn", Wait.For(action)));

        Action end = how switch
        {
            "stop" => action.Stop,
            "deactivate" => () => piece.Node.Active = false,
            "deactivate parent" => () => parent.Active = false,
            "remove component" => () => piece.Node.Remove(piece),
            _ => piece.Node.DestroyNow,
        };
        end();
        game.Step();

        Assert.Equal(["hop finally", "action finally", "turn done", "turn finally"], seen);
    }

    [Fact]
    public void One_that_deactivates_its_own_node_ends_at_its_next_wait()
    {
        var piece = Probe.OnStage();
        host.StartRoutine(Steps("turn", Wait.For(piece.StartRoutine(ReturnToPool()))));
        game.Step(3);
        Assert.Equal(["returned", "turn done", "turn finally"], seen);

        IEnumerator<Wait> ReturnToPool()
        {
            yield return Wait.Frame;
            piece.Node.Active = false;
            // Code after the deactivation still runs up to the next yield; the routine ends there
            // and is not resumed.
            seen.Add("returned");
            yield return Wait.Frame;
            seen.Add("too late");
        }
    }

    [Fact]
    public void An_inactive_node_gives_a_finished_routine_but_a_disabled_component_runs_its()
    {
        host.Enabled = false;
        Assert.True(host.StartRoutine(Steps("disabled", Wait.Frame)).IsRunning);
        game.Step();

        host.Node.Active = false;
        // The body never begins, so not even its finally block leaves a note. The caller still
        // gets a routine it can ask or wait on.
        Assert.False(host.StartRoutine(Steps("inactive")).IsRunning);
        Assert.Equal(["disabled done", "disabled finally"], seen);
    }

    [Fact]
    public void A_failure_is_logged_and_its_caller_goes_on()
    {
        // Without this the step would throw for the logged error, and the test could not see the
        // caller go on.
        game.Log.ExpectsErrors = true;
        host.StartRoutine(Steps("turn", Wait.For(Fail())));
        game.Step();

        Assert.Contains("burnt", Assert.Single(game.Log.Errors));
        Assert.Contains("turn done", seen);

        static IEnumerator<Wait> Fail()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("burnt");
        }
    }

    IEnumerator<Wait> Steps(string name, params Wait[] waits)
    {
        try
        {
            foreach (var wait in waits)
                yield return wait;
            seen.Add($"{name} done");
        }
        finally
        {
            // A routine that is stopped is disposed at its wait, which runs this block but skips
            // the "done" above.
            seen.Add($"{name} finally");
        }
    }
}
