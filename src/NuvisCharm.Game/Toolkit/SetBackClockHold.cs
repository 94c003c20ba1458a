namespace NuvisCharm.Toolkit;

/// <summary>
/// Keeps a recovery timer going while the clock reads earlier than its due time allows, as after a clock set
/// back. The stored due time is not pulled back to the wrong clock: the points come from a countdown of one
/// interval that starts when the timer is first seen so, and each one moves the stored due time on as well.
/// So the meter never stands still for longer than an interval, and a clock that is put right again finds the
/// due time where the true time has brought it, with nothing to pay a second time. The countdown lives only
/// as long as the run: a restart on the wrong clock begins a new one.
/// </summary>
public sealed class SetBackClockHold
{
    DateTime? heldSince;

    /// <summary>The points that have fallen due by <paramref name="now"/>, with the timer moved on past them.</summary>
    public int TakePointsDue(ref RecoveryTimer timer, DateTime now, double intervalSeconds)
    {
        if (!IsHeld(timer, now, intervalSeconds))
        {
            // The clock has caught up with the stored due time: the point that the player sees coming still comes.
            if (PendingHeldPoint(timer, now, intervalSeconds) is { } next)
                timer = new(next);
            heldSince = null;
            var points = timer.PointsDue(now, intervalSeconds);
            timer = timer.Advanced(points, intervalSeconds);
            return points;
        }

        var since = HeldSince(now);
        var waited = (int)((now - since).TotalSeconds / intervalSeconds);
        if (waited > 0)
        {
            heldSince = since.AddSeconds(waited * intervalSeconds);
            timer = timer.Advanced(waited, intervalSeconds);
        }
        return waited;
    }

    /// <summary>When the next point falls due, on the clock as it reads.</summary>
    public DateTime NextPointAt(RecoveryTimer timer, DateTime now, double intervalSeconds) =>
        IsHeld(timer, now, intervalSeconds)
            ? HeldSince(now).AddSeconds(intervalSeconds)
            : PendingHeldPoint(timer, now, intervalSeconds) ?? timer.Due;

    /// <summary>A due time more than an interval ahead comes from a clock that was set back, or a damaged store.</summary>
    public static bool IsHeld(RecoveryTimer timer, DateTime now, double intervalSeconds) =>
        timer.IsRunning && timer.Due > RecoveryTimer.LatestDue(now, intervalSeconds);

    /// <summary>
    /// The held countdown's point, while it is still to come and earlier than the stored due time. One that has
    /// passed unpaid means that the clock was put right, and the stored due time holds.
    /// </summary>
    DateTime? PendingHeldPoint(RecoveryTimer timer, DateTime now, double intervalSeconds) =>
        heldSince?.AddSeconds(intervalSeconds) is { } next && next >= now && next < timer.Due ? next : null;

    /// <summary>The countdown starts at the first look, and again when the clock is set back further.</summary>
    DateTime HeldSince(DateTime now)
    {
        if (heldSince is not { } since || since > now)
            heldSince = since = now;
        return since;
    }
}
