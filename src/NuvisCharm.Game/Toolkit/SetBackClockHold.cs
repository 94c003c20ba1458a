namespace NuvisCharm.Toolkit;

/// <summary>
/// Keeps a recovery timer going when the game starts on a clock set back, so that its due time lies more than an
/// interval ahead. The stored due time is left there: the points come from a countdown of one interval from the
/// first look, and each moves the stored due time on by an interval, so a clock put right finds nothing owed twice.
/// The countdown lasts the run; a restart on the wrong clock begins a new one.
/// </summary>
public sealed class SetBackClockHold
{
    DateTime? heldSince;

    /// <summary>The points that have fallen due by <paramref name="now"/>, with the timer moved on past them.</summary>
    public int TakePointsDue(ref RecoveryTimer timer, DateTime now, double intervalSeconds)
    {
        if (!IsHeld(timer, now, intervalSeconds))
        {
            heldSince = null;
            var points = timer.PointsDue(now, intervalSeconds);
            timer = timer.Advanced(points, intervalSeconds);
            return points;
        }

        // The game's time may go back to its track after a clock that ran fast; the countdown then starts again.
        var since = heldSince is { } held && held <= now ? held : (heldSince = now).Value;
        var waited = (int)((now - since).TotalSeconds / intervalSeconds);
        if (waited > 0)
        {
            heldSince = GameClock.Later(since, waited * intervalSeconds);
            timer = timer.Advanced(waited, intervalSeconds);
        }
        return waited;
    }

    /// <summary>When the next point falls due.</summary>
    public DateTime NextPointAt(RecoveryTimer timer, DateTime now, double intervalSeconds) =>
        IsHeld(timer, now, intervalSeconds) ? RecoveryTimer.LatestDue(heldSince ?? now, intervalSeconds) : timer.Due;

    public static bool IsHeld(RecoveryTimer timer, DateTime now, double intervalSeconds) =>
        timer.IsRunning && timer.Due > RecoveryTimer.LatestDue(now, intervalSeconds);
}
