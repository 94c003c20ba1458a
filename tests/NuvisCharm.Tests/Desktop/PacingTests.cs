/*
 * Runs the frame pacer against a fake clock that moves only when told to, and compares a looping
 * sound reader with the clip decoded once. No real time passes, so results depend on arithmetic
 * alone.
 */
using Microsoft.Extensions.Time.Testing;
using NuvisCharm.Desktop;
using NuvisCharm.Desktop.Audio;

namespace NuvisCharm.Tests.Desktop;

public class PacingTests
{
    [Theory]
    [InlineData(30, 30)]
    [InlineData(59.94, 59.94)]
    [InlineData(75, 60)]
    [InlineData(144, 60)]
    [InlineData(10_000, 60)]
    public void On_any_monitor_the_game_steps_at_most_sixty_times_a_second_and_keeps_time(double refreshRate, double stepsASecond)
    {
        const int Seconds = 20;
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock, clock.Advance);
        var refresh = TimeSpan.FromSeconds(1 / refreshRate).Ticks;
        var steps = new List<float>();

        while (clock.GetUtcNow() - clock.Start < TimeSpan.FromSeconds(Seconds))
        {
            steps.Add(pacer.WaitForNextFrame());
            // Advances to the next whole multiple of the refresh interval, as a wait for the
            // monitor would. A clock already on a multiple moves a full interval, so the loop
            // cannot stall.
            clock.Advance(TimeSpan.FromTicks(refresh - clock.GetUtcNow().Ticks % refresh));
        }

        Assert.Equal(stepsASecond, (double)steps.Count / Seconds, tolerance: 0.1);
        Assert.Equal(Seconds, steps.Sum(), tolerance: 0.1);
    }

    [Fact]
    public void A_loop_runs_into_its_start_without_a_sample_lost_or_added()
    {
        var clip = HeadlessGame.Content.Sound("sfx/coin");
        var once = DecodedClip.Of(clip).Samples;
        using var looping = new OggReader(clip, loop: true);

        // Three rounds in reads of at most 1000 samples take the reader across its join twice.
        var heard = new float[3 * once.Length];
        for (var at = 0; at < heard.Length;)
            at += looping.Read(heard.AsSpan(at, Math.Min(1000, heard.Length - at)));

        Assert.Equal([.. once, .. once, .. once], heard);
    }
}
