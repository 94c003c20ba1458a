/*
 * Checks when timer tasks run and which ids they get, in a bare game whose frames move the time.
 */
using Timer = NuvisCharm.Toolkit.Timer;

namespace NuvisCharm.Tests.Toolkit;

public class TimerTests
{
    /// <summary>
    /// An interval of 0 runs once whatever the count, a count of 0 not at all, and a negative delay
    /// counts as none. Forever is still running after 4 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, new[] { 0.0 })]
    [InlineData(2, 0.5, 3, new[] { 2, 2.5, 3 })]
    [InlineData(1, 0, 5, new[] { 1.0 })]
    [InlineData(0, 1, 0, new double[0])]
    [InlineData(-1, 1.5, Timer.Forever, new[] { 0, 1.5, 3 })]
    public void A_task_runs_at_its_times(float delay, float interval, int repeatCount, double[] times)
    {
        using var game = HeadlessGame.Bare();
        var ran = new List<double>();

        var id = Timer.Instance.Schedule(start => ran.Add(Math.Round(Time.Now - start, 2)), Time.Now, delay, interval, repeatCount);
        game.Run(4);

        Assert.Equal(times, ran);
        Assert.Equal(repeatCount < 0, Timer.Instance.IsRunning(id));
    }

    [Fact]
    public void A_stopped_task_never_runs_and_a_refused_one_uses_no_id()
    {
        using var game = HeadlessGame.Bare();
        game.Log.ExpectsErrors = true;
        var ran = new List<string>();

        int[] ids =
            [Timer.Instance.Schedule(ran.Add, "stopped", 1), Timer.Instance.Schedule(null), Timer.Instance.Schedule(ran.Add, "kept", 1)];
        // The first id given out is 1. The refused task takes none, so the next is 2.
        Timer.Instance.Stop(1);
        // A waiting task outlives a change of scene.
        Stage.LoadScene("Empty");
        game.Run(2);

        Assert.Equal([1, -1, 2], ids);
        Assert.Equal(["kept"], ran);
        Assert.Equal(["Timer callback cannot be null!"], game.Log.Errors);
    }
}
